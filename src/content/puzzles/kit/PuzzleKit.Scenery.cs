namespace Caldrin.Content;

public static partial class PuzzleKit
{
    public const float BeamThickness = 0.45f;

    /// <summary>One of the <see cref="Places"/>, with a solid floor at a height between -6.8 and -2.</summary>
    public static Node Setting(string place, float floorY, string floorName = "Ground") => new Node("Setting").With(
        Backdrop(place, floorY),
        Thing($"{place}-floor", 0, floorY, Depth.Ground).Spreading().Named(floorName)
            .With(new BoxCollider { Size = new(30, 10), Offset = new(0, -5) }));

    /// <summary>
    /// What lies behind the floor, with clouds if that is out of doors; it fills a screen of any shape. Indoors it is a wall,
    /// which goes on beside a wide screen as a wall does, bay after bay, rather than as a band of its side folded to and fro.
    /// </summary>
    public static Node Backdrop(string place, float floorY)
    {
        var isIndoors = place is Places.Jail or Places.Castle;
        var backdrop = Thing(place, 0, floorY, Depth.Sky).Spreading(isIndoors ? Spread.Mirrored : Spread.Sides);
        return isIndoors ? backdrop : backdrop.With(Cloud(-2.5f, 6.2f, 0.9f), Cloud(3, 4, 0.55f));

        Node Cloud(float x, float y, float scale) =>
            Thing("art/scenery/cloud", x, y - floorY, Depth.Far, scale).With(new Drift { Speed = scale / 5 });
    }

    /// <summary>
    /// The snow in front of a puzzle on the pass, below its floor, in three depths: an iced-over stream, then a rock, a roped
    /// fence and a berry bush, then drifts at the foot of the screen.
    /// </summary>
    public static Node PassForeground(float floorY) => Foreground(floorY, $"{Places.Pass}-ice", $"{Places.Pass}-stones", $"{Places.Pass}-drifts");

    /// <summary>
    /// What lies in front of a puzzle indoors, below its floor, in three depths of the chapter's own light: in the jail a
    /// lower step with a gutter and its grates, then straw, a bucket and a ball and chain, then dark rough stones at the foot
    /// of the screen; in the castle the hall's tiled floor in front of the carpet, with urns of flowers, a footstool and a
    /// chest standing on it, then a balustrade.
    /// </summary>
    public static Node IndoorForeground(string place, float floorY) =>
        Foreground(floorY, $"{place}-step", $"{place}-props", $"{place}-front", standingDrop: 2);

    /// <summary>
    /// Three bands below a floor, the nearest at the foot of the screen. A lower floor leaves less room: the farther two are
    /// then flatter, and the nearest, which must keep its top edge in sight, sinks lower. The farther two keep their width,
    /// so that a narrower copy of them does not show its mirrored props twice across the screen. Made things in the middle
    /// band, a bucket or an urn, keep their shape rather than flatten: given <paramref name="standingDrop"/>, they stand that
    /// far below the floor, clear above the nearest band; each of them stands once, and the screen's sides go on with the
    /// bands behind and in front alone, rather than with a row of copies of the things at the band's ends.
    /// </summary>
    private static Node Foreground(float floorY, string far, string middle, string near, float? standingDrop = null)
    {
        const float Bottom = -Screen.DesignHeight / Screen.PixelsPerUnit / 2;
        const float FullBand = 6.6f;
        const float Smallest = 0.7f;
        var scale = Math.Clamp((floorY - Bottom) / FullBand, Smallest, 1);
        var sunk = (1 - scale) / (1 - Smallest);
        return new Node("Foreground").With(
            Lower(Thing(far, 0, floorY - (1.6f * scale), Depth.Ground + 1).Spreading()),
            standingDrop is { } drop
                ? Thing(middle, 0, floorY - drop, Depth.Ground + 2).Spreading(Spread.Drawn)
                : Lower(Thing(middle, 0, floorY - (3.1f * scale), Depth.Ground + 2).Spreading()),
            Thing(near, 0, Bottom + 0.9f - (0.7f * sunk), Depth.Ground + 3).Spreading());

        Node Lower(Node band)
        {
            band.LocalScale = new(1, scale, 1);
            return band;
        }
    }

    /// <summary>The picture of a beam of "wood", "stone", "ice" or "brass", about its middle.</summary>
    public static Node Beam(string stuff, float x, float y, float width, float height = BeamThickness)
    {
        var beam = Thing($"parts/{stuff}", x, y);
        beam.Require<SpriteRenderer>().Size = new(width, height);
        return beam;
    }

    /// <summary>A <see cref="Beam"/> to stand on, held up where the picture has supports for its stuff.</summary>
    public static Node Ledge(string stuff, float left, float right, float top)
    {
        var ledge = Beam(stuff, (left + right) / 2, top - (BeamThickness / 2), right - left);
        return SpriteOf($"parts/{stuff}-{SupportOf(stuff)}") is null
            ? ledge
            : ledge.With([.. Supports(left, right).Select(x => Support(stuff, x - ledge.LocalPosition2D.X))]);
    }

    /// <summary>A shelf's supports stand a little in from its ends, and no further apart than a reach of stone allows.</summary>
    private static IEnumerable<float> Supports(float left, float right)
    {
        const float Inset = 0.55f;
        const float MostApart = 3.2f;
        const float HalfScreen = Screen.DesignWidth / Screen.PixelsPerUnit / 2;
        var (from, to) = (Math.Max(left, -HalfScreen) + Inset, Math.Min(right, HalfScreen) - Inset);
        if (to - from < 0.4f)
            yield break;
        var count = (int)MathF.Ceiling((to - from) / MostApart) + 1;
        for (var i = 0; i < count; i++)
            yield return from + ((to - from) * i / (count - 1));
    }

    private static string SupportOf(string stuff) => stuff == "stone" ? "corbel" : "bracket";

    private static Node Support(string stuff, float x) =>
        Thing($"parts/{stuff}-{SupportOf(stuff)}", x, -BeamThickness / 2, Depth.Props - 2);

    /// <summary>An upright <see cref="Beam"/>.</summary>
    public static Node Post(string stuff, float x, float bottom, float top) =>
        Beam(stuff, x, (bottom + top) / 2, BeamThickness, top - bottom);

    /// <summary>Gives a picture a collider of its own size.</summary>
    public static Node AsObstacle(this Node picture)
    {
        var bounds = picture.Require<SpriteRenderer>().LocalBounds;
        return picture.With(new BoxCollider { Size = bounds.Size, Offset = bounds.Center });
    }

    /// <summary>A rope behind the props, through points in its parent's space.</summary>
    public static Node Rope(params Vector2[] path)
    {
        var rope = InkedLine(Palette.Wood, Depth.Props - 1);
        (rope.InWorldSpace, rope.Width) = (false, 0.18f);
        rope.Points.AddRange(path.Select(point => point.WithZ(0)));
        return new Node("Rope", rope);
    }

    private static LineRenderer InkedLine(Color color, int order) =>
        new() { Color = color, OutlineWidth = 0.05f, OutlineColor = Palette.Ink, SortingOrder = order };
}
