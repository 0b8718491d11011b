using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>A goal that listens to what the player does.</summary>
public interface IObjective
{
    /// <summary>What it can be found by.</summary>
    object Tag { get; }

    bool Completed { get; }

    void ReceiveEvent(KPIType type, int value);

    void ReceiveEvent(KPIType type, double value);

    void OnComplete();
}

/// <summary>A goal with several levels, which is told of each that it reaches.</summary>
public interface ILevelObjective : IObjective
{
    bool CurrentLevelCompleted { get; }

    void OnCurrentComplete();
}
