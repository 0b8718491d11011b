using System.Collections;
using System.Globalization;
using Tessary.Caldrin;

namespace Tessary.DataBinding;

/// <summary>
/// Counts a text, a fill or a custom widget from one bound number to another, whenever it is shown or on a trigger.
/// </summary>
public sealed class ChangeableValueAutoBinder : Binder
{
    public ComponentType componentType;
    public ValueType valueType = ValueType.Int;
    public string startValuePath = "";

    /// <summary>Serves until a bound start value arrives.</summary>
    public float fixedStartValue;
    public string targetValuePath = "";
    public string triggerPath = "";

    /// <summary>Only for the count on being shown.</summary>
    public float delayChangeTime;
    public float duration = 0.5f;
    public Ease changeType = Ease.InOutQuad;

    /// <summary>Hidden when the widget is shown, and shown when the count that follows is complete.</summary>
    public Node? fxObject;
    public TriggerType triggerType;

    /// <summary>Shows the start value as soon as a trigger is bound.</summary>
    public bool initOnChange;

    private AnimatorTrigger? changeTrigger;
    private Tween? tween;

    public enum ComponentType
    {
        Text,
        ImageFill,
        Custom,
    }

    public enum ValueType
    {
        Float,
        Int,
    }

    public enum TriggerType
    {
        WhenEnabled,
        AnimationTrigger,
    }

    public float StartValue { get; set; }

    public float TargetValue { get; set; }

    public AnimatorTrigger? ChangeTrigger
    {
        set
        {
            AnimatorTrigger.Follow(ref changeTrigger, value, OnSet, Rewind);
            if (initOnChange && value is not null)
                Rewind();
        }
    }

    private bool CountsWhenShown => triggerType == TriggerType.WhenEnabled;

    protected override void CreateBindings()
    {
        StartValue = fixedStartValue;
        BindIfSet(startValuePath, nameof(StartValue));
        Bind(targetValuePath, nameof(TargetValue));
        if (!CountsWhenShown)
            BindIfSet(triggerPath, nameof(ChangeTrigger), ControlFlags.ResetTargetValue);
    }

    /// <summary>The first count waits for the bindings, or it would open with a number that is not the start value.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        OnEnabled();
    }

    protected override void OnEnabled()
    {
        if (CountsWhenShown && HasStarted && IsRunning)
            StartRoutine(CountAfterShowing());
    }

    protected override void OnDisabled()
    {
        if (!CountsWhenShown)
            return;
        StopAllRoutines();
        tween?.Kill();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        tween?.Kill();
    }

    private IEnumerator CountAfterShowing()
    {
        fxObject?.SetActive(false);
        Rewind();

        // A screen is often shown first and given its numbers just after.
        yield return null;
        yield return null;
        Rewind();
        if (StartValue == TargetValue)
            yield break;
        tween = new Tween(StartValue, TargetValue, duration, Show)
        {
            Ease = changeType,
            Delay = delayChangeTime,
            UsesUnscaledTime = true,
            OnComplete = () => fxObject?.SetActive(true),
        }.Start();
    }

    private void OnSet()
    {
        if (!AreAllBound)
            return;
        Rewind();
        tween = new Tween(StartValue, TargetValue, duration, Show) { Ease = changeType }.Start();
    }

    private void Rewind()
    {
        tween?.Kill();
        Show(StartValue);
    }

    private void Show(float value)
    {
        var culture = CultureInfo.CurrentCulture;
        switch (componentType)
        {
            case ComponentType.Text:
                Node.Require<Label>().Text = valueType == ValueType.Int
                    ? ((long)value).ToString(culture)
                    : value.ToString(culture);
                break;
            case ComponentType.ImageFill:
                Node.Require<Image>().FillAmount = value;
                break;
            case ComponentType.Custom:
                Node.Require<ICustomChangeable>().ChangeableValue = value;
                break;
        }
    }
}
