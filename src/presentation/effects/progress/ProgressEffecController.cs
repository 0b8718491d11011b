/*
 * Keeps two sets of values: the targets in level and currentExp, and the shown ones in ViewLevel,
 * ViewExp, ExpMax and Progress. InitializeData must come first, since it supplies the function for
 * a level's maximum and brings both sets together. DoLevelChangeAnimation then moves the targets,
 * and the Animate routine takes the shown values after them through Fill and GainLevel. Hiding the
 * bar stops the routine.
 */
using System.Collections;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// The values of an experience bar on their way to the real ones: it fills, and for each level gained it fills to the top,
/// bursts and empties. The bar's widgets bind to it.
/// </summary>
public sealed class ProgressEffecController : BindableComponent
{
    private const float EffectStep = 0.2f;

    /// <summary>Of one fill.</summary>
    public float duration;
    public ParticleEffect? upgradeFx;
    public ParticleEffect? progressFx;

    /// <summary>Of the emptying after a level is gained.</summary>
    public float upgradeDuration = 0.6f;

    /// <summary>
    /// Until InitializeData replaces it, a level holds 0, which makes Animate end without filling.
    /// </summary>
    private Func<int, int> GetMaxDataFunc = _ => 0;
    private int level;
    private int currentExp;
    /// <summary>
    /// The last level the animation has reached; Animate compares it with level to tell whether
    /// levels are owed.
    /// </summary>
    private int preLevel;
    private int expAdd;
    private Routine? task;
    private bool pendingTask;

    public float Progress { get; set => SetProperty(ref field, value); }

    public int ViewLevel { get; set => SetProperty(ref field, value); }

    public int ViewExp
    {
        get;
        set
        {
            if (SetProperty(ref field, value))
                NotifyPropertyChanged(nameof(ExpDesc));
        }
    }

    public int Level { get => level; set => SetProperty(ref level, value); }

    public int CurrentExp { get => currentExp; set => SetProperty(ref currentExp, value); }

    /// <summary>
    /// Unlike ViewExp it does not announce ExpDesc, so the methods here that set it raise that
    /// themselves.
    /// </summary>
    public int ExpMax { get; set => SetProperty(ref field, value); }

    public string ExpDesc => $"{ViewExp}/{ExpMax}";

    public string ExpAddDesc => expAdd == 0 ? "" : $"+{expAdd}";

    public bool DoingWork => task is { IsDone: false };

    /// <summary>Shows these values at once. <paramref name="func"/> gives the experience that a level holds.</summary>
    public void InitializeData(Func<int, int> func, int currentExp, int currentLevel)
    {
        GetMaxDataFunc = func;
        ViewLevel = level = preLevel = currentLevel;
        ViewExp = this.currentExp = currentExp;
        ExpMax = func(currentLevel);
        // 30 of 120 gives 0.25. An experience of 0 means an empty bar without asking Share, even
        // where the maximum is 0.
        Progress = currentExp == 0 ? 0 : MathUtility.Share(currentExp, ExpMax);
        NotifyAllPropertiesChanged();
    }

    /// <summary>An animation that is under way takes the new targets over. A hidden bar starts when it is shown.</summary>
    public void DoLevelChangeAnimation(int targetExp, int targetLevel, int deltaExp)
    {
        ShowGain(deltaExp);
        (level, currentExp, pendingTask) = (targetLevel, targetExp, !Node.IsActiveInScene);
        // A running routine reads level and currentExp as it goes; a second one would write the
        // same shown values against it.
        if (!pendingTask && !DoingWork)
            task = StartRoutine(Animate());
    }

    public void ClearState() => ShowGain(0);

    public void CancelAllEffect()
    {
        (ViewLevel, ViewExp, ExpMax) = (level, currentExp, GetMaxDataFunc(level));
        NotifyPropertyChanged(nameof(ExpDesc));
        ParticleHelper.StopFx(upgradeFx);
        ParticleHelper.StopFx(progressFx);
    }

    protected override void OnEnabled()
    {
        if (pendingTask)
            DoLevelChangeAnimation(currentExp, level, 0);
    }

    protected override void OnDisabled() => StopAllRoutines();

    private void ShowGain(int gain)
    {
        expAdd = gain;
        NotifyPropertyChanged(nameof(ExpAddDesc));
    }

    private IEnumerator Animate()
    {
        ParticleHelper.PlayFx(progressFx);
        // Taken before the loop, since GainLevel moves preLevel along. From level 3 to 5 the loop
        // fills and empties twice, for 3 and 4, and what remains is filled at level 5.
        var gainsLevels = preLevel != level;
        for (var again = gainsLevels; again; again = ViewLevel < level)
        {
            if (!TakeMaximum())
                yield break;
            yield return Fill(() => ExpMax, targetFill: 1);
            yield return GainLevel();
        }

        // After a gain the bar stands empty, so a target of 0 experience needs no further fill.
        if (!gainsLevels || currentExp != ViewExp)
        {
            if (gainsLevels)
                ParticleHelper.PlayFx(progressFx);
            if (!TakeMaximum())
                yield break;
            yield return Fill(() => currentExp, MathUtility.Share(currentExp, ExpMax));
        }

        yield return Wait.Seconds(upgradeDuration);
        ParticleHelper.StopFx(progressFx);
    }

    /// <summary>False for a level that holds no experience, where there is nothing to animate.</summary>
    private bool TakeMaximum()
    {
        var maximum = GetMaxDataFunc(ViewLevel);
        if (maximum == 0)
            return false;
        ExpMax = maximum;
        NotifyPropertyChanged(nameof(ExpDesc));
        return true;
    }

    private IEnumerator Fill(Func<int> targetValue, float targetFill)
    {
        var (startFill, startValue, bursts) = (Progress, ViewExp, 1);
        // Time starts one frame in, so the first step already shows movement. With a duration of 0
        // the loop is passed over and the end values are set at once.
        for (var time = Time.Delta; time <= duration; time += Time.Delta)
        {
            var share = MathUtility.Share(time, duration);
            (ViewExp, Progress) = ((int)float.Lerp(startValue, targetValue(), share), float.Lerp(startFill, targetFill, share));
            // Replays the effect about every 0.2 seconds: a fill of 0.5 seconds does so after 0.2
            // and after 0.4.
            if (time > EffectStep * bursts)
            {
                ParticleHelper.PlayFx(progressFx);
                bursts++;
            }

            yield return null;
        }

        (Progress, ViewExp) = (targetFill, targetValue());
    }

    private IEnumerator GainLevel()
    {
        ParticleHelper.PlayFx(upgradeFx);
        for (var time = Time.Delta; time <= upgradeDuration; time += Time.Delta)
        {
            Progress = 1 - MathUtility.Share(time, upgradeDuration);
            yield return null;
        }

        (Progress, ViewExp) = (0, 0);
        // preLevel follows each single level, so a run cut short by hiding leaves the next one
        // only the levels still owed.
        preLevel = ++ViewLevel;
        ParticleHelper.StopFx(upgradeFx);
    }
}
