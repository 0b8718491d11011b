namespace Caldrin.Content;

/// <summary>
/// Where people's heads are in the world in their pose of the moment, so that what is said can be put clear of the faces
/// of those who say it and of those it is about.
/// </summary>
public static class Heads
{
    private static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit);
    // The eyes and mouth within a head picture, as shares of its width and height from its lower left corner: every head is
    // drawn in one frame, with the hair above the face.
    private static readonly Vector2[] FaceCorners = [new(0.2f, 0.1f), new(0.8f, 0.1f), new(0.2f, 0.6f), new(0.8f, 0.6f)];

    /// <summary>The people of a scene that can be seen.</summary>
    public static IEnumerable<SkeletonRenderer> People(Node scene) =>
        scene.GetAllInChildren<SkeletonRenderer>().Where(person => person.Node.IsActiveInScene && person.Color.A > 0);

    /// <summary>The box around a figure's face, where its eyes and mouth are, as it stands now; null when it shows none.</summary>
    public static Rect? FaceOf(SkeletonRenderer person)
    {
        if (person.Skeleton is not { } skeleton
            || skeleton.Data.Slots.FirstOrDefault(slot => slot.Name == Joints.Head) is not { } slot
            || skeleton.ShownIn(slot) is not Cutout { Sprite: { } sprite } cutout
            || cutout.Color.A <= 0)
            return null;
        var placement = Matrix3x2.CreateScale(cutout.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(cutout.Angle));
        placement.Translation = new Vector2(cutout.X, cutout.Y);
        var toWorld = placement * skeleton.PlacementOf(slot.Bone) * PixelsToUnits * person.Node.LocalToWorld.Flattened();
        return Rect.Around(FaceCorners.Select(corner => Vector2.Transform((corner - sprite.Pivot) * sprite.Size, toWorld)));
    }

    /// <summary>The faces of everybody in sight in a scene.</summary>
    public static List<Rect> FacesIn(Node scene) => [.. People(scene).Select(FaceOf).OfType<Rect>()];
}
