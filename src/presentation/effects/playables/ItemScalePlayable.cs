/*
 * Drives a node's scale from a single routine. Play starts Animate or, while that still runs, only
 * raises the restart flag. Pause and Resume flip a flag that the routine polls each frame, and
 * Stop ends the routine and leaves the scale as it stands. At the end of a pass playMode decides
 * whether to go on.
 */
using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Blends its node's scale between two values along a curve.</summary>
public sealed class ItemScalePlayable : Component, ITessaryPlayable
{
    public Curve scaleCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>The scale where the curve is 0, and where it is 1.</summary>
    public Vector3[] scaleRange = [Vector3.One, Vector3.One];

    /// <summary>Of one pass.</summary>
    public float duration;
    public PlayMode playMode;
    public bool playOnEnable;

    private Routine? scaleTask;
    private bool paused;
    private bool restart;

    public enum PlayMode
    {
        Once = 0,
        Loop = 2,

        /// <summary>There and back, once.</summary>
        PingPong = 4,
    }

    public void Play()
    {
        if (!Node.IsActiveInScene)
            return;
        restart = scaleTask is { IsDone: false };
        if (!restart)
            scaleTask = StartRoutine(Animate());
    }

    public void Stop() => StopRoutine(scaleTask);

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    protected override void OnEnabled()
    {
        if (playOnEnable)
            Play();
    }

    private IEnumerator Animate()
    {
        var (time, isBackward) = (0f, false);
        for (; ; )
        {
            // This wait comes before the restart check, so a Play called during a pause takes
            // effect only after Resume.
            while (paused)
                yield return null;
            if (restart)
                (time, isBackward, restart) = (0, false, false);

            time += Time.Delta;
            var share = MathUtility.Share(time, duration);
            // The way back reads the same curve in reverse: with a duration of 2, at 0.5 seconds
            // the curve is read at 0.25 going there and at 0.75 coming back.
            Node.LocalScale = Maths.Lerp(scaleRange[0], scaleRange[1], scaleCurve.Evaluate(isBackward ? 1 - share : share));
            if (time > duration)
            {
                time = 0;
                if (playMode == PlayMode.Loop)
                    yield return null;
                else if (playMode == PlayMode.PingPong && !isBackward)
                    isBackward = true;
                else
                    yield break;
            }

            yield return null;
        }
    }
}
