namespace Caldrin.Content;

/// <summary>The vocabulary that puzzles are written in, meant for <c>using static</c>. Places are world units.</summary>
public static partial class PuzzleKit
{
    public const string ArtFolder = "art/puzzles";

    /// <summary>A name is a picture under art/puzzles, unless it is a whole asset key.</summary>
    public static string ArtKey(string picture) =>
        picture.StartsWith("art/", StringComparison.Ordinal) ? picture : $"{ArtFolder}/{picture}";

    public static Sprite? SpriteOf(string picture) => Assets.Load<Sprite>(ArtKey(picture));

    public static Node Place(string name, float x, float y) => new(name) { LocalPosition2D = new(x, y) };

    /// <summary>A picture in the world, named after its file.</summary>
    public static Node Thing(string picture, float x = 0, float y = 0, int order = Depth.Props, float scale = 1) =>
        Place(Path.GetFileName(picture), x, y)
            .With(new SpriteRenderer { Sprite = SpriteOf(picture), SortingOrder = order })
            .Scaled(scale);

    /// <summary>One of the <see cref="Cast"/> in the world; Jane wears the skin that the player has chosen.</summary>
    public static Node Person(
        SkeletonData who, float x, float y, string move = Moves.Idle, float scale = 1, bool facesLeft = false)
    {
        var person = Cast.InWorld(who, move, scale, facesLeft, Depth.People);
        person.LocalPosition2D = new(x, y);
        return who == Cast.Jane ? person.With(new EquippedSkin()) : person;
    }

    /// <summary>One of the <see cref="Effects"/>, which waits to be played.</summary>
    public static ParticleEffect Effect(this Node root, ParticleStyle style) => root.AddChild(new Node("Effect"))
        .Add(new ParticleEffect { Style = style, PlaysWhenEnabled = false, SortingOrder = Depth.Effects });

    /// <summary>A canvas over the puzzle, whose middle is the world's origin. Its measures are pixels.</summary>
    public static Node Widgets(params ReadOnlySpan<Node> children) =>
        new Node("Widgets", new Canvas { SortingOrder = Depth.Words }).With(children);

    /// <summary>Gives the puzzle a tip button, which asks the controller that has that id.</summary>
    public static Node WithTip(this Node root, int id)
    {
        var canvas = root.GetInChildren<Canvas>()?.Node ?? root.AddChild(Widgets());
        var button = canvas.AddChild(GameMenuScreen.TipButton());
        return root.With(new MinisGameViewModel { tipBtn = button.Require<Button>(), MiniGameSets = [new(id, root, true)] });
    }

    /// <summary>
    /// Gives a puzzle whose rules keep no tip of their own a tip button, which shows the scene's picture of the way on. Most
    /// such pictures go again at the next press, or when the controller that they belong to takes them away.
    /// </summary>
    public static Node WithHint(this Node root, Action show)
    {
        var canvas = root.GetInChildren<Canvas>()?.Node ?? root.AddChild(Widgets());
        canvas.AddChild(GameMenuScreen.TipButton()).Require<Button>().Clicked.Add(show);
        return root;
    }

    /// <inheritdoc cref="WithHint(Node, Action)"/>
    public static Node WithHint(this Node root, Node hint) => root.With(hint.Hidden()).WithHint(() => hint.SetActive(true));

    /// <summary>A pulsing arrow that points down at a place in the world, for a tip.</summary>
    public static Node Pointer(float x, float y) => Thing("parts/target", x, y, Depth.Words).Named("Tip").Pulsing(0.2f, 0.9f);

    // The hand's pause before and after each drag.
    private const float Pause = 0.4f;

    /// <summary>A hand, for <see cref="Widgets"/>, that drags along a path of world points over and over.</summary>
    public static Node DraggingHand(float seconds, params Vector2[] path)
    {
        var hand = Ui.Picture(Icons.Hand).Turned(20);
        hand.Require<UiRect>().Pivot = hand.Require<Image>().Sprite?.Pivot ?? default;
        return Ui.Box("Hint", 0, 0, Ui.Box("Finger", 0, 0, hand))
            .With(new Animator { Graph = DragGraph(seconds, rest: 0, path) }, new DemonstrationHand { Stroke = path });
    }

    /// <summary>The hand's round: it drags along the path, lifts off, and waits <paramref name="rest"/> seconds unseen.</summary>
    private static AnimatorGraph DragGraph(float seconds, float rest, Vector2[] path)
    {
        var clip = new AnimationClip { Loops = true, Duration = seconds + (2 * Pause) + rest }
            .OffsetX("Finger", Along(point => point.X))
            .OffsetY("Finger", Along(point => point.Y))
            .Scale("Finger", [(0, 1.2f), (Pause, 1), (Pause + seconds, 1), (seconds + (2 * Pause), 1.2f)])
            .Alpha("Finger", [(0, 0), (Pause / 2, 1), (seconds + (1.5f * Pause), 1), (seconds + (2 * Pause), 0)]);
        return new AnimatorGraph().State("Drag", clip);

        Keyframes Along(Func<Vector2, float> axis) => Keyframes.Of(
        [
            .. path.Select(
                (point, i) => new Keyframe(Pause + (seconds * i / (path.Length - 1)), axis(point) * Screen.PixelsPerUnit)),
        ]);
    }

