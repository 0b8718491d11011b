using static Caldrin.Content.PinRoom;
using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// A zombie keeps the cellar door. He must go through his trapdoor before Jane comes down. The opening's hand pulls those
/// two pins in turn, his first, which shows how a pin comes out, which pins matter and that their order does. Up in the
/// loft a mouse dozes under a pin that holds a wedge of cheese, a pull that harms nobody.
/// </summary>
public sealed class TrapdoorPuzzle : Puzzle
{
    private const float Loft = 1.6f, Floor = -3, Edge = 1, MouseX = 3.2f;

    protected override Node Build()
    {
        var room = new PinRoom(RoomStyle.Cellar, top: 6.2f, bottom: -6.8f);
        room.Footing("Footing");
        room.Ground(Left, Edge, Floor);
        room.Spikes(Edge, Right);
        room.Wall(-0.9f, Loft - 0.5f, 6.2f);
        room.Ledge(-0.7f, Right, Loft);
        room.Decor("cobweb", Left, 6);
        room.Decor("jam-shelf", 1.7f, 4.75f);
        room.StandingBarrel(0.3f, Loft);
        room.StandingBarrel(1.45f, Loft);
        room.Decor("mouse-hole", -2.4f, -6.75f, order: Depth.Props + 4);
        room.Add(PuzzleKit.Person(Cast.Mouse, -1.5f, -6.8f, Moves.Look, scale: 0.8f));
        var mouse = room.Add(PuzzleKit.Person(Cast.Mouse, MouseX, Loft, Moves.Doze, scale: 0.8f, facesLeft: true));
        room.Lantern(1.2f, 0.25f);

        var jane = room.Jane(-2.9f, Loft, room.Door(0, Floor));
        var zombie = room.Guard(Cast.Zombie, 2.25f, Floor, jane.Node);
        // Felled in the pit, he lies as long as it is wide: he lies in it, behind the stone block and the wall at its ends, and
        // not with his shoes and his head over them.
        zombie.Node.Require<SkeletonRenderer>().SortingOrder = Depth.Props + 1;
        var trapdoor = room.Pin("Trap", RightRing, Edge - 0.1f, Floor);
        var perch = room.Pin("Perch", LeftRing, -1, Loft);
        perch.bindOniCol = zombie;
        Larder(room, mouse);

        // The first pin puzzle of all: the hand shows the gesture on both pins that matter, in their order, and the tip then
        // numbers them.
        room.DemonstrateInTurn(trapdoor.Node, perch.Node);
        var root = room.Finish(trapdoor, perch);

        // Beside the numbers, which the hand's order already told, the tip shows what each pull brings about: the zombie
        // drops through his trapdoor onto the spikes, and then Jane steps off her perch, down to the door.
        Follows(0, new(2.25f, -3.4f), new(2.25f, -6));
        Follows(1, new(-2.9f, 1.1f), new(-2.9f, -2.6f), new(-0.6f, -2.6f));
        return root;

        void Follows(int step, params Vector2[] way) =>
            root.AddChild(DottedLine(Depth.Effects, way).Named("WhatFollows"))
                .SetParent(room.Controller.tipObjs[step], keepWorldPlacement: true);
    }

    /// <summary>A pin over the mouse's nose with the cheese on it: pulled, it drops the cheese, and the mouse wakes to it in love.</summary>
    private static void Larder(PinRoom room, Node mouse)
    {
        const float Height = 3.4f, CheeseX = MouseX - 0.65f, Point = CheeseX - 0.8f;
        room.Pin("Larder", RightRing, Point, Height);
        var cheese = room.Add(PuzzleKit.Thing("harbour/cheese", CheeseX, Height + 0.4f, scale: 0.6f))
            .With(new BoxCollider { Size = new(1.2f, 0.62f) }, new RigidBody { Mass = 1, Freeze = Freeze.Rotation });
        var woken = false;
        cheese.OnBump(other =>
        {
            if (woken || other.Name != "Ledge")
                return;
            woken = true;
            SoundScene.Play(Sounds.Squeak);
            room.Burst(Effects.Hearts, mouse.Position2D + new Vector2(0, 1.2f));
            mouse.Animate(Moves.Love, loop: true);
        });
    }
}
