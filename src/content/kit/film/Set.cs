namespace Caldrin.Content;

/// <summary>
/// The stage of one map of a level, with its scenery, props and people. Measures are world units: people stand on y = 0 and are
/// 4.6 tall, the picture runs from x = -5.4 to 5.4, and between y = -1.5 and 10 no clue card or button covers it.
/// </summary>
public sealed class Set
{
    public const string PropFolder = "art/props";
    public const float HalfWidth = LoopMove.TileWidth / 2;

    /// <summary>Far enough to the side for anybody to be out of the picture.</summary>
    public const float OffStage = 9.6f;

    /// <summary>How far below the middle of the screen the ground lies.</summary>
    internal const float Horizon = -2.9f;

    // Enough to reach past the sides of a window four times as wide as it is tall, where the scenery goes on around the
    // picture.
    private static readonly int[] TilePlaces = [-4, -3, -2, -1, 0, 1, 2, 3, 4];

    /// <param name="scenery">Puts up the sky, the distance and the ground: one of the chapter's.</param>
    public Set(Action<Set> scenery)
    {
        Root.With(Backdrop, Distance, World);
        scenery(this);
    }

    /// <summary>Holds everything that the camera pans over.</summary>
    public Node World { get; } = new("World");

    internal Node Root { get; } = new("Set") { LocalPosition2D = new(0, Horizon) };

    /// <summary>Stays where it is when the camera pans.</summary>
    internal Node Backdrop { get; } = new("Backdrop");

    /// <summary>Follows a pan by half.</summary>
    internal Node Distance { get; } = new("Distance");

    /// <summary>Skins of Jane's that the set's story contradicts: in one of them she comes in her everyday clothes.</summary>
    public IReadOnlyCollection<string> RuledOutSkins { get; init; } = [];

    /// <summary>The keys of what its films say.</summary>
    internal List<string> Lines { get; } = [];

    /// <summary>When the clues of a pick are dealt, in its scene's time; null for any other film.</summary>
    internal float? ChoiceAt { get; set; }

    /// <summary>The scene's last words, which stay up while the player chooses.</summary>
    internal Node? LastWords { get; set; }

    /// <summary>Takes down the words that were left up for the choice.</summary>
    internal void ClearLastWords()
    {
        LastWords?.Destroy();
        LastWords = null;
    }

    internal LoopMove? FarRow { get; private set; }

    internal LoopMove? GroundRow { get; private set; }

    /// <summary>A name alone is a picture of art/props; anything with a slash is a whole asset key.</summary>
    public static Sprite? Picture(string name) => Assets.Load<Sprite>(name.Contains('/') ? name : $"{PropFolder}/{name}");

    /// <summary>
    /// Jane, in the skin that the player has chosen. She stands a hair behind the others of her drawing order, so that her
    /// ponytail, which swings out behind her, passes behind the face of whoever stands or runs at her back, never over it.
    /// </summary>
    public Node Jane(float x, float y = 0, string move = Moves.Idle, bool facesLeft = false, float scale = 1)
    {
        const float Behind = 0.01f;
        var jane = Actor(Cast.Jane, x, y, move, facesLeft, scale).With(new EquippedSkin { RuledOut = RuledOutSkins });
        jane.LocalPosition = jane.LocalPosition with { Z = Behind };
        return jane;
    }

    public Node Actor(SkeletonData who, float x, float y = 0, string move = Moves.Idle, bool facesLeft = false, float scale = 1)
    {
        var actor = Cast.InWorld(who, move, scale, facesLeft, Depth.People);
        actor.Require<SkeletonRenderer>().StartingLoop = who.Moves.GetValueOrDefault(move)?.Loops ?? true;
        return Put(actor, x, y);
    }

    public Node Prop(string picture, float x, float y = 0, float scale = 1, int order = Depth.Props, bool flipped = false) =>
        Put(Flat(picture, order, scale, flipped), x, y);

    /// <summary>A prop that is out of sight until a film shows it, drops it or gives it to somebody.</summary>
    public Node Spare(string picture, float scale = 1, int order = Depth.Front) => Prop(picture, 0, 0, scale, order).Hidden();

