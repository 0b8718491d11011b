/*
 * Stores two signing times, a sign type, four sets of sign flags and a count of days. Each is set
 * on its own, and no setter here updates another.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>The player's week of signing in.</summary>
public sealed class SingStateMessage : Message
{
    /// <summary>
    /// DateTime.MinValue until it is first set, as is FirstSignTime, since neither has an
    /// initialiser.
    /// </summary>
    [InOrder]
    public DateTime LastSignTime { get; set => Assign(ref field, value); }

    [InOrder]
    public DateTime FirstSignTime { get; set => Assign(ref field, value); }

    [InOrder]
    public SignType SignType { get; set => Assign(ref field, value); }

    [InOrder]
    public SignStateFlag CurrentState { get; set => Assign(ref field, value); }

    [InOrder]
    public SignStateFlag SignStateFlag { get; set => Assign(ref field, value); }

    [InOrder]
    public SignStateFlag FirstSignFlag { get; set => Assign(ref field, value); }

    [InOrder]
    public SignStateFlag RefillStateFlag { get; set => Assign(ref field, value); }

    [InOrder]
    public int NormalSignDays { get; set => Assign(ref field, value); }
}
