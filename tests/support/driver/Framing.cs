namespace Caldrin.Testing;

/// <summary>
/// Where the edges of a tall and of a 3:4 screen cross the people of a scene, measured on what each figure draws in its
/// pose of the moment: hands, hair and hats included, the soft shadow on the ground left out.
/// </summary>
public static class Framing
{
    // Half the width of the world that a scene shows: the design width on a tall screen, more on a wider one.
    public static readonly (string Shape, float HalfWidth)[] Screens = [("9:16", 5.39f), ("3:4", 7.18f)];

    // Less than this of a figure on either side of an edge is no cut that a player notices; it also covers what the measure
    // of a bent limb adds to it.
    public const float Sliver = 0.25f;

    // Of a head, this much past the edge is already a cut that shows, against the outline of its face.
    private const float HeadSliver = 0.15f;

    // A pixel this opaque shows.
    private const int Opaque = 16;

    // A pixel this opaque hides what lies under it: a cheek still shows through a beam of light or a wisp of mist.
    private const int Solid = 200;

    // The outline of a picture is taken on every few of its rows.
    private const int RowStep = 4;

    // How far a bowed limb swells out, for each pixel by which its length exceeds the distance between its ends.
    private const float BowPerSlack = 0.42f;

    private const string Shadow = "shadow";
    private const string Head = "head";
    private const string Hair = "hair";

    // The arms, whose hands may hide another's face as well as the hair.
    private static readonly string[] Arms = ["frontArm", "backArm"];

    // The arms and the hands at their ends, which are a little wider, that may reach another's head or hair.
    private static readonly string[] Reaching = [.. Arms, "frontHand", "backHand"];

    // The pictures of a figure that hide whoever stands behind it.
    private static readonly string[] Bulk = ["body", Head, "hat", "prop"];

    // What a figure holds, drawn over its own face. What it wears on its head is left out: a pumpkin, a bell or a lampshade
    // pulled down over somebody is a joke or a disguise, and hides the face on purpose.
    private const string Held = "prop";

    // The upper halves of the two eyes, where the pupils look out, and the brow between them, in the rig's pixels from the
    // bone that places the eyes, as the face pictures draw them.
    private static readonly Vector2[] EyesAndBrow = [new(-32, 20), new(32, 20), new(0, 40)];

    // The middles of the two cheeks, below and outside the eyes where the blush is drawn, from the same bone: a thing held
    // against a cheek hides half the face even while the eyes and mouth still show.
    private static readonly Vector2[] Cheeks = [new(-62, -36), new(62, -36)];

    // The patch around each of the eyes, brow and mouth, as far as it reaches to each side in the rig's pixels (about half
    // an eye's breadth), how many steps it is sampled in on each side, and how many of its samples hide it: about a quarter.
    private const float PatchReach = 12;
    private const int PatchSteps = 2;
    private const int PatchHidden = 6;

    // The face: the middle of the head picture, as shares of its width and height around its centre.
    private static readonly float[] FaceAcross = [-0.15f, 0, 0.15f];
    private static readonly float[] FaceUp = [-0.1f, 0.05f];

    private static readonly Dictionary<Sprite, PixelTexture> Pixels = [];

