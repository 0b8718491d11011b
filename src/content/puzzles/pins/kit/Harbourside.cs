namespace Caldrin.Content;

/// <summary>What makes a <see cref="PinRoom"/> a wooden shed over the sea.</summary>
public static class Harbourside
{
    public static PinRoom Shed(float top, float bottom)
    {
        const float Sea = -7.45f;
        var room = new PinRoom(RoomStyle.Boathouse, top, bottom);
        for (var y = bottom + 0.5f; y < top - 0.8f; y++)
            room.Decor("planks", 0, y, order: Depth.Ground).Turned((int)(y - bottom) % 2 * 180);
        foreach (var x in (float[])[-3.4f, 0, 3.4f])
            room.Wall(x, Sea - 0.8f, bottom - 0.3f);
        room.Decor("roof", 0, top - 0.1f, order: Depth.Props + 5);
        room.Decor("wave", 0, Sea, order: Depth.Front).Spreading().Bobbing(height: 0.1f);

        // Apart from the backdrop, whose mirrored sides would show it twice on a wider screen.
        room.Decor("lighthouse", 4.9f, 0.02f, order: Depth.Sky + 1);
        return room;
    }
}
