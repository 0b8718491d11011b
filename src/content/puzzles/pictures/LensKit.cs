using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>What the four lens puzzles are made of.</summary>
internal static class LensKit
{
    public const int TipId = 3;
    public const int HiddenOrder = 30;

    /// <summary>Half the side of the square about a lens's middle in which it finds a thing, in world units.</summary>
    private const float Reach = 1.15f;

    private const int TrayOrder = 22;
    private const int GlassOrder = 24;
    private const int RimOrder = 35;
    private const float TrayHeight = -6.3f;
    private const float SlotPitch = 2.5f;
    private const string TrayName = "tray";

    /// <summary>Makes the root of a puzzle, with the reach, the pace and the sparkle that all lenses have.</summary>
    public static Node Root(LensController game, params ReadOnlySpan<Node> children)
    {
        (game.range, game.delayFlyTime, game.flyDuration) = (Reach, 0.4f, 0.5f);
        game.curve = Curve.EaseInOut(0, 0, 1, 1);
        game.findFx = new Template("Found", () =>
            new Node("Found", new ParticleEffect { Style = Effects.Sparkles, SortingOrder = Depth.Effects })
                .Sounding(Sounds.Sparkle));
        if (game is ManyLensController many)
            many.eyeTransRoot.Add(new KeptInReach { game = many });
        game.Settled.Wire(Wobble);
        return new Node("Root", game).With(children);
    }

    /// <summary>It shows the hidden things whose sorting order lies in the range.</summary>
    public static Node Lens(float x, float y, Color glass, int lowest = HiddenOrder, int highest = HiddenOrder) =>
        Place("Magnifier", x, y)
            .With(new SpriteMask { Sprite = SpriteOf("lenses/glass"), LowestOrder = lowest, HighestOrder = highest })
            .With(
                Thing("lenses/glass", order: GlassOrder).Tinted(Color.Lerp(glass, Color.White, 0.55f).WithAlpha(0.7f)),
                Thing("lenses/rim", order: RimOrder).Tinted(glass),
                Thing("lenses/handle", order: RimOrder - 1));

    /// <summary>A lens that stays on its find rocks a little when it is pressed, so that the press is seen to have met it.</summary>
    private static void Wobble(Node lens) => Rock(lens, Sounds.Knock, degrees: 9, seconds: 0.35f, swings: 2);

    public static Node Secret(string picture, float x, float y, int order = HiddenOrder)
    {
        var thing = Thing($"lenses/{picture}", x, y, order);
        thing.Require<SpriteRenderer>().MaskInteraction = MaskInteraction.VisibleInsideMask;
        return thing;
    }

    /// <summary>Where there is no tip button, a hidden thing gives itself away with a glint now and then.</summary>
    public static Node Glinting(this Node secret, float period)
    {
        var glint = new AnimationClip { Loops = true }.Scale("", [(period - 0.8f, 0), (period - 0.4f, 1), (period, 0)]);
        return secret.With(
            Thing("lenses/glint", order: RimOrder).With(new Animator { Graph = new AnimatorGraph().State("Glint", glint) }));
    }

    /// <summary>The mark of a find, which waits to be shown.</summary>
    public static Node Tick(float x, float y) =>
        Place("Tick", x, y)
            .With(Thing(Icons.Tick, 0.8f, -0.7f, RimOrder + 1, scale: 0.6f).PoppingIn())
            .Sounding(Sounds.Ding)
            .Hidden();

    /// <summary>
    /// A tip that rings the next hidden thing where it lies: the ring stands inside the lens's reach, so that a lens let go
    /// anywhere inside it finds the thing.
    /// </summary>
    public static Node SearchPatch() =>
        new Node("Tip")
            .With(new Node("Patch").Scaled(RingScale).With(Thing("lenses/search", order: Depth.Effects).Pulsing(0.04f, 1.4f)))
            .Hidden();

    /// <summary>The ring's scale: its picture is 2.58 world units in radius, and it comes a tenth inside the lens's reach.</summary>
    private const float RingScale = 0.9f * Reach / 2.58f;

    /// <summary>Three slots at the bottom, which become the game's targets.</summary>
    public static Node Tray(LensController game)
    {
        float[] places = [-SlotPitch, 0, SlotPitch];
        game.tarTrans = [.. places.Select(x => Place("Slot", x, 0))];
        game.trueObjs = [.. places.Select(x => Tick(x, 0))];
        return Thing($"lenses/{TrayName}", 0, TrayHeight, TrayOrder).With(game.tarTrans).With(game.trueObjs);
    }

