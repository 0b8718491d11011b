using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>The progress of a mission that has several levels.</summary>
public sealed class LevelMissionMessage : Message
{
    public int MissionID { get; set => Assign(ref field, value); }

    public int Level { get; set => Assign(ref field, value); }

    public int CurrentValue { get; set => Assign(ref field, value); }

    public MissionState State { get; set => Assign(ref field, value); }
}
