/*
 * Groups the popup enums with a settings row for each channel; MenuConfig itself uses none of the
 * enums.
 */
namespace Tessary.Data;

public enum PopupCloseButtonType
{
    Normal,
    Dim,
}

public enum PopupBuyButtonType
{
    Normal,
    Cheat,
}

public enum PopupBuyButtonText
{
    Normal,
    Claim,
}

public enum PopupCondition
{
    None,
    ClearLevelSuccess,
    EnterRole,
    EnterPet,
    EnterWeapon,
    Other,
}

/// <summary>
/// Inside ProductDataRef, the nested enum of the same name hides this one.
/// </summary>
public enum Category
{
    None,
}

/// <summary>How the menu differs for one distribution channel.</summary>
public sealed class MenuConfig
{
    public string ChannelID { get; set; } = "";
    public bool EnableQuickPay { get; set; }
}
