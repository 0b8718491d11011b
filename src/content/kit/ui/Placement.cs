namespace Caldrin.Content;

/// <summary>Where a widget sits and how it looks, in pixels with y up. Each call returns the node, so that they chain.</summary>
public static class Placement
{
    /// <summary>From the middle of the parent.</summary>
    public static Node At(this Node node, float x, float y) => node.At(Alignment.Center, x, y);

    /// <summary>
    /// From a side or a corner of the parent. A row, column or grid leaves a node alone once it is placed by hand.
    /// </summary>
    public static Node At(this Node node, Alignment anchor, float x, float y)
    {
        var rect = Unmanaged(node);
        rect.AnchorMin = rect.AnchorMax = anchor.Fraction();
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static Node Stretched(this Node node, float margin = 0) => node.Stretched(new Edges(margin));

    public static Node Stretched(this Node node, Edges margin) => Unmanaged(node).Stretch(margin).Node;

    public static Node Sized(this Node node, float width, float height)
    {
        node.GetOrAdd<UiRect>().SizeDelta = new Vector2(width, height);
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new Vector3(scale, scale, 1);
        return node;
    }

    public static Node Turned(this Node node, float degrees)
    {
        node.LocalAngle = degrees;
        return node;
    }

    public static Node Tinted(this Node node, Color color)
    {
        node.Require<IColored>().Color = color;
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>A picture of scenery that fills the screen, whatever its shape, beyond its own edges.</summary>
    public static Node Spreading(this Node node, Spread spread = Spread.Sides)
    {
        if (node.Get<Image>() is { } image)
            image.Spread = spread;
        else
            node.Require<SpriteRenderer>().Spread = spread;
        return node;
    }

    /// <summary>Switched off until something switches it on.</summary>
    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Hands out the node in the middle of a tree, for a component that must refer to it.</summary>
    public static Node As(this Node node, out Node same) => same = node;

    private static UiRect Unmanaged(Node node)
    {
        node.GetOrAdd<LayoutElement>().IsIgnored = true;
        return node.Require<UiRect>();
    }
}
