using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>
/// A block of stone, held by a pin and a slab of ice, fits the pit between Jane and the door. She waits on her perch until its
/// pin is pulled, and then makes for the door: let down before the pit is filled, she walks into it. Her perch stands between
/// the stone's pin and the slab, so that pulling from the top down lets her go too soon: hers is the last, whatever its height.
/// </summary>
public sealed class PitPuzzle : Puzzle
{
    private const float Bottom = -6.4f, Floor = -4.4f, PitFrom = -0.7f, PitTo = 1.45f, Shaft = (PitFrom + PitTo) / 2;
    private const float Shelf = 2.9f, Perch = 1.36f;
    private const int Id = 48;

    protected override Node Build()
    {
        var room = new PinRoom(RoomStyle.IceCave, top: 5.8f, Bottom);
        room.Footing("Footing");
        room.Ground(Left, PitFrom, Floor);
        room.Ground(PitTo, Right, Floor);
        room.Spikes(PitFrom, PitTo);
        room.Wall(PitFrom - 0.25f, 0.9f, 5.8f);
        room.Wall(PitTo + 0.25f, 0.9f, 5.8f);
        room.Decor("crystals", -3.3f, Floor, scale: 0.8f);
        room.Lantern(2.9f, 4.5f);
        room.Emitter(Effects.Snowfall, 0, 5);

        var jane = room.Jane(-2.6f, Perch, room.Door(3, Floor));
        var perch = room.Pin("Perch", LeftRing, PitFrom - 0.45f, Perch);
        var shelf = room.Pin("Shelf", RightRing, PitFrom - 0.1f, Shelf);
        var stone = room.Decor("stone-block", Shaft, Shelf, order: Depth.Props + 1);
        stone.With(
            new BoxCollider { Size = new(2, 1.93f), Offset = new(0, 0.965f) },
            new RigidBody { Mass = 20, Freeze = Freeze.X | Freeze.Rotation },
            // The stone sends nobody off: Jane goes when the player lets her down, so her pin is a step of its own.
            new StoneCol { miniGameID = Id, bc = shelf });
        stone.OnBump(other => Land(other.Name == TrapName));

        var ice = room.Decor("ice-slab", Shaft, 0.42f, order: Depth.Props)
            .Named("Ice")
            .With(new Node("Mark"))
            .With(new BoxCollider { Size = new(2.7f, 0.8f) })
            .Add(new CubeClick { tarTrans = room.Add(PuzzleKit.Place("Aside", 2.9f, 0.42f)) });
        ice.Pulled.Wire(() => SoundScene.Play(Sounds.Slide));

        // No puzzle before this one has a slab that slides at a touch, so the opening shows it, and only it: the hand presses
        // on the slab and pushes it the way its arrow points. The block's pin, and when to let Jane down, are the player's
        // to see. A pull runs against its node's x axis, hence the turn.
        room.Demonstrate(ice.Node.AddChild(new Node("Push").Turned(180)));

        // The slab never leaves, so its tip hangs on the mark that does.
        return room.Finish(shelf.Node, ice.Node.Children[0], perch.Node);

        void Land(bool isInPit)
        {
            SoundScene.Play(isInPit ? Sounds.Stomp : Sounds.Knock);
            if (isInPit)
                room.Burst(Effects.Dust, new(Shaft, Floor));
        }
    }
}
