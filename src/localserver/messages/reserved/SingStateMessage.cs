using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>The player's week of signing in.</summary>
public sealed class SingStateMessage : Message
{
    public DateTime LastSignTime { get; set => Assign(ref field, value); }

    public DateTime FirstSignTime { get; set => Assign(ref field, value); }

    public SignType SignType { get; set => Assign(ref field, value); }

    public SignStateFlag CurrentState { get; set => Assign(ref field, value); }

    public SignStateFlag SignStateFlag { get; set => Assign(ref field, value); }

    public SignStateFlag FirstSignFlag { get; set => Assign(ref field, value); }

    public SignStateFlag RefillStateFlag { get; set => Assign(ref field, value); }

    public int NormalSignDays { get; set => Assign(ref field, value); }
}
