namespace Tessary.LocalServer;

/// <summary>
/// The player's balances and flags as they are pushed: the server writes one of these, and the client reads into another.
/// </summary>
public sealed class PlayerMessage : Message
{
    [InOrder]
    public string UserID { get; set => Assign(ref field, value); } = "";

    [InOrder]
    public string Username { get; set => Assign(ref field, value); } = "";

    [InOrder]
    public string UserIcon { get; set => Assign(ref field, value); } = "";

    [InOrder]
    public long Gold { get; set => Assign(ref field, value); }

    [InOrder]
    public long Diamond { get; set => Assign(ref field, value); }

    [InOrder]
    public int Level { get; set => Assign(ref field, value); }

    /// <summary>The skin that the player last declined.</summary>
    [InOrder]
    public int LastNoNeedSkinID { get; set => Assign(ref field, value); }

    [InOrder]
    public TreasureBoxStateMessage TreasureBoxState { get; set; } = new();

    [InOrder]
    public AnalyticsMessage AnalyticsMessage { get; set; } = new();

    [InOrder]
    public FlagStateMessage FlagState { get; set; } = new();
}
