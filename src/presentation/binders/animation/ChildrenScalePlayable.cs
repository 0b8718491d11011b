/*
 * Runs one routine that sets the same scale on every target node each frame, taken from a curve
 * over the elapsed time. Play starts it, or rewinds it if it is already running; Stop, Pause and
 * Resume have no effect on it.
 */
using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Scales all its children, or one given node, along a curve.</summary>
public sealed class ChildrenScalePlayable : Component, ITessaryPlayable
{
    public Curve scaleCurve = Curve.Linear(0, 0, 1, 1);
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public float duration;
    public bool playOnEnable;

    private Routine? task;
    private float timer;

    public void Play() => Play(null);

    /// <summary>A pass that is under way starts over, and keeps its target.</summary>
    public void Play(Node? target)
    {
        if (!Node.IsActiveInScene)
            return;
        // The running routine reads this field every frame, so zeroing it is what rewinds a pass.
        timer = 0;
        if (task is not { IsDone: false })
            task = StartRoutine(Scale(target));
    }

    public void Stop() { }

    public void Resume() { }

    public void Pause() { }

    protected override void OnEnabled()
    {
        if (!playOnEnable)
            return;
        StopRoutine(task);
        Play();
    }

    private IEnumerator Scale(Node? target)
    {
        var nodes = target is null ? Node.Children : [target];
        while (true)
        {
            timer += Time.Delta;
            var scale = Maths.Lerp(startScale, endScale, scaleCurve.Evaluate(MathUtility.Share(timer, duration)));
            for (var i = 0; i < nodes.Count; i++)
                nodes[i].LocalScale = scale;
            // Tested after scaling, so the step that passes the end is drawn too: with a duration
            // of 0.5 and frames of 0.2, the last is at 0.6.
            if (timer > duration)
                yield break;
            yield return null;
        }
    }
}
