namespace Caldrin.Engine;

/// <summary>What is put away for a while, as a closed panel, need not keep its large pictures at full size.</summary>
public static class Shelf
{
    /// <summary>
    /// The large pictures that <paramref name="node"/> and all under it show, and that nothing has drawn yet, keep only a
    /// copy at half the size, which serves for the few frames that the full size takes once they are shown.
    /// </summary>
    public static void Put(Node node)
    {
        foreach (var renderer in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderer.Sprite?.Texture.Shelve();
        foreach (var image in node.GetAllInChildren<Image>(includeInactive: true))
            image.Sprite?.Texture.Shelve();
    }
}
