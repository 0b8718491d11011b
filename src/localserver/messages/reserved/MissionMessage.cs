using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Where a <see cref="Mission"/> keeps its progress.</summary>
public interface IMissionMessage
{
    int MissionID { get; set; }

    int CurrentValue { get; set; }

    double CurrentDoubleValue { get; set; }

    MissionState State { get; set; }
}

/// <summary>The progress of one mission.</summary>
public sealed class MissionMessage : Message, IMissionMessage
{
    public int MissionID { get; set => Assign(ref field, value); }

    public int CurrentValue { get; set => Assign(ref field, value); }

    public double CurrentDoubleValue { get; set => Assign(ref field, value); }

    public MissionState State { get; set => Assign(ref field, value); }
}
