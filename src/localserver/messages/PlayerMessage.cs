namespace Tessary.LocalServer;

/// <summary>
/// The player's balances and flags as they are pushed: the server writes one of these, and the client reads into another.
/// </summary>
public sealed class PlayerMessage : Message
{
    public string UserID { get; set => Assign(ref field, value); } = "";

    public string Username { get; set => Assign(ref field, value); } = "";

    public string UserIcon { get; set => Assign(ref field, value); } = "";

    public long Gold { get; set => Assign(ref field, value); }

    public long Diamond { get; set => Assign(ref field, value); }

    public int Level { get; set => Assign(ref field, value); }

    /// <summary>The skin that the player last declined.</summary>
    public int LastNoNeedSkinID { get; set => Assign(ref field, value); }

    public TreasureBoxStateMessage TreasureBoxState { get; set; } = new();

    public AnalyticsMessage AnalyticsMessage { get; set; } = new();

    public FlagStateMessage FlagState { get; set; } = new();
}
