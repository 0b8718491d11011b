namespace Tessary.LocalServer;

/// <summary>The player's account on the game server.</summary>
public sealed class AccountMessage : Message
{
    public string UserID { get; set => Assign(ref field, value); } = "";

    public string Username { get; set => Assign(ref field, value); } = "";

    public string Icon { get; set => Assign(ref field, value); } = "";
}
