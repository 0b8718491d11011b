using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Plays a particle effect, and hides it a fixed time after it was last played.</summary>
public sealed class ParticlePlayable : Component, ITessaryPlayable
{
    public ParticleEffect? fx;
    public float duration;

    /// <summary>Keeps the effect hidden when played while this playable is.</summary>
    public bool ignoreActive;

    private float timer;
    private Routine? stopTask;

    public void Play()
    {
        if (!fx.Exists())
            return;
        fx.Node.SetActive(!ignoreActive || Node.IsActiveInScene);
        fx.Play();
        timer = 0;
        if (Node.IsActiveInScene && stopTask is null or { IsDone: true })
            stopTask = StartRoutine(HideLater());
    }

    public void Stop()
    {
        Hide();
        fx.OrNull()?.Stop();
    }

    public void Pause() => fx.OrNull()?.Pause();

    /// <summary>A paused effect goes on only when it is played again.</summary>
    public void Resume() { }

    protected override void OnDisabled()
    {
        StopRoutine(stopTask);
        Hide();
    }

    private IEnumerator HideLater()
    {
        while ((timer += Time.Delta) <= duration)
            yield return null;
        Hide();
    }

    private void Hide() => fx.OrNull()?.Node.SetActive(false);
}
