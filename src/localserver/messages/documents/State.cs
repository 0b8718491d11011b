namespace Tessary.LocalServer;

/// <summary>The saved progress through the tutorial and the levels, and the videos watched.</summary>
public sealed class State : Document<StateMessageEx>
{
    /// <summary>One bit for each stage passed. It is asked for, not pushed.</summary>
    public ulong TutorialFlag { get; set; }

    public Dictionary<int, LevelState> LevelStates
    {
        get => Payload.LevelStates;
        set => SetProperty(LevelStates, value, changed => Payload.LevelStates = changed, 0);
    }

    public Dictionary<string, AdvertisementItemState> AdItemStates
    {
        get => Payload.AdItemStates;
        set => SetProperty(AdItemStates, value, changed => Payload.AdItemStates = changed, 1);
    }

    public LevelState? GetLevelState(int levelID) => LevelStates.GetValueOrDefault(levelID);

    /// <summary>Forgets what lasts only for one run, which is nothing: all of the state is saved.</summary>
    public void Reset() { }
}
