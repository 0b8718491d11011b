using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Does nothing but move the bar, in even steps.</summary>
public sealed class DummyTask : TaskComponent
{
    public int stepNumber;

    /// <summary>Of all steps together, in seconds.</summary>
    public float duration;

    public override void StartTask() => StartRoutine(Pretend());

    private IEnumerator Pretend()
    {
        for (var step = 0; step < stepNumber; step++)
        {
            Progress = (float)step / stepNumber;
            yield return Wait.Seconds(duration / stepNumber);
        }

        Finish();
    }
}
