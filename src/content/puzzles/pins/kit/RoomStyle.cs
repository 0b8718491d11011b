namespace Caldrin.Content;

/// <summary>
/// The light of a <see cref="PinRoom"/>: what is behind it, the colours of its walls and of its inside, and what stands close
/// in front of its lower corners, where the backdrop alone does not give the scene its near depth.
/// </summary>
public sealed record RoomStyle(string Backdrop, Color Walls, Color Inside, string? Front = null)
{
    public static RoomStyle Cellar { get; } = new("cellar", Color.Hex(0xb7aed2), Color.Hex(0x7563a3).WithAlpha(0.8f));

    public static RoomStyle Boathouse { get; } = new("boathouse", Color.Hex(0xe8a566), Color.Hex(0xf7e3bd).WithAlpha(0.92f));

    public static RoomStyle Cells { get; } = new("cells", Color.Hex(0xdcc9b4), Color.Hex(0xa07c68).WithAlpha(0.68f));

    public static RoomStyle IceCave { get; } = new("ice-cave", Color.Hex(0xdcf6ff), Color.Hex(0x4a7fc4).WithAlpha(0.62f), "ice-near");

    public static RoomStyle HotCave { get; } = new("hot-cave", Color.Hex(0xb9a6c4), Color.Hex(0x80609a).WithAlpha(0.7f));
}
