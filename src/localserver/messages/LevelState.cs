using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Whether a level can be played, and has been won.</summary>
public sealed class LevelState : Message
{
    [InOrder]
    public int LevelID { get; set => Assign(ref field, value); }

    [InOrder]
    public LevelUnlockState State { get; set => Assign(ref field, value); }
}
