namespace Caldrin.Content;

/// <summary>The colours that all the art is drawn in.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x3b2a4a);
    public static readonly Color Cream = Color.Hex(0xfff6e3);
    public static readonly Color Sun = Color.Hex(0xffc53d);
    public static readonly Color Coral = Color.Hex(0xff6b57);
    public static readonly Color Leaf = Color.Hex(0x5fc65a);
    public static readonly Color Sky = Color.Hex(0x6cc9f0);
    public static readonly Color Violet = Color.Hex(0x8b6fd6);
    public static readonly Color Teal = Color.Hex(0x2fb5a8);
    public static readonly Color Wood = Color.Hex(0xc98a54);

    /// <summary>The blue of somebody frozen stiff.</summary>
    public static readonly Color Frost = Color.Hex(0xcfeaff);
}