    /// <summary>Something behind the action, which by default stands at the back of the ground.</summary>
    public Node Scenery(string picture, float x, float y = 0.5f, float scale = 1, bool flipped = false) =>
        Prop(picture, x, y, scale, Depth.Scenery, flipped);

    /// <summary>
    /// A picture that covers the screen above the ground, with its pivot at the set's origin, and goes on past its edges on
    /// a taller or wider screen.
    /// </summary>
    /// <param name="spread">
    /// How it goes on past its sides: an open sky by its side columns, so that nothing in it shows twice; a wall mirrored.
    /// </param>
    public void Sky(string picture, Spread spread = Spread.Drawn) =>
        Backdrop.AddChild(Flat(picture, Depth.Sky).Spreading(spread));

    /// <summary>
    /// A tile 1080 pixels wide, repeated along the horizon. Every other one is mirrored, so that its towers, houses or peaks
    /// do not stand at one even spacing all along a wide screen: a distant tile is pale and unshaded, and its edges meet their
    /// own mirror images.
    /// </summary>
    /// <param name="between">
    /// Another tile to take every place left of the middle one, so that a landmark in the middle tile, as a lighthouse or a
    /// row of windows, stands only once and a wide screen's sides show other things than the picture does. Either of its
    /// edges meets the middle tile's and, mirrored every other place, its own.
    /// </param>
    /// <param name="beyond">
    /// A third tile in place of <paramref name="between"/> right of the middle, with the same edges, so that the two sides
    /// of a wide screen show other pieces rather than one stretch and its mirror image.
    /// </param>
    /// <param name="farther">
    /// The same with nothing on it, as a bare wall, for every place past those two: there the mirrored tile would show what
    /// hangs near its edge a second time, beside itself.
    /// </param>
    public void Far(string picture, string? between = null, string? beyond = null, string? farther = null)
    {
        var row = FarRow = Row(Distance, picture, Depth.Far, Spread.Ends);
        var left = between is null ? null : Picture(between);
        var right = beyond is null ? left : Picture(beyond);
        var bare = farther is null ? null : Picture(farther);
        foreach (var (tile, place) in row.backTrans.Zip(TilePlaces))
        {
            var renderer = tile.Require<SpriteRenderer>();
            if (left is not null && place != 0)
                renderer.Sprite = (Math.Abs(place) > 1 ? bare : null) ?? (place < 0 ? left : right);

            // The other tile is mirrored at every other place, and on the left from the first place out, so that the two
            // sides of a wide screen show its pieces in another order rather than the same stretch twice.
            renderer.FlipX = left is null ? int.IsOddInteger(place) : place != 0 && int.IsOddInteger(place) == place < 0;
        }
    }

    /// <summary>
    /// A tile 1080 pixels wide that reaches the bottom of the screen, repeated from x = -49 to 49; on a taller screen its
    /// bottom row goes on down.
    /// </summary>
    /// <param name="between">
    /// Another tile to take every other place, so that a wide screen shows other furniture past the middle tile's edges than
    /// the pieces standing at its own ends.
    /// </param>
    /// <param name="beyond">
    /// A third tile in place of <paramref name="between"/> right of the middle, so that the two sides of a wide screen show
    /// other pieces, rather than the same ones at the same spacing. Without <paramref name="farther"/> the two then take
    /// turns outwards on either side, and the middle tile stands only once.
    /// </param>
    /// <param name="farther">
    /// The bare floor, without furniture, for every place past those two: taking turns, the far end of either side would show
    /// the piece standing near the picture on the other side, as a crate by the picture's left edge and the same crate at
    /// the right edge of a wide window.
    /// </param>
    public void Ground(string picture, string? between = null, string? beyond = null, string? farther = null)
    {
        GroundRow = Row(World, picture, Depth.Ground, Spread.Ends, between, beyond);
        if (farther is null || Picture(farther) is not { } bare)
            return;
        foreach (var (tile, place) in GroundRow.backTrans.Zip(TilePlaces))
        {
            if (Math.Abs(place) > 1)
                tile.Require<SpriteRenderer>().Sprite = bare;
        }
    }

    public void Cloud(float x, float y, float scale = 1, string picture = "art/scenery/cloud")
    {
        const float SpeedOfFullSize = 0.16f;
        var cloud = Backdrop.AddChild(Flat(picture, Depth.Sky + 1, scale).With(new Drift { Speed = SpeedOfFullSize * scale }));
        cloud.LocalPosition2D = new(x, y);
    }

