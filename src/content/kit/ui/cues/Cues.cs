namespace Caldrin.Content;

/// <summary>What happens when a widget appears: a sound, a call, or other widgets appearing with it.</summary>
public static class Cues
{
    /// <summary>Calls each time the node is shown, unless it is hidden again before the delay is over.</summary>
    public static Node WhenShown(this Node node, Action action, float delay = 0, Func<bool>? until = null)
    {
        node.Add(new ShownCue { Delay = delay, Until = until }).Shown.Wire(action);
        return node;
    }

    /// <summary>Plays one of the <see cref="Sounds"/>, to its end.</summary>
    public static Node Sounding(this Node node, string sound, float delay = 0) =>
        node.WhenShown(() => SoundScene.Play(sound), delay);

    public static Node Sounding(this Node node, BelongToEffectAudio sound) =>
        node.WhenShown(() => GameAudioManager.Instance?.PlaySingleAudio($"{sound}"));

    /// <summary>Shows and hides nodes elsewhere together with this one.</summary>
    public static Node Bringing(this Node node, params Node[] others) => node.With(new Companions { Nodes = others });

    /// <summary>On a panel's root: the back key presses the first of these buttons that the player could press.</summary>
    public static Node BackPresses(this Node panel, params Node[] buttons)
    {
        var press = new RelayCommand(
            () => buttons.Select(node => node.Require<Button>()).FirstOrDefault(each => each.IsUsable)?.Clicked.Raise());
        var context = panel.AddChild(new Node("BackKey", new DataContext { Source = new BackKey(press) }));
        return panel.BackRuns(nameof(BackKey.Press), context);
    }

    private sealed record BackKey(ICommand Press);
}
