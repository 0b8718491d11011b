/*
 * Drives the player-level screen: a horizontal list with one row in focus, and the step up to the
 * next level. Two paths share the focus index. Commands set PlayerLevelItemIndex, which tells the
 * list where to scroll; dragging reports RealHorizontalNormalizedPos, which moves the index
 * without scrolling back, and letting go snaps the list onto the nearest row. Claiming a level
 * sends a request; the reply opens the upgrade panel, the player message brings the new level, and
 * closing the panel moves the focus there.
 */
namespace Tessary.Caldrin;

/// <summary>The row of player levels, with one in focus, and the claim of the next level.</summary>
public sealed class PlayerViewModel : ViewModelBase
{
    public const float scrollDuration = 0.2f;

    private int playerLevelItemIndex;

    public PlayerViewModel()
    {
        OpenPlayerLevelPanel = new RelayCommand(() =>
        {
            Screens.PushState(ScreenStates.PlayerLevelPanel);
            TimeService.Instance.StartTask(FocusOnOpening());
        });
        ClosePlayerLevelPanel = new RelayCommand(() => TryClose(ScreenStates.PlayerLevelPanel));
        PreLevelCommand = new RelayCommand(() => Step(-1));
        NextLevelCommand = new RelayCommand(() => Step(1));
        ClaimLevelUp = new RelayCommand(() =>
        {
            if (CheckCanLevelUp())
                Server.ClaimLevelUp();
        });
        ClosePlayerUpgradeCommand = new RelayCommand(CloseUpgrade);
    }

    public ObservableList<PlayerLevelItemModel> PlayerLevelItemModels { get; } = [];

    public int Level => Me.Level;

    /// <summary>
    /// Levels count from 1 and rows from 0, so level 3 is row 2.
    /// </summary>
    public PlayerLevelItemModel? CurLevelItemModel => PlayerLevelItemModels.ElementAtOrDefault(Level - 1);

    public PlayerLevelItemModel? PreLevelItemModel => PlayerLevelItemModels.ElementAtOrDefault(Level - 2);

    /// <summary>
    /// Going from volume 50 to 60 gives 10. At level 1 there is no row before, the subtraction
    /// yields null, and the result is 0.
    /// </summary>
    public int TreasureBoxVolumeAdd => (CurLevelItemModel?.TreasureBoxVolume - PreLevelItemModel?.TreasureBoxVolume) ?? 0;

    /// <summary>The row in focus.</summary>
    public int PlayerLevelItemIndex
    {
        get => playerLevelItemIndex;
        set
        {
            // An index outside the rows is dropped without an error, which lets Step run past
            // either end and FocusOnOpening pass on a -1.
            if (value >= 0 && value <= LastRow && SetProperty(ref playerLevelItemIndex, value))
                NotifyPropertiesChanged(nameof(CurPlayerLevelItemModel), nameof(HorizontalNormalizedPos), nameof(ArrowState));
        }
    }

    public PlayerLevelItemModel? CurPlayerLevelItemModel => PlayerLevelItemModels.ElementAtOrDefault(PlayerLevelItemIndex);

    public string ArrowState => PlayerLevelItemIndex == 0 ? "Next" : PlayerLevelItemIndex == LastRow ? "Pre" : "Both";

    public bool CanUpLevel => CheckCanLevelUp();

    /// <summary>Where the list should scroll to.</summary>
    public Vector2 HorizontalNormalizedPos => new(MathUtility.Share(PlayerLevelItemIndex, LastRow), 0);

    /// <summary>Where the list is; it moves the focus.</summary>
    public Vector2 RealHorizontalNormalizedPos
    {
        get;
        set
        {
            if (!SetProperty(ref field, value))
                return;

            // Dragging goes past the ends, and a list that cannot scroll up reads as being at the top.
            playerLevelItemIndex = (int)MathF.Round(Maths.Clamp01(value.X) * LastRow);
            // HorizontalNormalizedPos is left out, because announcing it would pull at the list
            // while it is being dragged. With 11 rows, a position of 0.34 gives 3.4 and so row 3.
            NotifyPropertiesChanged(nameof(CurPlayerLevelItemModel), nameof(ArrowState));
        }
    }

    public float HorizontalMoveDuration { get; set => SetProperty(ref field, value); }

    public bool Drag
    {
        get;
        set
        {
            // Starting a drag clears Focus, so that setting it at the end is a change and has
            // effect.
            if (SetProperty(ref field, value))
                Focus = !value;
        }
    }