    /// <summary>Something that goes on for as long as the set is seen: snow, falling leaves, smoke from a chimney.</summary>
    public Node Emitter(ParticleStyle style, float x, float y, int order = Depth.Effects) =>
        Put(new Node("Emitter", new ParticleEffect { Style = style, SortingOrder = order }), x, y);

    /// <summary>
    /// A floating coin that offers gold for a video when it is tapped. A warm glow behind it and a twinkle at its rim tell
    /// it from a coin left lying about, and invite the tap.
    /// </summary>
    public Node Pickup(float x, float y)
    {
        var glow = new Node("glow", new SpriteRenderer
        {
            Sprite = Picture("art/ui/glow"),
            SortingOrder = Depth.Front - 1,
            Color = Palette.Sun.WithAlpha(0.55f),
        }).Scaled(0.6f);
        // A ring goes out from it now and then, so that it reads as something to tap and not as a coin left lying about.
        var ring = Flat("art/ui/ring", Depth.Front - 1, scale: 0.5f);
        var coin = Prop(Icons.Coin, x, y, order: Depth.Front)
            .Named("Pickup")
            .With(new CircleCollider { Radius = 0.8f, IsTrigger = true }, new CollectableItem { adCategory = AdCategory.FullScreen })
            .With(glow.Pulsing(growth: 0.15f, period: 1.6f), ring.Beckoning(growth: 2));
        return Glinting(coin, new(0.42f, 0.42f)).Bobbing(height: 0.15f);
    }

    /// <summary>
    /// Gives a thing a twinkle that comes and goes at that place on it, in its own units: it draws the eye to the thing
    /// without a word.
    /// </summary>
    public Node Glinting(Node thing, Vector2 at)
    {
        var twinkle = Flat("art/ui/sparkle", Depth.Front + 1, scale: 0.75f);
        twinkle.LocalPosition2D = at;
        return thing.With(twinkle.Pulsing(growth: 0.8f, period: 1.9f));
    }

    /// <summary>Adds any other node.</summary>
    public Node Put(Node node, float x, float y)
    {
        node.LocalPosition2D = new(x, y);
        return World.AddChild(node);
    }

    /// <summary>A scene that ends in a choice of clues. Each outcome goes on from where the scene stopped.</summary>
    public Act Pick(Script scene, Script right, Script wrong, Script? video = null) => new(this, scene, right, wrong, video);

    /// <summary>
    /// A scene that leads up to a mini-game, and what happens once that is won. A puzzle whose win leaves a foe felled has
    /// a film of its own for a skip, which fells him on screen, since nobody did in the puzzle.
    /// </summary>
    public Act MiniGame(Script scene, Script won, Script? skipped = null) =>
        new(this, scene, won, Video: skipped) { IsMiniGame = true };

    /// <summary>A scene without a choice: an opening or an ending.</summary>
    public Act Story(Script scene) => new(this, scene);

    private static Node Flat(string picture, int order, float scale = 1, bool flipped = false) =>
        new Node(
            Path.GetFileName(picture), new SpriteRenderer { Sprite = Picture(picture), SortingOrder = order, FlipX = flipped })
            .Scaled(scale);

    private static LoopMove Row(
        Node parent, string picture, int order, Spread spread = Spread.None, string? between = null, string? beyond = null)
    {
        var tiles = Array.ConvertAll(TilePlaces, place => Flat(TileAt(place), order).Spreading(spread));
        foreach (var (tile, place) in tiles.Zip(TilePlaces))
            tile.LocalPosition2D = new(place * LoopMove.TileWidth, 0);
        return parent.AddChild(new Node("Row").With(tiles)).Add(new LoopMove { backTrans = tiles });

        // Past the middle the two side tiles take turns, so that the middle's pieces do not stand again at the far end of
        // either side of a wide screen: its floors' patterns meet at every edge, whatever the tiles.
        string TileAt(int place) => (between, beyond) switch
        {
            _ when place == 0 => picture,
            ({ } left, { } right) => int.IsOddInteger(place) == place < 0 ? left : right,
            ({ } other, _) when int.IsOddInteger(place) => other,
            _ => picture,
        };
    }
}
