namespace Caldrin.Content;

/// <summary>
/// Marks a prop that somebody holds or wears. Their skeleton draws it meanwhile, between arm and hand; let go, its own node takes
/// over at the same place.
/// </summary>
internal sealed class Held : Component
{
    private SkeletonRenderer holder = null!;
    private string slot = "";
    private Cutout cutout = null!;

    /// <summary>False once another prop has taken its place.</summary>
    private bool IsShown => ReferenceEquals(holder.Skeleton!.ShownIn(new Slot(slot, slot)), cutout);

    public static void Attach(Node prop, Node actor, string slot, float grip, float angle)
    {
        Release(prop);
        var held = prop.Add(new Held { holder = actor.Require<SkeletonRenderer>(), slot = slot });
        var picture = prop.Require<SpriteRenderer>();
        var scale = prop.LocalScale.Y / actor.LocalScale.Y;
        var gripped = (picture.Sprite?.Bounds.At(new Vector2(0.5f, grip)) ?? default) * Screen.PixelsPerUnit * scale;
        var offset = -Vector2.Transform(gripped, Rotations.FromAngle(angle));
        held.cutout = new Cutout(picture.Sprite, offset.X, offset.Y, scale, angle) { Color = picture.Color };
        held.Show(held.cutout);
        prop.SetActive(false);
    }

    public static void Release(Node prop)
    {
        if (prop.Get<Held>() is not { } held)
            return;
        var (holder, cutout) = (held.holder, held.cutout);
        var bone = holder.Skeleton!.PlacementOf(held.slot);
        var facing = MathF.Sign(holder.Node.WorldScale.X);
        prop.Position2D =
            holder.Node.PointToWorld(Vector2.Transform(new Vector2(cutout.X, cutout.Y), bone) / Screen.PixelsPerUnit);
        prop.Angle = facing * (cutout.Angle + float.RadiansToDegrees(MathF.Atan2(bone.M12, bone.M11)));
        prop.Require<SpriteRenderer>().FlipX = facing < 0;
        prop.SetActive(true);
        if (held.IsShown)
            held.Show(null);
        held.DestroyNow();
    }

    public void Swap(Sprite? sprite) => Show(cutout = cutout with { Sprite = sprite });

    // What is worn on the head takes the place of the outfit's own hat.
    private void Show(Cutout? shown)
    {
        if (slot == Joints.Hat)
            holder.Skeleton!.PutOn(shown);
        else
            holder.Skeleton!.Attach(slot, shown);
    }
}
