/*
 * Holds an id, a name and an icon as strings that start empty, not null, and change through
 * Assign.
 */
namespace Tessary.LocalServer;

/// <summary>The player's account on the game server.</summary>
public sealed class AccountMessage : Message
{
    [InOrder]
    public string UserID { get; set => Assign(ref field, value); } = "";

    [InOrder]
    public string Username { get; set => Assign(ref field, value); } = "";

    [InOrder]
    public string Icon { get; set => Assign(ref field, value); } = "";
}
