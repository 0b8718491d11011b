namespace Tessary.Service;

/// <summary>An advertisement on screen. It takes all input until it has run its time or is closed.</summary>
public sealed class Poster : Component
{
    public Button closeButton = null!;

    /// <summary>Shown only for a poster that runs for a time, which <see cref="progress"/> counts.</summary>
    public Node? timer;
    public Image? progress;

    private Action<bool>? ended;
    private float duration;
    private float elapsed;

    /// <summary>With no duration it stays until it is closed. <paramref name="onEnd"/> hears whether it ran its time.</summary>
    public void Show(float seconds, Action<bool> onEnd)
    {
        (duration, ended) = (seconds, onEnd);
        timer?.SetActive(seconds > 0);
        progress?.FillAmount = 0;
        closeButton.Clicked.Add(() => End(watched: false));
        Input.Modal = Node;
    }

    protected override void OnFrame()
    {
        if (duration == 0)
            return;
        elapsed += Time.UnscaledDelta;
        progress?.FillAmount = elapsed / duration;
        if (elapsed >= duration)
            End(watched: true);
    }

    private void End(bool watched)
    {
        ended?.Invoke(watched);
        ended = null;
        Node.Destroy();
    }
}
