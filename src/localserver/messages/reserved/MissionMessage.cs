/*
 * Lets a mission's progress be read and written through IMissionMessage, which MissionMessage
 * implements with properties that change through Assign.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Where a <see cref="Mission"/> keeps its progress.</summary>
public interface IMissionMessage
{
    int MissionID { get; set; }

    int CurrentValue { get; set; }

    /// <summary>
    /// MissionMessage stores this apart from CurrentValue, so setting one leaves the other as it
    /// was.
    /// </summary>
    double CurrentDoubleValue { get; set; }

    MissionState State { get; set; }
}

/// <summary>The progress of one mission.</summary>
public sealed class MissionMessage : Message, IMissionMessage
{
    [InOrder]
    public int MissionID { get; set => Assign(ref field, value); }

    [InOrder]
    public int CurrentValue { get; set => Assign(ref field, value); }

    [InOrder]
    public double CurrentDoubleValue { get; set => Assign(ref field, value); }

    [InOrder]
    public MissionState State { get; set => Assign(ref field, value); }
}
