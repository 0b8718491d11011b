namespace Tessary.Utility;

/// <summary>
/// Lets several parts of a game slow or stop its time without knowing of each other: the scale is the product of their factors.
/// </summary>
public sealed class TimeController : Component
{
    public bool enableDebug;

    private readonly Dictionary<string, float> timeScaleDictionary = [];

    public static TimeController? GetInstance() => SceneInstance<TimeController>.FindOrLog();

    public void SetTimeScale(string name, float scaleFactor)
    {
        timeScaleDictionary[name] = scaleFactor;
        Apply();
    }

    public void RemoveTimeScale(string name)
    {
        if (timeScaleDictionary.Remove(name))
            Apply();
        else
            Log.Warning($"Unknown time scale name: {name}");
    }

    protected override void OnCreated() => SceneInstance<TimeController>.Register(this);

    protected override void OnDisabled() => SceneInstance<TimeController>.Unregister(this);

    private void Apply()
    {
        Time.Scale = timeScaleDictionary.Values.Aggregate(1f, (product, factor) => product * factor);
        Log.InfoIf(enableDebug, $"TimeScale changed: {Time.Scale}");
    }
}
