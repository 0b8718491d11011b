namespace Caldrin.Engine;

/// <summary>Something that a slot of a skeleton can show.</summary>
public abstract record Attachment
{
    /// <summary>Draws in the space of the slot's bone.</summary>
    internal abstract void Draw(Painter painter, Skeleton skeleton, string bone, Color tint);
}

/// <summary>A sprite with its pivot on the bone, or that far from it.</summary>
public sealed record Cutout(Sprite? Sprite, float X = 0, float Y = 0, float Scale = 1, float Angle = 0) : Attachment
{
    public Color Color { get; init; } = Color.White;

    internal override void Draw(Painter painter, Skeleton skeleton, string bone, Color tint)
    {
        if (Sprite is null)
            return;
        var placement = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Angle));
        painter.Transform = placement with { Translation = new Vector2(X, Y) } * painter.Transform;
        painter.DrawSprite(Sprite, new Rect(-Sprite.Pivot * Sprite.Size, Sprite.Size), Color * tint);
    }
}

/// <summary>
/// An arm, leg or tail: an outlined hose from the slot's bone to <paramref name="EndBone"/>. It bows out as its ends come
/// closer than its length and stretches when they part, so a move only says where the hand or foot is.
/// </summary>
public sealed record Limb(string EndBone, float Length, float Width, Color Color) : Attachment
{
    private const int Segments = 8;

    // At this depth a bowed limb keeps about its length.
    private const float BowPerSlack = 0.42f;

    // The hose of each length in points, from its bone at 0 to its end at 1 along x, bowed by 1 in y at its middle: every
    // pose is one of these carried by the limb's placement, so drawing it makes nothing.
    private static readonly LineShape[] Hoses = [.. Enumerable.Range(2, Segments).Select(Hose)];

    /// <summary>1 bows it to the right when it hangs down, -1 to the left.</summary>
    public float Side { get; init; } = 1;

    /// <summary>How far it bows even when stretched, as a share of the distance between its ends.</summary>
    public float Curl { get; init; }

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>The share of the limb, from its top, that is in <see cref="SleeveColor"/>.</summary>
    public float Sleeve { get; init; }

    public Color SleeveColor { get; init; }

    /// <summary>
    /// The middle line of the hose as it is drawn in its pose of the moment, from the slot's bone to the end, in the rig's
    /// pixels: where an arm lies, elbow and all, for whoever checks what it crosses.
    /// </summary>
    public Vector2[] Path(Skeleton skeleton, string bone)
    {
        var placement = skeleton.PlacementOf(bone);
        Span<Vector3> points = stackalloc Vector3[Segments + 1];
        if (!PathInBone(skeleton, bone, points))
            return [];
        Vector2[] path = new Vector2[EndBone == bone ? 1 : points.Length];
        for (var i = 0; i < path.Length; i++)
            path[i] = Vector2.Transform(new Vector2(points[i].X, points[i].Y), placement);
        return path;
    }

    internal override void Draw(Painter painter, Skeleton skeleton, string bone, Color tint)
    {
        if (PlacementInBone(skeleton, bone) is not { } placement)
            return;

        // A limb that ends where it starts is a disc: a hand.
        var isHand = EndBone == bone;
        Draw(painter, isHand ? 1 : Segments + 1, placement, Width + (2 * OutlineWidth), OutlineColor * tint);
        Draw(painter, isHand ? 1 : Segments + 1, placement, Width, Color * tint);
        if (Sleeve > 0)
            Draw(painter, isHand ? 1 : 1 + (int)MathF.Round(Maths.Clamp01(Sleeve) * Segments), placement, Width, SleeveColor * tint);
    }

    /// <summary>Draws the first <paramref name="points"/> of the hose.</summary>
    private static void Draw(Painter painter, int points, Matrix3x2 placement, float width, Color color)
    {
        if (points > 1)
            painter.DrawLine(Hoses[points - 2], placement, width, color);
        else
            painter.DrawLine([Vector3.Zero], width, color);
    }

    /// <summary>The first <paramref name="count"/> points of the hose before it is placed.</summary>
    private static LineShape Hose(int count)
    {
        Span<Vector2> points = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Segments;
            points[i] = new Vector2(t, 4 * t * (1 - t));
        }

        return new LineShape(points);
    }

    // The hose from its bone to its end, bowed as its ends come together, in the space of its bone.
    private bool PathInBone(Skeleton skeleton, string bone, Span<Vector3> points)
    {
        if (PlacementInBone(skeleton, bone) is not { } placement)
            return false;
        for (var i = 0; i < points.Length; i++)
        {
            var t = (float)i / (points.Length - 1);
            points[i] = Vector2.Transform(new Vector2(t, 4 * t * (1 - t)), placement).WithZ(0);
        }

        return true;
    }

    /// <summary>What carries the hose's points to where they lie in the space of its bone: its x to the end, its y to the bow.</summary>
    private Matrix3x2? PlacementInBone(Skeleton skeleton, string bone)
    {
        if (!Matrix3x2.Invert(skeleton.PlacementOf(bone), out var toBone))
            return null;
        var end = Vector2.Transform(skeleton.PlacementOf(EndBone).Translation, toBone);
        var slack = MathF.Sqrt(MathF.Max(0, (Length * Length) - end.LengthSquared()));
        var depth = MathF.Max(BowPerSlack * slack, Curl * end.Length());
        var bow = new Vector2(-end.Y, end.X).Unit() * (depth * Side * skeleton.BendOf(EndBone));
        return new Matrix3x2(end.X, end.Y, bow.X, bow.Y, 0, 0);
    }
}
