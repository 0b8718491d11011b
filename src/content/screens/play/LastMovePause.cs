using System.Collections;

namespace Caldrin.Content;

/// <summary>
/// Most puzzles report at the very moment of the last hit. The pop-up that follows keeps out of sight for two seconds, so
/// that the player sees what they did come to its end; after a skip or a pick it shows at once.
/// </summary>
public static class LastMovePause
{
    private const float PauseSeconds = 2f;
    private const float FadeSeconds = 0.16f;

    /// <summary>On a pop-up's root, which takes the pointer from the puzzle meanwhile.</summary>
    public static Node AfterTheLastMove(this Node popup, Action? whenPauseEnds = null)
    {
        var face = Ui.Group("Face", [.. popup.Children])
            .With(new CanvasGroup())
            .Playing(new AnimationClip().Alpha("", [(0, 0), (FadeSeconds, 1)]));
        return popup.With(face).With(new HitArea(), new Pause { face = face, ended = whenPauseEnds });
    }

    private sealed class Pause : Component
    {
        public Node face = null!;
        public Action? ended;

        protected override void OnEnabled()
        {
            // A skip goes on as a win, but nothing was played to its end, so there is no last move to wait for.
            var wasPlayed = GamePlayController.Instance?.MiniGame is not null && MiniGameOutcome.IsWon is not null
                && !MiniGameOutcome.IsSkipped;
            face.SetActive(!wasPlayed);
            if (wasPlayed)
                StartRoutine(ShowLater());
        }

        private IEnumerator ShowLater()
        {
            yield return Wait.RealSeconds(PauseSeconds);
            face.SetActive(true);
            ended?.Invoke();
        }
    }
}
