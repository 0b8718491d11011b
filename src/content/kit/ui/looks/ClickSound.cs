namespace Caldrin.Content;

/// <summary>Plays the button sound when the control on its node is clicked.</summary>
public sealed class ClickSound : Component, IClickListener
{
    // A button's own signal is also raised by the tutorial, which takes the player's tap and passes it on.
    protected override void OnCreated() => Node.Get<Button>()?.Clicked.Add(Play);

    public void OnClick(PointerEvent pointer)
    {
        if (Node.Get<Toggle>() is { IsUsable: true })
            Play();
    }

    private static void Play() => GameAudioManager.Instance?.PlaySingleAudio(nameof(BelongToEffectAudio.OnButton));
}