    /// <summary>
    /// Three slots at the bottom, each of which shows faintly the shape of the thing that goes in it, so that the player knows
    /// what to look for. Each find goes to its own shape, in whatever order the things are found.
    /// </summary>
    /// <param name="sought">Each hidden thing, with the picture that it shows once found.</param>
    public static Node Tray(LensController game, params (Node Thing, string Picture)[] sought)
    {
        var tray = Tray(game);
        var places = game.tarTrans.Select(slot => slot.LocalPosition2D.X).ToArray();
        foreach (var ((_, picture), x) in sought.Zip(places))
            tray.With(Thing($"lenses/{picture}", x, 0, TrayOrder + 1).Named("Sought").Tinted(Palette.Ink.WithAlpha(0.2f)));
        return tray.With(new SlotsBySought { game = game, things = [.. sought.Select(each => each.Thing)], places = places });
    }

    /// <summary>
    /// A lens let go on nothing shows a red cross in its glass for a moment, so that the player sees that nothing lies there,
    /// and not that the drop went unheard.
    /// </summary>
    /// <param name="shows">Whether something shows in the glass there, though it is not found yet, which no cross belies.</param>
    public static Node NothingHere(LensController game, Func<Vector2, bool>? shows = null)
    {
        const float Size = 0.9f, Shown = 0.6f, Fade = 0.3f;
        var mark = Thing(Icons.Cross, order: RimOrder + 1).Named("NothingHere").Hidden();
        game.FoundNothing.Wire(at =>
        {
            if (shows?.Invoke(at) == true || ShowsInGlass(game, at))
                return;
            SoundScene.Play(Sounds.Wrong);
            var picture = mark.Require<SpriteRenderer>();
            (mark.Position2D, picture.Color) = (at, Color.White);
            mark.SetActive(true);
            new Tween(0, Size, 0.2f, scale => mark.LocalScale = new(scale, scale, 1)) { Ease = Ease.OutBack }.Start();
            new Tween(1, 0, Fade, alpha => picture.Color = Color.White.WithAlpha(alpha))
            {
                Delay = Shown,
                OnComplete = () => mark.SetActive(false),
            }.Start();
        });
        return mark;
    }

    /// <summary>
    /// Whether a thing still to find shows in a lens laid there, if only a sliver of it at the rim: the player can see it in
    /// the glass, so no cross may say that nothing is there. The lens laid a little nearer finds it.
    /// </summary>
    private static bool ShowsInGlass(LensController game, Vector2 at)
    {
        var glass = (SpriteOf("lenses/glass")?.Bounds.Width ?? 0) / 2;
        return game.lookTrans.Any(item => item.Get<SpriteRenderer>() is { MaskInteraction: MaskInteraction.VisibleInsideMask } picture
            && picture.Node.IsActiveInScene && Vector2.Distance(at, Vector2.Clamp(at, picture.Bounds.Min, picture.Bounds.Max)) < glass);
    }

    public static Node Counter(LensController game, float x, float y)
    {
        var style = new TextFormat { FontSize = 64, OutlineWidth = 8, OutlineColor = Palette.Ink, ShadowDepth = 4 };
        game.tipText = new WorldText { Style = style, Color = Palette.Cream, SortingOrder = Depth.Words };
        return Place("Counter", x, y).With(game.tipText);
    }

    /// <summary>
    /// A tip that points down at each of the hidden things, until the next press. It goes at the first touch, so it sits just
    /// over the thing, close enough that a lens laid where it was, give or take, still finds it.
    /// </summary>
    public static Node PointsAt(this Node root, params Node[] secrets)
    {
        const float Above = 0.45f;
        var tip = new Node("Tips").With([.. secrets.Select(secret => Pointer(secret.Position.X, secret.Position.Y + Above))]);
        return root.WithHint(tip.UntilPressed());
    }

    /// <summary>
    /// The opening's hand drags a copy of the lens, glass, rim and handle, from where the lens lies, so that the first look
    /// shows the glass going where the finger takes it.
    /// </summary>
    public static Node Hint(Node lens, float toX, float toY)
    {
        var hint = DraggingHand(1.2f, lens.LocalPosition2D, new(toX, toY)).UntilPressed();
        var finger = hint.Find("Finger")!;
        var hand = finger.Find("hand")!;
        var parts = lens.Children.Select(part => part.Get<SpriteRenderer>()).OfType<SpriteRenderer>().OrderBy(part => part.SortingOrder);
        foreach (var part in parts)
        {
            // Each picture on its own pivot, as the lens's parts are, so that the handle stands out from the glass.
            var carried = Ui.Picture(ArtKey($"lenses/{part.Node.Name}")).Named("Carried").Tinted(part.Color);
            carried.Require<UiRect>().Pivot = part.Sprite?.Pivot ?? new Vector2(0.5f);
            finger.With(carried);
        }
        hand.MoveToLast();
        return Widgets(hint);
    }

    /// <summary>
    /// The controller fills its slots in the order of the finds: as each sought thing comes to light, before it sets off, the
    /// next free slot and its tick are moved to where that thing's shape lies in the tray.
    /// </summary>
    private sealed class SlotsBySought : Component
    {
        public LensController game = null!;
        public Node[] things = [];
        public float[] places = [];

