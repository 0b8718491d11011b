using static Caldrin.Content.Ui;
using static Tessary.Caldrin.UIItemFlyManager;

namespace Caldrin.Content;

/// <summary>
/// Tells of the chest that a level has won back. It closes when the chest has landed on the home button behind it. It opens
/// with the win panel as the level ends, but stays out of sight and lets the pointer through to the panel, whose earnings
/// show the chest, until the player asks for it: by tapping that chest, or by leaving the panel. It then shows itself once
/// every coin and diamond of the win has landed and been counted, under a light shade that leaves the won scene in sight.
/// The win panel fades out of its way first, and then the box fades in, so that the two are never seen one over the other.
/// </summary>
public static class TreasureBox
{
    private const float SoundDelay = 0.3f;

    // Once the win's coins have landed, the counters take this long to count them up.
    private const float CountedSeconds = 0.9f;

    // A flight that never reports keeps the treasure away no longer than this.
    private const float LongestWaitSeconds = 6f;
    private const float ShadeOpacity = 0.5f;

    /// <param name="home">The win panel's home button, which the back key presses while the box is out of sight.</param>
    public static Node Build(Node home)
    {
        var window = Window("Reward.Found",
            Halo(420, BoundIcon(nameof(ResultViewModel.AssetBoxPicture), UIFlyItemBinder.RewardConverter, 320).Wiggling()),
            Paragraph(Words.Bound(nameof(ResultViewModel.AssetBoxWords))),
            TextButton("SendHomeButton", Tone.Green, Words.Translated(nameof(ResultViewModel.AssetBoxButton)), width: 620)
                .Runs(nameof(ResultViewModel.CloseCurrentBoxCommand))
                .As(out var button));
        var flight = RewardFlights.PrizeFlight(
            TargetType.GameEndBackBtn,
            nameof(ResultViewModel.GetAssetFlyTrigger),
            nameof(ResultViewModel.GetAssetFlyDone),
            nameof(ResultViewModel.AssetBoxPicture));

        button.OnClick(() => window.SetActive(false));
        var box = MessageBox(
            ScreenStates.GetAssetBox,
            shade: 0,
            Group(
                    "Treasure",
                    Group("Shown", Shade(ShadeOpacity), window)
                        .With(new CanvasGroup())
                        .Sounding(Sounds.Treasure, SoundDelay)
                        .As(out var shown),
                    Box("Flight", 0, 0).At(0, 150).With(flight))
                .From(nameof(ResultViewModel))
                .With(new AfterTheWin { shown = shown }))
            .Bringing(window)
            .BackPresses(button, home);

        // Only the shade of the box's own window keeps the pointer from the win panel.
        box.Find("Shade")!.Require<Image>().TakesPointer = false;
        return box;
    }

    /// <summary>
    /// Shows the box's window once the player has asked for it and the win's coins have landed and been counted. The first
    /// of a reward's icons to land reports it paid, so the count waits as well for the last icon still in the air.
    /// </summary>
    private sealed class AfterTheWin : Component
    {
        public Node shown = null!;
        private float waited;
        private float counted;
        private float faded;

        protected override void OnEnabled()
        {
            (waited, counted, faded) = (0, 0, 0);
            shown.SetActive(false);
        }

        protected override void OnFrame()
        {
            if (shown.IsActive)
            {
                // Held clear while the win panel fades out of the way, and then faded in.
                faded += Time.UnscaledDelta;
                shown.Require<CanvasGroup>().Alpha =
                    Maths.Clamp01((faded - MakesWayForBoxes.FadeSeconds) / MakesWayForBoxes.FadeSeconds);
                return;
            }

            var result = ViewModelManager.Instance?.GetViewModel<ResultViewModel>();
            waited += Time.UnscaledDelta;
            if (result is { IsWinPaid: true } && !IsAnyIconFlying())
                counted += Time.UnscaledDelta;
            if (result is not { IsTreasureOpen: true } || (counted < CountedSeconds && waited < LongestWaitSeconds))
                return;
            shown.Require<CanvasGroup>().Alpha = 0;
            shown.SetActive(true);
        }

        private static bool IsAnyIconFlying() =>
            Instance?.flyItemParent is { } icons
            && icons.Children.Any(icon => icon.Get<UIFlyItem>() is { IsRunning: true, FlyState: not UIFlyItem.FlyStateType.None });
    }
}
