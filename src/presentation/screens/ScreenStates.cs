/*
 * Gathers the strings by which screens, panels and message boxes are looked up, plus one shared
 * argument object for plain boxes. ScreenManagerEx compares such names exactly, so a value must
 * match the configured state or the node it stands for.
 */
namespace Tessary.Caldrin;

/// <summary>The names of the game's screens, panels and message boxes.</summary>
public static class ScreenStates
{
    public const string MainMenu = nameof(MainMenu);
    public const string GameMenu = nameof(GameMenu);
    /// <summary>
    /// A panel's name is also part of its address: ScreenManagerEx loads one it does not know from
    /// "Menu/" plus the name, such as "Menu/SkinPanel", so renaming a constant moves that address
    /// too.
    /// </summary>
    public const string AssetSystemPanel = nameof(AssetSystemPanel);
    public const string AssetSystemPanel_New = nameof(AssetSystemPanel_New);
    public const string MainUIPanel = nameof(MainUIPanel);
    public const string HeadPanel = nameof(HeadPanel);
    public const string SkinPanel = nameof(SkinPanel);
    public const string SuccessPanel = nameof(SuccessPanel);
    public const string FailPanel = nameof(FailPanel);
    public const string SelectLevelPanel = nameof(SelectLevelPanel);
    public const string PlayerLevelPanel = nameof(PlayerLevelPanel);
    public const string PlayerUpgradePanel = nameof(PlayerUpgradePanel);

    /// <summary>
    /// ScreenManagerEx registers boxes and panels in one dictionary keyed by node name, where a
    /// duplicate key throws, so a box cannot share a panel's name.
    /// </summary>
    public const string SetMessageBox = nameof(SetMessageBox);
    public const string TipTextBox = nameof(TipTextBox);
    public const string FreeAdsBoxMessageBox = nameof(FreeAdsBoxMessageBox);
    public const string GetRewardMessageBox = nameof(GetRewardMessageBox);
    public const string GetAssetBox = nameof(GetAssetBox);
    public const string CommentTopBox = nameof(CommentTopBox);
    public const string MiniGameSuccessMessageBox = nameof(MiniGameSuccessMessageBox);
    public const string CompoundSuccessMessageBox = nameof(CompoundSuccessMessageBox);
    public const string SelectLevelMessageBox = nameof(SelectLevelMessageBox);
    public const string GenericRewardMessageBox = nameof(GenericRewardMessageBox);

    /// <summary>For a box that needs no texts and no callbacks. Shared: never change it.</summary>
    public static readonly MessageBoxArgs DummyMsgboxArgs = new();
}
