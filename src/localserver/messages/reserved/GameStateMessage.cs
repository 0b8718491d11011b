/*
 * Holds a ladder group, a ladder score and a player level, each changed through Assign; the score
 * alone is a long.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>The player's standing on the game server.</summary>
public sealed class GameStateMessage : Message
{
    [InOrder]
    public LadderTournamentGroup LadderGroup { get; set => Assign(ref field, value); }

    [InOrder]
    public long LadderScore { get; set => Assign(ref field, value); }

    [InOrder]
    public int PlayerLevel { get; set => Assign(ref field, value); }
}
