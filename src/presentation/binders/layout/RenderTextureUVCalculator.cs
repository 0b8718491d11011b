namespace Tessary.Caldrin;

/// <summary>Crops the sides of a camera's texture, so that it has the screen's shape.</summary>
public sealed class RenderTextureUVCalculator : Component
{
    /// <summary>The texture's, in pixels.</summary>
    public int width;
    public int height;
    public RawImage? image;

    public void CalculateUV()
    {
        if (width == 0 || height == 0 || !image.Exists())
            return;
        var share = (float)Screen.Width * height / Screen.Height / width;
        image.Uv = new Rect((1 - share) / 2, 0, share, 1);
    }

    protected override void OnStart() => CalculateUV();
}
