using System.Globalization;

namespace Caldrin.Engine;

/// <summary>Distances inwards from the four sides of a rectangle.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all)
        : this(all, all, all, all) { }

    public Vector2 Total => new(Left + Right, Bottom + Top);

    public static Edges operator *(Edges edges, float factor) =>
        new(edges.Left * factor, edges.Bottom * factor, edges.Right * factor, edges.Top * factor);

    public Rect Shrink(Rect area) => new(area.Min + new Vector2(Left, Bottom), area.Size - Total);

    /// <summary>Narrowed, on each axis by itself, so that opposite edges never overlap in an area of this size.</summary>
    public Edges FitInto(Vector2 size)
    {
        var x = Total.X > size.X ? size.X / Total.X : 1;
        var y = Total.Y > size.Y ? size.Y / Total.Y : 1;
        return new Edges(Left * x, Bottom * y, Right * x, Top * y);
    }
}

/// <summary>
/// A texture with a pivot, a border and a size in the world. An SVG file states them on its root element, in its own pixels
/// from its top left corner: <c>width="200" height="300" data-pivot="100 290" data-border="left top right bottom"</c>.
/// </summary>
public sealed class Sprite(Texture texture) : IFileAsset<Sprite>
{
    public Texture Texture => texture;

    /// <summary>The file's name without folder or extension.</summary>
    public string Name { get; init; } = texture.Name;

    /// <summary>The point that sits on the node, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The pixels at each side that keep their size when the sprite is drawn sliced.</summary>
    public Edges Border { get; init; }

    public float PixelsPerUnit { get; init; } = Screen.PixelsPerUnit;

    /// <summary>In pixels.</summary>
    public Vector2 Size => texture.Size;

    /// <summary>In world units, around the pivot.</summary>
    public Rect Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    public static Sprite? Read(string key, FileFinder find)
    {
        if (find(key, ".svg", ".png") is not { } path)
            return null;
        var name = Path.GetFileNameWithoutExtension(path);
        if (path.EndsWith(".svg", StringComparison.Ordinal))
            return FromSvg(name, File.ReadAllText(path));

        var pixels = PixelTexture.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException("It is not a picture");
        pixels.Name = name;
        return new Sprite(pixels);
    }

    /// <summary>Reads only the root element's attributes: the drawing itself is parsed later, on another thread.</summary>
    public static Sprite FromSvg(string name, string source)
    {
        var start = source.IndexOf("<svg", StringComparison.Ordinal);
        var end = start < 0 ? -1 : source.IndexOf('>', start);
        var root = end < 0 ? throw new InvalidDataException("It is not an SVG file") : source[start..end].ReplaceLineEndings(" ");
        if (Numbers(root, "width") is not [> 0 and var width] || Numbers(root, "height") is not [> 0 and var height])
            throw new InvalidDataException("Its root element states no width and height");

        return new Sprite(new VectorTexture(source, (int)width, (int)height) { Name = name })
        {
            Pivot = Numbers(root, "data-pivot") is [var x, var y] ? new Vector2(x / width, 1 - (y / height)) : new Vector2(0.5f),
            Border = Numbers(root, "data-border") is [var left, var top, var right, var bottom]
                ? new Edges(left, bottom, right, top)
                : default,
        };
    }

    public override string ToString() => Name;

    private static float[] Numbers(string element, string attribute) => element.Split($" {attribute}=\"") is [_, var rest, ..]
        ? [.. rest[..rest.IndexOf('"')].Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture))]
        : [];
}