    /// <summary>Becoming true snaps the list onto the row in focus.</summary>
    public bool Focus
    {
        get;
        set
        {
            if (!SetProperty(ref field, value) || !value)
                return;
            HorizontalMoveDuration = scrollDuration;
            // The index may be unchanged while the list rests between rows; announcing the target
            // again makes it slide there.
            NotifyPropertyChanged(nameof(HorizontalNormalizedPos));
        }
    }

    public AnimatorTrigger UpgradeTrigger { get; } = new();

    public ICommand OpenPlayerLevelPanel { get; }

    public ICommand ClosePlayerLevelPanel { get; }

    public ICommand PreLevelCommand { get; }

    public ICommand NextLevelCommand { get; }

    public ICommand ClaimLevelUp { get; }

    public ICommand ClosePlayerUpgradeCommand { get; }

    private int LastRow => PlayerLevelItemModels.Count - 1;

    public override void Initialize()
    {
        for (var level = 1; level <= Tables.MaxPlayerLevel; level++)
            PlayerLevelItemModels.Add(new PlayerLevelItemModel(level) { ClosePlayerLevelPanel = ClosePlayerLevelPanel });
        Me.PlayerMsg.PropertyChanged += OnPlayerChanged;
        Replies.ReplyClaimLevelUpEvent += OnReplyClaimLevelUp;
    }

    public override void Release()
    {
        foreach (var row in PlayerLevelItemModels)
            row.Release();
        Me.PlayerMsg.PropertyChanged -= OnPlayerChanged;
        Replies.ReplyClaimLevelUpEvent -= OnReplyClaimLevelUp;
    }

    /// <summary>
    /// The requirement comes from the next level's record: at level 3, the NeedLevelDone of level 4
    /// must be completed. At the top level the answer is no.
    /// </summary>
    public bool CheckCanLevelUp() =>
        Level < Tables.MaxPlayerLevel && Tables.GetPlayerLevelData(Level + 1) is { } next
            && GameStateManager.Instance.CheckLevelCompelete(next.NeedLevelDone);

    /// <summary>
    /// Lets other code announce a change that is not heard here, such as a completed game level, on
    /// which CanUpLevel depends.
    /// </summary>
    public void TryNotifyPropertyChanged(string name) => NotifyPropertyChanged(name);

    private static bool TryClose(string screen)
    {
        // A close command that comes twice would otherwise pop the screen below.
        if (Screens.GetPeekStateName() != screen)
            return false;
        Screens.PopState();
        return true;
    }

    private static void OnReplyClaimLevelUp(InventoryResult result, Reward? skinReward)
    {
        if (result == InventoryResult.Success)
            Screens.PushState(ScreenStates.PlayerUpgradePanel);
    }

    /// <summary>
    /// Jumps to the highest skin that can be claimed, or else to the player's level, once the list is laid out.
    /// </summary>
    private IEnumerator FocusOnOpening()
    {
        yield return null;
        // Zero makes the opening jump immediate; Step sets the slide time again.
        HorizontalMoveDuration = 0;
        var row = PlayerLevelItemModels.LastOrDefault(each => each.UnlockSkinState == SkinState.Unlock) ?? CurLevelItemModel;
        yield return null;
        PlayerLevelItemIndex = PlayerLevelItemModels.IndexOf(row!);
    }

    private void Step(int rows)
    {
        HorizontalMoveDuration = scrollDuration;
        PlayerLevelItemIndex += rows;
    }

    private void CloseUpgrade()
    {
        // With the panel not on top, nothing is triggered and the focus stays. Closing it at level
        // 5 with row 3 in focus steps by 5 - 1 - 3 = 1, to row 4.
        if (!TryClose(ScreenStates.PlayerUpgradePanel))
            return;
        UpgradeTrigger.SetTrigger();
        Model<TreasureBoxViewModel>()?.TreasureBoxItemModel?.UpgradeTrigger.SetTrigger();

        // The row slides on to the level just reached, where its outfit waits to be claimed.
        Step(Level - 1 - PlayerLevelItemIndex);
    }

    private void OnPlayerChanged(object sender, string? name)
    {
        if (name != nameof(Level))
            return;
        NotifyPropertiesChanged(
            nameof(Level),
            nameof(CurLevelItemModel),
            nameof(PreLevelItemModel),
            nameof(TreasureBoxVolumeAdd),
            nameof(CanUpLevel));
        // Both properties depend on the player's level, which the rows do not listen to
        // themselves.
        foreach (var row in PlayerLevelItemModels)
            row.NotifyPropertiesChanged(nameof(row.BattlePathState), nameof(row.UnlockSkinState));
    }
}
