/*
 * Keeps the player's pushed values in a PlayerMessage payload and its login records in plain
 * properties beside it. Each payload property reads straight from the payload; its setter gives
 * SetProperty the old value, the new one, a callback that stores it, and an index. The indexes run
 * from 0 to 9 in the order in which PlayerMessage declares its properties.
 */
namespace Tessary.LocalServer;

/// <summary>The saved balances, player level, treasure box and flags.</summary>
public sealed class Player : Document<PlayerMessage>
{
    /// <summary>The local time of the latest start of the game.</summary>
    public DateTime LastLogin { get; set; }

    /// <summary>
    /// Held outside the payload, as LastLogin and TotalLoginTime are, so GetMessageBuffer does not
    /// put it in a push.
    /// </summary>
    public DateTime RegisterTime { get; set; }

    /// <summary>How many times the game has been started.</summary>
    public int TotalLoginTime { get; set; }

    public string UserID
    {
        get => Payload.UserID;
        set => SetProperty(UserID, value, changed => Payload.UserID = changed, 0);
    }

    public string Username
    {
        get => Payload.Username;
        set => SetProperty(Username, value, changed => Payload.Username = changed, 1);
    }

    public string UserIcon
    {
        get => Payload.UserIcon;
        set => SetProperty(UserIcon, value, changed => Payload.UserIcon = changed, 2);
    }

    public long Gold
    {
        get => Payload.Gold;
        set => SetProperty(Gold, value, changed => Payload.Gold = changed, 3);
    }

    public long Diamond
    {
        get => Payload.Diamond;
        set => SetProperty(Diamond, value, changed => Payload.Diamond = changed, 4);
    }

    public int Level
    {
        get => Payload.Level;
        set => SetProperty(Level, value, changed => Payload.Level = changed, 5);
    }

    public int LastNoNeedSkinID
    {
        get => Payload.LastNoNeedSkinID;
        set => SetProperty(LastNoNeedSkinID, value, changed => Payload.LastNoNeedSkinID = changed, 6);
    }

    /// <summary>
    /// This setter runs only when the whole box is replaced. A change to AccumulateGold on the
    /// present box goes through that message's own Assign instead.
    /// </summary>
    public TreasureBoxStateMessage TreasureBoxState
    {
        get => Payload.TreasureBoxState;
        set => SetProperty(TreasureBoxState, value, changed => Payload.TreasureBoxState = changed, 7);
    }

    public AnalyticsMessage AnalyticsMessage
    {
        get => Payload.AnalyticsMessage;
        set => SetProperty(AnalyticsMessage, value, changed => Payload.AnalyticsMessage = changed, 8);
    }

    public FlagStateMessage FlagState
    {
        get => Payload.FlagState;
        set => SetProperty(FlagState, value, changed => Payload.FlagState = changed, 9);
    }
}
