using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>
/// What the tutorial lays over every screen: the clerk and his words, the darkness with a window in it, and the hand.
/// </summary>
public static class TutorialOverlay
{
    private const int SortingOrder = 800;
    private const float SlideSeconds = 0.25f;
    private const string Open = "Open";
    private const float TextShade = 0.35f;

    // Heights of the clerk's feet and of the middle of his words: low, from the foot of the screen, or high, from its top, clear
    // of the counters there.
    private const float ClerkLow = 40;
    private const float CardLow = 330;
    private const float CardHigh = -320;

    // Low enough to fit between a level's title and the line that a scene's speaker leaves up with the clues.
    private static readonly Vector2 CardSize = new(660, 290);

    // Sideways, from the middle of the screen: the clerk to the left of his words.
    private const float ClerkX = -380;
    private const float CardX = 180;
    private const float ClerkScale = 0.9f;

    // The frame of the clerk's portrait, at the left end of his words, and how far below its window his feet are.
    private const float PortraitSize = 250;
    private const float PortraitInset = 14;
    private const float PortraitX = -300;
    private const float PortraitFeet = 66;
    private const float PortraitScale = 0.55f;

    private static readonly Shader WindowShader = new("TutorialWindow", """
        uniform shader content;
        uniform float4 _CircleMask;
        uniform float4 _CornerRadius;

        half4 main(float2 position) {
            float2 halfSize = _CircleMask.zw / 2;
            float radius = min(_CornerRadius.x, min(halfSize.x, halfSize.y));
            float2 beyond = abs(position - _CircleMask.xy) - halfSize + radius;
            float outside = length(max(beyond, 0)) + min(max(beyond.x, beyond.y), 0) - radius;
            return content.eval(position) * half(smoothstep(-4, 10 + _CornerRadius.y, outside));
        }
        """);

    private static readonly AnimatorGraph Entrance = new AnimatorGraph()
        .State(
            Open,
            new AnimationClip().Alpha("", [(0, 0), (SlideSeconds, 1)]).OffsetX("Clerk", [(0, -500), (0.4f, 0, Ease.OutBack)]))
        .State("Closed", new AnimationClip().Alpha("", [(0, 1), (SlideSeconds, 0)]))
        .Transition(Open, "Closed", When.False(Open));

    public static Node Build()
    {
        var (mask, hand) = (Shade(0.7f).Named("TutorialMask"), PointingHand());
        hand.Add(new HandStaysInPicture { screen = mask.Require<UiRect>(), picture = hand.Children[0].Require<UiRect>() });
        var pause = Group("TutorialPause").With(new HitArea());
        var words = Body(Words.None, width: 580, size: 46, lines: 4).At(0, 12);
        var clerk = Box("Clerk", 0, 0, Cast.InCanvas(Cast.Clerk, Moves.Wave, ClerkScale)).At(Alignment.Bottom, ClerkX, ClerkLow);
        var portrait = Portrait().At(Alignment.Bottom, PortraitX, CardLow).Hidden();
        var next = Icon(Icons.Next, 48).At(Alignment.BottomRight, -40, 34).Pulsing(0.2f, period: 0.9f);
        var card = Card(CardSize.X, CardSize.Y, words, next)
            .Named("ClerkWords")
            .At(Alignment.Bottom, CardX, CardLow);
        var shade = Shade(TextShade);
        var panel = Group("TutorialText", shade, clerk, portrait, card).With(new StandsClear
        {
            shade = shade.Require<Image>(),
            mask = mask.Require<UiRect>(),
            clerk = clerk.Require<UiRect>(),
            portrait = portrait.Require<UiRect>(),
            card = card.Require<UiRect>(),
        });
        var canvas = new Canvas { SortingOrder = SortingOrder };
        var window = new Material(WindowShader);
        return new Node("Tutorial", canvas, new TutorialManager
        {
            tutorialConfigs = Tutorial.Stages(),
            canvas = canvas,
            circleMask = mask,
            circleMaterial = window,
            rectMaterial = window,
            hand = hand,
            inputMask = pause,
            contentPanel = panel.With(new CanvasGroup()).Add(new Animator { Graph = Entrance, UsesUnscaledTime = true }),
            contentText = words.Require<Label>(),
            contentActiveTime = 0.6f,
            disableContentTime = SlideSeconds,
        }).With(mask.Hidden(), panel.Hidden(), hand.Hidden(), pause.Hidden());
    }

    /// <summary>
    /// The clerk from the chest up, in a frame beside his words, for when they stand high on the screen, where he would have
    /// nothing to stand on.
    /// </summary>
    private static Node Portrait()
    {
        var figure = Cast.InCanvas(Cast.Clerk, Moves.Wave, PortraitScale).At(Alignment.Bottom, 0, -PortraitFeet);
        var inside = PortraitSize - (2 * PortraitInset);
        var window = Box("Window", inside, inside, Disc(Palette.Sun.WithAlpha(0.3f), inside * 0.9f), figure).With(new Clip());
        return Card(PortraitSize, PortraitSize, window).Named("Portrait");
    }

