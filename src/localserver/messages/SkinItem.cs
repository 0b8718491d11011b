namespace Tessary.LocalServer;

public enum SkinState
{
    Lock,
    Unlock,
    Own,
    Equipped,
    Default,
}

/// <summary>Whether the player has a skin, and wears it.</summary>
public sealed class SkinItem : Message
{
    /// <summary>The skin's id in decimal digits.</summary>
    [InOrder]
    public string ItemID { get; set => Assign(ref field, value); } = "";

    /// <summary>Progress towards owning it, in per cent.</summary>
    [InOrder]
    public int UnLockIndex { get; set => Assign(ref field, value); }

    [InOrder]
    public SkinState State { get; set => Assign(ref field, value); }

    /// <summary>Owned, but never worn.</summary>
    [InOrder]
    public bool IsNew { get; set => Assign(ref field, value); }
}
