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
        Span<Vector3> points = stackalloc Vector3[Segments + 1];
        if (!PathInBone(skeleton, bone, points))
            return;

        // A limb that ends where it starts is a disc: a hand.
        if (EndBone == bone)
            points = points[..1];
        painter.DrawLine(points, Width + (2 * OutlineWidth), OutlineColor * tint);
        painter.DrawLine(points, Width, Color * tint);
        if (Sleeve > 0)
            painter.DrawLine(
                points[..(1 + (int)MathF.Round(Maths.Clamp01(Sleeve) * (points.Length - 1)))], Width, SleeveColor * tint);
    }

    // The hose from its bone to its end, bowed as its ends come together, in the space of its bone.
    private bool PathInBone(Skeleton skeleton, string bone, Span<Vector3> points)
    {
        if (!Matrix3x2.Invert(skeleton.PlacementOf(bone), out var toBone))
            return false;
        var end = Vector2.Transform(skeleton.PlacementOf(EndBone).Translation, toBone);
        var slack = MathF.Sqrt(MathF.Max(0, (Length * Length) - end.LengthSquared()));
        var depth = MathF.Max(BowPerSlack * slack, Curl * end.Length());
        var bow = new Vector2(-end.Y, end.X).Unit() * (depth * Side * skeleton.BendOf(EndBone));
        for (var i = 0; i < points.Length; i++)
        {
            var t = (float)i / (points.Length - 1);
            points[i] = ((end * t) + (bow * (4 * t * (1 - t)))).WithZ(0);
        }

        return true;
    }
}
