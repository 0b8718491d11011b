namespace Caldrin.Engine;

/// <summary>What is put away for a while, as a closed panel, need not keep its large pictures at full size.</summary>
public static class Shelf
{
    /// <summary>
    /// The large pictures that the closed ones of <paramref name="panels"/> show, and that nothing has drawn yet, keep only
    /// a copy at half the size, which serves for the few frames that the full size takes once they are shown. A picture
    /// that an open panel shows as well is left alone: it is about to be drawn.
    /// </summary>
    public static void Put(IReadOnlyList<Node> panels)
    {
        var shown = new HashSet<Texture>();
        foreach (var panel in panels)
        {
            if (panel.IsActive)
                shown.UnionWith(Textures(panel));
        }

        foreach (var panel in panels)
        {
            if (panel.IsActive)
                continue;
            foreach (var texture in Textures(panel))
            {
                if (!shown.Contains(texture))
                    texture.Shelve();
            }
        }
    }

    private static IEnumerable<Texture> Textures(Node node) =>
        node.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(renderer => renderer.Sprite?.Texture)
            .Concat(node.GetAllInChildren<Image>(includeInactive: true).Select(image => image.Sprite?.Texture))
            .OfType<Texture>();
}
