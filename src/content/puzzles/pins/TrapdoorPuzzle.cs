using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>A zombie keeps the cellar door. He must go through his trapdoor before Jane comes down.</summary>
public sealed class TrapdoorPuzzle : Puzzle
{
    private const float Loft = 1.6f, Floor = -3, Edge = 1;

    protected override Node Build()
    {
        var room = new PinRoom(RoomStyle.Cellar, top: 6.2f, bottom: -6.8f);
        room.Footing("Footing");
        room.Ground(Left, Edge, Floor);
        room.Spikes(Edge, Right);
        room.Wall(-0.9f, Loft - 0.5f, 6.2f);
        room.Ledge(-0.7f, Right, Loft);
        room.Decor("cobweb", Left, 6);
        room.Decor("jam-shelf", 1.7f, 4.3f);
        room.Decor("barrel", 0.4f, Loft + 0.68f);
        room.Decor("barrel", 1.75f, Loft + 0.68f).Turned(40);
        room.Decor("mouse-hole", -2.4f, -6.75f, order: Depth.Props + 4);
        room.Add(PuzzleKit.Person(Cast.Mouse, -1.5f, -6.8f, Moves.Look, scale: 0.8f));
        room.Add(PuzzleKit.Person(Cast.Mouse, 3.1f, Loft, Moves.Doze, scale: 0.8f, facesLeft: true));
        room.Lantern(1.2f, 0.25f);

        var jane = room.Jane(-2.9f, Loft, room.Door(0, Floor));
        var zombie = room.Guard(Cast.Zombie, 2.25f, Floor, jane.Node);
        var trapdoor = room.Pin("Trap", RightRing, Edge - 0.1f, Floor);
        var perch = room.Pin("Perch", LeftRing, -1, Loft);
        perch.bindOniCol = zombie;
        // The first pin puzzle of all: the hand shows what a pull does, on the zombie's pin alone, and leaves the rest to the
        // player, who sees what comes of it. The tip numbers both pulls.
        room.Demonstrate(trapdoor.Node);
        return room.Finish(trapdoor, perch);
    }
}
