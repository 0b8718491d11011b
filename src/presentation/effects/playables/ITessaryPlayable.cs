namespace Tessary.Caldrin;

/// <summary>A small effect that can be set off without knowing what it is: a bounce, a burst, a counting number.</summary>
public interface ITessaryPlayable
{
    void Play();

    void Stop();

    void Resume();

    void Pause();
}

public enum PlayableAction
{
    Play,
    Stop,
    Pause,
    Resume,

    /// <summary>From an effect back to its view model. Playables do not hear it.</summary>
    Callback,
}

/// <summary>A view model's way to drive the playables under a <see cref="TessaryPlayableBinder"/>.</summary>
public sealed class PlayableTrigger : Signal<PlayableAction>
{
    public void AddListener(Action<PlayableAction> listener) => Add(listener);

    public void RemoveListener(Action<PlayableAction> listener) => Remove(listener);

    public void Invoke(PlayableAction action) => Raise(action);
}
