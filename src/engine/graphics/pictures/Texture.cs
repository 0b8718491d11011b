using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>A picture to draw with: pixels, a vector drawing or a camera's view.</summary>
public abstract class Texture
{
    public string Name { get; set; } = "";

    public abstract int Width { get; }

    public abstract int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Whether coordinates outside 0..1 repeat the picture, in place of stretching its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>An editable copy at the texture's own size.</summary>
    public PixelTexture ReadPixels() =>
        ImageAt(1, exact: true) is { } image ? PixelTexture.From(image) : new PixelTexture(Width, Height);

    /// <summary>
    /// Tells the texture that what shows it is put away, as a closed panel is, until further notice; it need not keep its
    /// pixels at full size for that.
    /// </summary>
    internal virtual void Shelve() { }

    /// <summary>
    /// The image for drawing one of this texture's pixels <paramref name="scale"/> pixels wide; null when it has none.
    /// </summary>
    internal abstract SKImage? ImageAt(float scale, bool exact = false);
}

/// <summary>What a <see cref="Camera"/> last drew.</summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    public override int Width => width;

    public override int Height => height;

    internal SKImage? Image
    {
        get;
        set
        {
            field?.Dispose();
            field = value;
        }
    }

    internal override SKImage? ImageAt(float scale, bool exact = false) => Image;
}