    /// <summary>
    /// The clerk and his words stand at the foot of the screen, unless what they speak of lies in its lower half, or they speak
    /// of the whole screen: then they stand at its top, so that the button they ask for is in sight while they ask. From there
    /// they step towards the middle as far as it takes to leave clear what they speak of and every title or main button in
    /// sight.
    /// </summary>
    private sealed class StandsClear : Component
    {
        private const float Step = 10;
        private const float Room = 16;
        private const float ClerkReach = CardLow - ClerkLow;
        private static readonly Vector2 ClerkSize = new(280, 480);
        private static readonly Vector2 SubjectSize = new(200, 200);

        // Higher than this over the foot of the screen, the clerk would stand on nothing, and his portrait shows instead.
        private const float GroundSlack = 1;

        public UiRect mask = null!;
        public Image shade = null!;
        public UiRect clerk = null!;
        public UiRect portrait = null!;
        public UiRect card = null!;
        private readonly List<Rect> kept = [];
        private float placed = float.NaN;

        protected override void OnLateFrame()
        {
            // Words that speak of something on the screen leave it bright, so that the button they ask for is not dimmed; the
            // shade still takes the tap that moves the words on.
            shade.Color = shade.Color.WithAlpha(TutorialManager.Instance?.ContentSubject is null ? TextShade : 0);
            var height = ClearHeight();
            if (float.IsNaN(placed))
                Anchor();
            if (height != placed)
            {
                placed = height;
                card.AnchoredPosition = card.AnchoredPosition with { Y = height };
                clerk.AnchoredPosition = clerk.AnchoredPosition with { Y = height - ClerkReach };
                portrait.AnchoredPosition = portrait.AnchoredPosition with { Y = height };
                var onGround = height - ClerkReach <= ClerkLow + GroundSlack;
                clerk.Node.SetActive(onGround);
                portrait.Node.SetActive(!onGround);
            }
        }

        /// <summary>Both hang from the foot of the screen, keeping the sideways slide of the clerk's entrance.</summary>
        private void Anchor()
        {
            foreach (var rect in (ReadOnlySpan<UiRect>)[clerk, portrait, card])
                rect.AnchorMin = rect.AnchorMax = Alignment.Bottom.Fraction();
        }

        /// <summary>The height of the middle of the words over the foot of the screen.</summary>
        private float ClearHeight()
        {
            var screen = mask.Area;
            var (lowest, highest) = (CardLow, screen.Height + CardHigh);
            var subject = TutorialManager.Instance?.ContentSubject;

            // Counted through by index and kept in one list, so that a frame allocates nothing.
            var landmarks = Landmark.All;
            kept.Clear();
            for (var index = 0; index < landmarks.Count; index++)
            {
                // A title that has faded out, such as a chapter's name once the level's own title is back, hides nothing.
                if (CanvasGroup.AlphaOf(landmarks[index].Node) <= 0)
                    continue;
                var area = InMask(landmarks[index].Node.Require<UiRect>());
                kept.Add(new Rect(area.X - Room, area.Y - Room, area.Width + (2 * Room), area.Height + (2 * Room)));
            }

            var fromTop = subject is not { } point || point.Y < screen.Center.Y;
            var (first, step) = fromTop ? (highest, -Step) : (lowest, Step);
            for (var height = first; height >= lowest && height <= highest; height += step)
            {
                if (IsClear(screen, height, subject))
                    return height;
            }

            return first;
        }

        private bool IsClear(Rect screen, float height, Vector2? subject)
        {
            var middle = screen.Center.X;
            var words = Rect.Around(new(middle + CardX, screen.Bottom + height), CardSize);
            var feet = new Vector2(middle + ClerkX, screen.Bottom + height - ClerkReach);
            var man = height - ClerkReach <= ClerkLow + GroundSlack
                ? new Rect(feet - new Vector2(ClerkSize.X / 2, 0), ClerkSize)
                : Rect.Around(new(middle + PortraitX, screen.Bottom + height), new Vector2(PortraitSize));
            if (subject is { } point && (Rect.Around(point, SubjectSize).Overlaps(words) || Rect.Around(point, SubjectSize).Overlaps(man)))
                return false;
            foreach (var area in kept)
            {
                if (area.Overlaps(words) || area.Overlaps(man))
                    return false;
            }

            return true;
        }

        private Rect InMask(UiRect rect)
        {
            var area = rect.WorldArea;
            var (a, b) = (rect.WorldToScreen(new Vector3(area.Min, 0)), rect.WorldToScreen(new Vector3(area.Max, 0)));
            return Rect.FromCorners(mask.ScreenToLocal(a), mask.ScreenToLocal(b));
        }
    }
}
