namespace Tessary.Caldrin;

public enum TimeLineType
{
    Normal,

    /// <summary>Ends a level's opening.</summary>
    Start,

    /// <summary>Ends a level's ending.</summary>
    End,

    /// <summary>Ends the scene of a map whose clue opens a mini-game.</summary>
    MiniGame,
    EndMiniGame,
}

/// <summary>The marker clip of a level's timelines: reaching it moves the level's loop on.</summary>
public sealed class NewPlayableAsset : ClipAsset
{
    public TimeLineType type;

    public override ClipBehaviour CreateBehaviour() => new NewPlayableBehaviour { timeLineType = type };
}

public sealed class NewPlayableBehaviour : ClipBehaviour
{
    public TimeLineType timeLineType;

    public override void OnPlay(ClipFrame frame) =>
        ViewModelManager.Instance?.GetViewModel<LevelViewModel>()?.OnTimelineEnd(timeLineType);
}