    private static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit);

    private static readonly Dictionary<Sprite, Vector2[]> Outlines = [];

    /// <summary>The people of a scene that can be seen.</summary>
    public static IEnumerable<SkeletonRenderer> People(Node scene) =>
        scene.GetAllInChildren<SkeletonRenderer>().Where(person => person.Node.IsActiveInScene && person.Color.A > 0);

    /// <summary>
    /// The screen whose edge crosses somebody, and how far the smaller part reaches past it; null for nobody. Less than
    /// <paramref name="sliver"/> either side of the edge does not count.
    /// </summary>
    public static (string Shape, float Depth)? Cut(SkeletonRenderer person, float sliver = Sliver) =>
        Cut(Extent(person), sliver);

    /// <summary>
    /// The screen whose edge crosses somebody's head, and how far: a head cut by the edge shows at once, where a hand or a
    /// boot past it by as much goes unseen.
    /// </summary>
    public static (string Shape, float Depth)? HeadCut(SkeletonRenderer person) =>
        Extent(person, [Head]) is { Width: > 0 } head ? Cut(head, HeadSliver) : null;

    private static (string Shape, float Depth)? Cut(Rect extent, float sliver)
    {
        foreach (var (shape, half) in Screens)
        {
            var depth = MathF.Max(Depth(-half), Depth(half));
            if (depth > sliver)
                return (shape, depth);
        }

        return null;

        float Depth(float edge) => MathF.Min(edge - extent.Left, extent.Right - edge);
    }

    /// <summary>Whether any of the figure shows on the widest of the screens.</summary>
    public static bool InSight(SkeletonRenderer person)
    {
        var extent = Extent(person);
        var half = Screens.Max(screen => screen.HalfWidth);
        return extent.Right > -half && extent.Left < half;
    }

    /// <summary>What the figure covers in the world in its pose of the moment: every picture and limb that it shows.</summary>
    public static Rect Extent(SkeletonRenderer person) => Extent(person, null);

    private static Rect Extent(SkeletonRenderer person, string[]? only)
    {
        var skeleton = person.Skeleton!;
        var toWorld = PixelsToUnits * person.Node.LocalToWorld.Flattened();
        List<Vector2> points = [];
        foreach (var slot in skeleton.Data.Slots.Where(slot => only is null || only.Contains(slot.Name)))
        {
            var bone = skeleton.PlacementOf(slot.Bone);
            switch (skeleton.ShownIn(slot))
            {
                case Cutout { Sprite: { } sprite } cutout when slot.Name != Shadow && cutout.Color.A > 0:
                    var placement = Matrix3x2.CreateScale(cutout.Scale)
                        * Matrix3x2.CreateRotation(float.DegreesToRadians(cutout.Angle));
                    placement.Translation = new Vector2(cutout.X, cutout.Y);
                    Add(Outline(sprite), placement * bone);
                    break;
                case Limb limb:
                    // The box that holds the hose from one end to the other, however it bows.
                    var (start, end) = (bone.Translation, skeleton.PlacementOf(limb.EndBone).Translation);
                    var reach = Vector2.Distance(start, end);
                    var slack = MathF.Sqrt(MathF.Max(0, (limb.Length * limb.Length) - (reach * reach)));
                    var bow = MathF.Max(BowPerSlack * slack, limb.Curl * reach);
                    var pad = new Vector2((limb.Width / 2) + limb.OutlineWidth + bow);
                    var (low, high) = (Vector2.Min(start, end) - pad, Vector2.Max(start, end) + pad);
                    Add([low, high, new(low.X, high.Y), new(high.X, low.Y)], Matrix3x2.Identity);
                    break;
            }
        }

        return points.Count == 0 ? default : Rect.Around(points);

        void Add(IEnumerable<Vector2> outline, Matrix3x2 toFigure)
        {
            var transform = toFigure * toWorld;
            points.AddRange(outline.Select(point => Vector2.Transform(point, transform)));
        }
    }

    /// <summary>
    /// What of one figure (its hair or a hand) lies over the face of another, drawn under it: the middle of the other's head
    /// picture, where the eyes and mouth are. Null for nothing.
    /// </summary>
    public static string? OverFace(SkeletonRenderer above, SkeletonRenderer below)
    {
        if (PictureOf(below, Head) is not var (head, headToWorld))
            return null;
        var face = FacePoints(head, headToWorld).ToList();
        if (PictureOf(above, Hair) is var (hair, hairToWorld) && Covers(hair, hairToWorld, face))
            return Hair;
        var skeleton = above.Skeleton!;
        var toWorld = PixelsToUnits * above.Node.LocalToWorld.Flattened();
        foreach (var arm in Arms)
        {
            if (skeleton.Data.Slots.FirstOrDefault(slot => slot.Name == arm) is not { } slot
                || skeleton.ShownIn(slot) is not Limb limb)
                continue;
            var hand = Vector2.Transform(skeleton.PlacementOf(limb.EndBone).Translation, toWorld);
            var reach = Vector2.TransformNormal(new Vector2((limb.Width / 2) + limb.OutlineWidth, 0), toWorld).Length();
            if (face.Any(point => Vector2.Distance(point, hand) < reach))
                return "hand";
        }

        return null;
    }

    /// <summary>
    /// What of one figure's bulk (its body, head, hat or what it holds) stands over the face of another drawn under it, so
    /// that the one behind is hidden: null for nothing.
    /// </summary>
    public static string? BulkOverFace(SkeletonRenderer above, SkeletonRenderer below)
    {
        if (PictureOf(below, Head) is not var (head, headToWorld))
            return null;
        var face = FacePoints(head, headToWorld).ToList();
        return Bulk.FirstOrDefault(name => PictureOf(above, name) is var (part, partToWorld) && Covers(part, partToWorld, face));
    }

    /// <summary>What <see cref="FacePointsUnder"/> calls the particles of any effect.</summary>
    public const string Effect = "an effect";

    /// <summary>
    /// How many of a face's eyes, brow and mouth a thing drawn over it hides, whether it lies over a cheek as well, and what
    /// hides them: what the face's owner holds (a pot held up, a pan held flat), a picture of the set (a prop in flight, or one
    /// lifted across the face), or the particles of an effect.
    /// </summary>
    public static (int Points, bool Cheek, string What) FacePointsUnder(Renderer thing, SkeletonRenderer person)
    {
        if (PictureOf(person, Head) is null)
            return (0, false, "");
        var face = EyesAndMouth(person).ToList();
        var cheeks = CheeksOf(person).ToList();
        var patch = Vector2.TransformNormal(new Vector2(PatchReach, 0), PixelsToUnits * person.Node.LocalToWorld.Flattened()).Length();
        switch (thing)
        {
            // Another's prop counts with the bulk that stands in front; here only what one's own hand holds.
            case SkeletonRenderer holder when holder == person:
                return PictureOf(person, Held) is var (part, partToWorld)
                    ? Under(point => Veils(point, patch, near => Covers(part, partToWorld, [near])), $"what {person.Node.Name} holds")
                    : (0, false, "");
            case SpriteRenderer { Sprite: { } sprite } picture when picture.Color.A >= 0.5f && picture.Size is null:
                return (
                    face.Count(point => Veils(point, patch, near => SpriteCovers(picture, sprite, near, Opaque))),
                    cheeks.Any(point => Veils(point, patch, near => SpriteCovers(picture, sprite, near, Solid))),
                    sprite.Name);
            case ParticleEffect effect:
                return Under(point => effect.Covers(point), Effect);
            default:
                return (0, false, "");
        }

        (int, bool, string) Under(Func<Vector2, bool> hides, string what) => (face.Count(hides), cheeks.Any(hides), what);
    }

    /// <summary>
    /// Whether a picture hides an eye, the brow or the mouth at <paramref name="point"/>: enough of the little patch around it
    /// shows the picture, so that a hoop's rim, a harp's strings or a pan's edge drawn across an eye count as well as a solid
    /// thing over it, while an edge that only grazes the patch does not.
    /// </summary>
    private static bool Veils(Vector2 point, float reach, Func<Vector2, bool> shows)
    {
        var hits = 0;
        for (var row = -PatchSteps; row <= PatchSteps; row++)
        {
            for (var column = -PatchSteps; column <= PatchSteps; column++)
            {
                var offset = new Vector2(column, row) * (reach / PatchSteps);
                if (shows(point + offset) && ++hits >= PatchHidden)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether the first is drawn over the second, as the painter orders them, whatever each draws.</summary>
    public static bool IsDrawnOver(Renderer first, Renderer second, List<Renderer> inTreeOrder) =>
        (first.SortingLayer, first.SortingOrder, -first.Node.Position.Z, inTreeOrder.IndexOf(first))
            .CompareTo((second.SortingLayer, second.SortingOrder, -second.Node.Position.Z, inTreeOrder.IndexOf(second))) > 0;

    private static bool SpriteCovers(SpriteRenderer picture, Sprite sprite, Vector2 point, int opaque)
    {
        if (!Matrix3x2.Invert(picture.Node.LocalToWorld.Flattened(), out var worldToLocal))
            return false;
        var local = Vector2.Transform(point, worldToLocal);
        var bounds = sprite.Bounds;
        var across = (local.X * (picture.FlipX ? -1 : 1) - bounds.Left) / bounds.Width;
        var up = (local.Y - bounds.Bottom) / bounds.Height;
        if (across is < 0 or >= 1 || up is < 0 or >= 1)
            return false;
        var pixels = PixelsOf(sprite);
        return pixels[(int)(across * pixels.Width), (int)(up * pixels.Height)].A > opaque;
    }

    /// <summary>
    /// Whether the hair of one figure meets the head or hair of another, whichever is drawn over: two heads run into one.
    /// </summary>
    public static bool HairOnHead(SkeletonRenderer hairOf, SkeletonRenderer headOf)
    {
        if (PictureOf(hairOf, Hair) is not var (hair, hairToWorld))
            return false;
        var head = new[] { PictureOf(headOf, Head), PictureOf(headOf, Hair) }
            .OfType<(Cutout Cutout, Matrix3x2 ToWorld)>()
            .SelectMany(picture => OpaquePoints(picture.Cutout, picture.ToWorld));
        return Covers(hair, hairToWorld, head);
    }

    /// <summary>
    /// Where the head or hair of one figure meets the head or hair of another, whichever is drawn over (two heads run into
    /// one), or null. One figure's head on the other's hair is left to the call the other way round.
    /// </summary>
    public static string? HeadsMeet(SkeletonRenderer one, SkeletonRenderer other) => (
        from mine in HeadAndHair(one)
        from theirs in HeadAndHair(other)
        where mine.Name == Hair || theirs.Name != Hair
        where Covers(mine.Picture.Cutout, mine.Picture.ToWorld, OpaquePoints(theirs.Picture.Cutout, theirs.Picture.ToWorld))
        select $"{one.Node.Name}'s {mine.Name} on {other.Node.Name}'s {theirs.Name}").FirstOrDefault();

    /// <summary>
    /// The arm of one figure (upper arm, forearm or hand, as the hose is drawn in its pose of the moment) that lies over
    /// the head or the hair of another, whichever is drawn over, and which of the two it lies on; null for neither.
    /// </summary>
    public static (string Part, string On)? ArmOnHead(SkeletonRenderer armOf, SkeletonRenderer headOf)
    {
        var pictures = HeadAndHair(headOf).ToList();
        if (pictures.Count == 0)
            return null;
        var skeleton = armOf.Skeleton!;
        var toWorld = PixelsToUnits * armOf.Node.LocalToWorld.Flattened();
        List<(string Name, Vector2 Point)>? points = null;
        foreach (var arm in Reaching)
        {
            if (skeleton.Data.Slots.FirstOrDefault(slot => slot.Name == arm) is not { } slot
                || skeleton.ShownIn(slot) is not Limb limb)
                continue;
            var reach = Vector2.TransformNormal(new Vector2((limb.Width / 2) + limb.OutlineWidth, 0), toWorld).Length();
            var path = limb.Path(skeleton, slot.Bone).Select(point => Vector2.Transform(point, toWorld)).ToList();
            points ??= [.. pictures.SelectMany(picture =>
                OpaquePoints(picture.Picture.Cutout, picture.Picture.ToWorld).Select(point => (picture.Name, point)))];
            for (var i = 0; i < path.Count; i++)
            {
                var (from, to) = (path[i], path[Math.Min(i + 1, path.Count - 1)]);
                if (points.FirstOrDefault(point => DistanceToSegment(point.Point, from, to) < reach) is ({ } on, _))
                    return (i >= path.Count * 2 / 3 ? "hand" : i >= path.Count / 3 ? "forearm" : "upper arm", on);
            }
        }

        return null;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = along.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + (along * share));
    }

    private static IEnumerable<(string Name, (Cutout Cutout, Matrix3x2 ToWorld) Picture)> HeadAndHair(SkeletonRenderer person) =>
        from name in new[] { Head, Hair }
        let picture = PictureOf(person, name)
        where picture is not null
        select (name, picture.Value);

    // Every few pixels of a picture that show, in the world.
    private static IEnumerable<Vector2> OpaquePoints(Cutout part, Matrix3x2 partToWorld)
    {
        var pixels = PixelsOf(part.Sprite!);
        var pivot = part.Sprite!.Pivot * part.Sprite.Size;
        for (var y = 0; y < pixels.Height; y += RowStep)
        {
            for (var x = 0; x < pixels.Width; x += RowStep)
            {
                if (pixels[x, y].A > Opaque)
                    yield return Vector2.Transform(new Vector2(x, y) - pivot, partToWorld);
            }
        }
    }

    // The eyes, brow and mouth where the face pictures are drawn in the pose of the moment.
    private static IEnumerable<Vector2> EyesAndMouth(SkeletonRenderer person)
    {
        var skeleton = person.Skeleton!;
        var toWorld = PixelsToUnits * person.Node.LocalToWorld.Flattened();
        var eyes = skeleton.PlacementOf("eyes");
        foreach (var eye in EyesAndBrow)
            yield return Vector2.Transform(Vector2.Transform(eye, eyes), toWorld);
        yield return Vector2.Transform(skeleton.PlacementOf("mouth").Translation, toWorld);
    }

    private static IEnumerable<Vector2> CheeksOf(SkeletonRenderer person)
    {
        var toWorld = PixelsToUnits * person.Node.LocalToWorld.Flattened();
        var eyes = person.Skeleton!.PlacementOf("eyes");
        return Cheeks.Select(cheek => Vector2.Transform(Vector2.Transform(cheek, eyes), toWorld));
    }

    private static IEnumerable<Vector2> FacePoints(Cutout head, Matrix3x2 headToWorld) =>
        from across in FaceAcross
        from up in FaceUp
        select Vector2.Transform((new Vector2(0.5f + across, 0.5f + up) - head.Sprite!.Pivot) * head.Sprite.Size, headToWorld);

    private static bool Covers(Cutout part, Matrix3x2 partToWorld, IEnumerable<Vector2> face)
    {
        if (!Matrix3x2.Invert(partToWorld, out var worldToPart))
            return false;
        var pixels = PixelsOf(part.Sprite!);
        var pivot = part.Sprite!.Pivot * part.Sprite.Size;
        return face.Any(point =>
        {
            var inPart = Vector2.Transform(point, worldToPart) + pivot;
            var (x, y) = ((int)inPart.X, (int)inPart.Y);
            return x >= 0 && y >= 0 && x < pixels.Width && y < pixels.Height && pixels[x, y].A > Opaque;
        });
    }

    /// <summary>Whether the first is drawn over the second, as the painter orders them.</summary>
    public static bool IsDrawnOver(SkeletonRenderer first, SkeletonRenderer second, List<SkeletonRenderer> inTreeOrder) =>
        (first.SortingOrder, -first.Node.Position.Z, inTreeOrder.IndexOf(first))
            .CompareTo((second.SortingOrder, -second.Node.Position.Z, inTreeOrder.IndexOf(second))) > 0;

    private static (Cutout Cutout, Matrix3x2 ToWorld)? PictureOf(SkeletonRenderer person, string slotName)
    {
        var skeleton = person.Skeleton!;
        if (skeleton.Data.Slots.FirstOrDefault(slot => slot.Name == slotName) is not { } slot
            || skeleton.ShownIn(slot) is not Cutout { Sprite: not null } cutout || cutout.Color.A <= 0)
            return null;
        var placement = Matrix3x2.CreateScale(cutout.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(cutout.Angle));
        placement.Translation = new Vector2(cutout.X, cutout.Y);
        return (cutout, placement * skeleton.PlacementOf(slot.Bone) * PixelsToUnits * person.Node.LocalToWorld.Flattened());
    }

    private static PixelTexture PixelsOf(Sprite sprite)
    {
        lock (Pixels)
        {
            if (!Pixels.TryGetValue(sprite, out var pixels))
                Pixels[sprite] = pixels = sprite.Texture.ReadPixels();
            return pixels;
        }
    }

    /// <summary>
    /// The first and last pixel that shows on every few rows of a picture, in its own pixels around its pivot with y up, so
    /// that a tilted head measures as wide as it looks.
    /// </summary>
    private static Vector2[] Outline(Sprite sprite)
    {
        lock (Outlines)
        {
            if (Outlines.TryGetValue(sprite, out var known))
                return known;
        }

        var pixels = sprite.Texture.ReadPixels();
        List<Vector2> outline = [];
        for (var y = 0; y < pixels.Height; y += RowStep)
        {
            var (left, right) = (-1, -1);
            for (var x = 0; x < pixels.Width; x++)
            {
                if (pixels[x, y].A <= Opaque)
                    continue;
                left = left < 0 ? x : left;
                right = x + 1;
            }

            if (left >= 0)
                outline.AddRange([new(left, y), new(right, y)]);
        }

        var pivot = sprite.Pivot * sprite.Size;
        Vector2[] result = [.. outline.Select(point => point - pivot)];
        lock (Outlines)
            Outlines[sprite] = result;
        return result;
    }
}