        private readonly HashSet<Node> placed = [];

        protected override void OnFrame()
        {
            foreach (var (index, thing) in things.Index())
            {
                if (placed.Count >= game.tarTrans.Length || placed.Contains(thing)
                    || thing.Require<SpriteRenderer>().MaskInteraction == MaskInteraction.VisibleInsideMask)
                    continue;
                var slot = placed.Count;
                placed.Add(thing);
                game.tarTrans[slot].LocalPosition2D = new(places[index], 0);
                game.trueObjs[slot].LocalPosition2D = new(places[index], 0);
            }
        }
    }

    /// <summary>
    /// Lenses that may be dragged anywhere, even off the screen, glide back once they are let go until the whole lens, handle
    /// and all, is in view and clear of the buttons at the top, so that a player can always see them and take them up again.
    /// Where there is a tray, a lens comes to rest on the open floor above it, not over the tray and the goal's words beneath.
    /// A lens brought back does not come to rest on another one: it lies beside it.
    /// </summary>
    private sealed class KeptInReach : Component
    {
        /// <summary>The places for a lens's middle: a lens's half width in from the sides, and its height below the buttons.</summary>
        private static readonly Rect Reach = Rect.Around(new(0, -1.3f), new(7.4f, 12.6f));

        /// <summary>Half the width of the narrowest picture, 9:16 or taller.</summary>
        private const float PictureHalfWidth = Screen.DesignWidth / Screen.PixelsPerUnit / 2;

        /// <summary>How far inside the picture's right side a lens's handle stays.</summary>
        private const float Margin = 0.15f;

        /// <summary>The room between two lenses, on top of their glasses' width.</summary>
        private const float Gap = 0.2f;

        /// <summary>The share of the way back that a lens covers in a second.</summary>
        private const float Pull = 10;

        /// <summary>How far above the tray's top a glass stays, so that its handle does not lie across the slots.</summary>
        private const float OverTray = 0.4f;

        /// <summary>The top of the goal's words at the foot of the picture, which a lens's handle stays above.</summary>
        private const float GoalTop = -7.9f;

        public LensController? game;

        private readonly Dictionary<Node, Vector2> homes = [];
        private Vector2 lowest = Reach.Min;
        private Vector2 highest = Reach.Max;
        private float apart;

        protected override void OnStart()
        {
            if (Node.Children.FirstOrDefault() is not { } lens)
                return;

            // The handle reaches further out to the right than the rim does, so that side keeps more room.
            var all = Rect.Around(lens.GetAllInChildren<SpriteRenderer>().SelectMany(part => (Vector2[])[part.Bounds.Min, part.Bounds.Max]));
            highest.X = MathF.Min(Reach.Max.X, PictureHalfWidth - Margin - (all.Max.X - lens.Position2D.X));
            if (lens.Find("glass")?.Get<SpriteRenderer>() is not { } glass)
                return;
            apart = glass.Bounds.Size.X + Gap;
            if (Node.Parent?.Children.FirstOrDefault(child => child.Name == TrayName) is { } tray)
                lowest.Y = MathF.Max(Reach.Min.Y, tray.Require<SpriteRenderer>().Bounds.Top + (glass.Bounds.Size.Y / 2) + OverTray);
            else
                lowest.Y = MathF.Max(Reach.Min.Y, GoalTop + (lens.Position2D.Y - all.Min.Y));
        }

        protected override void OnFrame()
        {
            if (Input.Held)
            {
                homes.Clear();
                return;
            }

            foreach (var lens in Node.Children)
            {
                var place = lens.Position2D;
                if (!homes.TryGetValue(lens, out var home))
                {
                    home = Vector2.Clamp(place, lowest, highest);
                    if (home == place)
                        continue;
                    homes[lens] = home = Beside(lens, home);
                }

                if (Vector2.Distance(place, home) < 0.01f)
                {
                    lens.Position2D = home;
                    homes.Remove(lens);
                    game?.LookWhereItRests();
                }
                else
                {
                    lens.Position2D = Vector2.Lerp(place, home, MathF.Min(1, Pull * Time.Delta));
                }
            }
        }

        /// <summary>The place nearest to <paramref name="home"/>, along the floor, where the lens covers no other lens.</summary>
        private Vector2 Beside(Node lens, Vector2 home)
        {
            var others = Node.Children.Where(other => other != lens).Select(other => homes.GetValueOrDefault(other, other.Position2D)).ToList();
            bool Clear(Vector2 spot) => others.All(other => Vector2.Distance(spot, other) >= apart);
            if (Clear(home))
                return home;
            return others
                .SelectMany(other => (float[])[other.X - apart, other.X + apart])
                .Select(x => new Vector2(Math.Clamp(x, lowest.X, highest.X), home.Y))
                .Where(Clear)
                .OrderBy(spot => Math.Abs(spot.X - home.X))
                .DefaultIfEmpty(home)
                .First();
        }
    }
}