    /// <summary>
    /// Turns the hand of a <see cref="DraggingHand"/> to point down, so that it hangs above the path in place of below it:
    /// for a path that runs just over people's heads.
    /// </summary>
    public static Node PointingDown(this Node hint)
    {
        const float Downwards = 200;
        hint.Find("Finger")!.Children[0].Turned(Downwards);
        return hint;
    }

    /// <summary>
    /// Has the hand of a <see cref="DraggingHand"/> drag along the path in that time and leave dots behind it, which stay a
    /// moment as a whole line once the hand has lifted off, and then fade: for a first look where the shape of the stroke,
    /// and not only the hand's way, is what tells the idea.
    /// </summary>
    public static Node LeavingTrail(this Node hint, float seconds, params Vector2[] path) =>
        hint.LeavingTrail(seconds, lingers: true, path);

    /// <inheritdoc cref="LeavingTrail(Node, float, Vector2[])"/>
    /// <param name="lingers">
    /// False for a stroke whose shape tells nothing, which only shows how to draw: its dots go as the hand lifts off, and are
    /// not left behind as stray marks where the player draws.
    /// </param>
    public static Node LeavingTrail(this Node hint, float seconds, bool lingers, Vector2[] path)
    {
        const float Spacing = 0.45f;
        const float Shown = 0.75f;
        const float Linger = 1;
        hint.Find("Trail")?.DestroyNow();
        hint.Require<Animator>().Graph = DragGraph(seconds, Linger, path);
        hint.Require<DemonstrationHand>().Stroke = path;
        var (trail, clip) = (Ui.Box("Trail", 0, 0), new AnimationClip { Loops = true, Duration = seconds + (2 * Pause) + Linger });
        var (lengths, total) = (new List<float>(), 0f);
        foreach (var (from, to) in path.Zip(path.Skip(1)))
            lengths.Add(total += Vector2.Distance(from, to));
        var stays = lingers ? Linger : 0;
        var (end, gone) = (seconds + (1.5f * Pause) + stays, seconds + (2 * Pause) + stays);

        // The dots are spread evenly from the first point to the last, with one on each, so that the trail is seen to end
        // just where the hand lifts off, and a copy of it that stops at its last dot is a copy of the whole stroke.
        var gaps = Math.Max(1, (int)MathF.Ceiling(total / Spacing));
        for (var dot = 0; dot <= gaps; dot++)
        {
            var distance = total * dot / gaps;
            var leg = lengths.FindIndex(length => length >= distance) is >= 0 and var found ? found : lengths.Count - 1;
            var start = leg == 0 ? 0 : lengths[leg - 1];
            var share = lengths[leg] > start ? Math.Clamp((distance - start) / (lengths[leg] - start), 0, 1) : 1;
            var place = Vector2.Lerp(path[leg], path[leg + 1], share);
            var passed = Pause + (seconds * (leg + share) / (path.Length - 1));
            var name = $"Dot{dot}";
            var at = place * Screen.PixelsPerUnit;
            trail.AddChild(Ui.Picture(ArtKey("parts/dot")).Named(name).At(at.X, at.Y));
            clip.Alpha(name, [(0, 0), (passed, 0), (passed + 0.05f, Shown), (end, Shown), (gone, 0)]);
        }

        // Over the hand, not under it: the fingertip leaves each dot as it passes, and the back of the hand, which trails
        // behind the fingertip along the way just drawn, hides none of them.
        hint.AddChild(trail.With(new Animator { Graph = new AnimatorGraph().State("Drag", clip) }));
        return hint;
    }

    /// <summary>
    /// After the hand of a <see cref="LeavingTrail"/> has lifted off, the thing that the stroke throws flies along the dots, so
    /// that the first look shows the drawn way become a throw.
    /// </summary>
    public static Node ThrowingAlong(this Node hint, string picture, float seconds, params Vector2[] path)
    {
        const float Linger = 1, FlightSeconds = 0.75f;
        var (lift, gone) = (seconds + (1.5f * Pause), seconds + (2 * Pause) + Linger);
        var (lengths, total) = (new List<float> { 0 }, 0f);
        foreach (var (from, to) in path.Zip(path.Skip(1)))
            lengths.Add(total += Vector2.Distance(from, to));
        var keys = path.Select((point, i) => (Time: lift + (FlightSeconds * lengths[i] / total), At: point * Screen.PixelsPerUnit)).ToList();
        var clip = new AnimationClip { Loops = true, Duration = gone }
            .OffsetX("Ball", Keyframes.Of([.. keys.Select(key => new Keyframe(key.Time, key.At.X))]))
            .OffsetY("Ball", Keyframes.Of([.. keys.Select(key => new Keyframe(key.Time, key.At.Y))]))
            .Alpha("Ball", [(0, 0), (lift, 0), (lift + 0.05f, 1), (lift + FlightSeconds, 1), (gone, 0)]);
        var thrown = Ui.Box("Thrown", 0, 0, Ui.Box("Ball", 0, 0, Ui.Picture(ArtKey(picture))));
        hint.AddChild(thrown.With(new Animator { Graph = new AnimatorGraph().State("Throw", clip) })).MoveToFirst();
        return hint;
    }

    /// <summary>For the hint of a controller that does not take it away itself.</summary>
    public static Node UntilPressed(this Node hint) => hint.With(new HiddenByPress());

    private sealed class HiddenByPress : Component
    {
        protected override void OnFrame() => Node.SetActive(!Input.Pressed);
    }
}
