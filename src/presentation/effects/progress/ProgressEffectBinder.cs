using System.Collections;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Feeds an experience bar the real values, and animates what has changed a second after the bar is next shown.
/// </summary>
public sealed class ProgressEffectBinder : Binder
{
    private static readonly Wait Pause = Wait.Seconds(1);

    public ProgressEffecController effecController = null!;
    public string levelPath = "";
    public string expPath = "";

    /// <summary>Of the function that gives the experience a level holds.</summary>
    public string calculatorPath = "";

    /// <summary>Gets the controller as its source, for the bar's widgets.</summary>
    public DataContext? effectContext;

    private bool dataDirty;

    public int CurrentLevel { get; set => dataDirty |= SetProperty(ref field, value); }

    public int CurrentExp { get; set => dataDirty |= SetProperty(ref field, value); }

    [NotCopied]
    public Func<int, int>? Func { get; set; }

    protected override void CreateBindings()
    {
        Bind(levelPath, nameof(CurrentLevel));
        Bind(expPath, nameof(CurrentExp));
        Bind(calculatorPath, nameof(Func));
    }

    protected override void OnStart()
    {
        base.OnStart();
        effectContext?.Source = effecController;
        dataDirty = false;
        effecController.InitializeData(level => Func?.Invoke(level) ?? 0, CurrentExp, CurrentLevel);
    }

    protected override void OnEnabled()
    {
        if (HasStarted && dataDirty)
            StartRoutine(AnimateLater());
    }

    /// <summary>The change stays owed if the bar is hidden again during the pause.</summary>
    private IEnumerator AnimateLater()
    {
        yield return Pause;
        dataDirty = false;
        effecController.DoLevelChangeAnimation(CurrentExp, CurrentLevel, 0);
    }
}
