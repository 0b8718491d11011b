namespace Caldrin.Content;

/// <summary>How one room of the tables looks: its walls, where its furniture stands, and who is at home in it.</summary>
/// <param name="Id">Its row in the tables.</param>
/// <param name="Backdrop">The asset key of the empty room.</param>
/// <param name="Resident">Builds whoever stands in it, doing a move.</param>
/// <param name="Pieces">From the back to the front.</param>
public sealed record RoomPlan(string Id, string Backdrop, Func<string, Node> Resident, params Spot[] Pieces)
{
    private const float ResidentScale = 0.76f;

    /// <summary>
    /// How the empty room goes on past its picture's sides in a wide window: folded as a landscape by default, so that a rug
    /// or a window is not stamped again beside itself; mirrored where a tiled floor would fold into sawteeth.
    /// </summary>
    public Spread Spread { get; init; } = Spread.Sides;

    /// <summary>In the order of the room table, by which the server unlocks them.</summary>
    public static IReadOnlyList<RoomPlan> All { get; } =
    [
        // In front of the bookcase, as she stands before the wardrobe in the bedroom: on the left she would stand over the
        // sofa's end, which the player is mending. Far enough in that her ponytail, behind her as she faces left, keeps
        // clear of the screen's right edge.
        new("LivingRoom", "art/rooms/living-room", move => Players.Jane(move, ResidentScale, facesLeft: true).At(345, -495),
            new("Window", -50, 66, 500, 460),
            new("Bookcase", 372, -225, 330, 640),
            new("Lamp", -420, -225, 240, 620),
            new("Sofa", -60, -275, 580, 380),
            new("Table", -50, -465, 440, 250)),
        new("Kitchen", "art/rooms/kitchen", move => Cast.InCanvas(Cast.Tom, move, ResidentScale, facesLeft: true).At(400, -495),
            new("Cupboard", -70, 205, 420, 280),
            new("Fridge", -390, -225, 290, 620),
            new("Sink", -62, -225, 380, 460),
            new("Stove", 290, -225, 350, 740),
            new("DiningTable", -160, -495, 680, 340)) { Spread = Spread.Mirrored },
        // Before the wardrobe, far enough in that her ponytail, flung out behind her as she cheers, keeps inside the left edge.
        new("Bedroom", "art/rooms/bedroom", move => Players.Jane(move, ResidentScale).At(-300, -495),
            new("Mirror", 340, 140, 280, 360),
            new("Wardrobe", -355, -215, 350, 720),
            new("Desk", 345, -215, 370, 400),
            new("Bed", -20, -440, 640, 480),
            new("Nightstand", 410, -500, 260, 340)),
    ];
}
