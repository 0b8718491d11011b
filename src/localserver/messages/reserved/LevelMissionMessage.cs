/*
 * Keeps one mission's id, level, value and state; unlike MissionMessage, it has no double value
 * and does not implement IMissionMessage.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>The progress of a mission that has several levels.</summary>
public sealed class LevelMissionMessage : Message
{
    [InOrder]
    public int MissionID { get; set => Assign(ref field, value); }

    [InOrder]
    public int Level { get; set => Assign(ref field, value); }

    [InOrder]
    public int CurrentValue { get; set => Assign(ref field, value); }

    [InOrder]
    public MissionState State { get; set => Assign(ref field, value); }
}
