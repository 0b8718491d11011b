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

    // Heights of the clerk's feet and of the middle of his words: low, from the foot of the screen, or high, from its top, clear
    // of the counters there.
    private const float ClerkLow = 40;
    private const float CardLow = 330;
    private const float CardHigh = -340;
    private const float ClerkHigh = CardHigh - (CardLow - ClerkLow);

    private static readonly Shader WindowShader = new("TutorialWindow", """
        uniform shader content;
        uniform float4 _CircleMask;
        uniform float4 _CornerRadius;

        half4 main(float2 position) {
            float2 halfSize = _CircleMask.zw / 2;
            float radius = min(_CornerRadius.x, min(halfSize.x, halfSize.y));
            float2 beyond = abs(position - _CircleMask.xy) - halfSize + radius;
            float outside = length(max(beyond, 0)) + min(max(beyond.x, beyond.y), 0) - radius;
            return content.eval(position) * half(smoothstep(-4, 10, outside));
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
        var pause = Group("TutorialPause").With(new HitArea());
        var words = Body(Words.None, width: 570, size: 50, lines: 4).At(0, 8);
        var clerk = Box("Clerk", 0, 0, Cast.InCanvas(Cast.Clerk, Moves.Wave, 0.9f)).At(Alignment.Bottom, -340, ClerkLow);
        var card = Card(660, 380, words, Icon(Icons.Next, 56).At(Alignment.BottomRight, -50, 48).Pulsing(0.2f, period: 0.9f))
            .Named("ClerkWords")
            .At(Alignment.Bottom, 180, CardLow);
        var panel = Group("TutorialText", Shade(0.35f), clerk, card)
            .With(new StandsClear { mask = mask.Require<UiRect>(), clerk = clerk.Require<UiRect>(), card = card.Require<UiRect>() });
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
    /// The clerk and his words stand at the foot of the screen, unless what they speak of lies in its lower half: then they stand
    /// at its top, so that the button they ask for is in sight while they ask.
    /// </summary>
    private sealed class StandsClear : Component
    {
        public UiRect mask = null!;
        public UiRect clerk = null!;
        public UiRect card = null!;
        private bool? isHigh;

        protected override void OnLateFrame()
        {
            var high = TutorialManager.Instance?.ContentSubject is { } subject && subject.Y < mask.Area.Center.Y;
            if (high == isHigh)
                return;
            isHigh = high;
            Place(clerk, high ? ClerkHigh : ClerkLow, high);
            Place(card, high ? CardHigh : CardLow, high);
        }

        // The anchors move first, keeping the sideways slide of the clerk's entrance.
        private static void Place(UiRect rect, float y, bool high)
        {
            rect.AnchorMin = rect.AnchorMax = (high ? Alignment.Top : Alignment.Bottom).Fraction();
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        }
    }
}
