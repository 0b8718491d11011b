using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>
/// One level of the picker or the map: won, next or locked. On the map, where no chapter's card stands over the levels, it
/// shows the chest that it has left to be opened, as the card does in the list: the same chest with the same "!".
/// </summary>
public static class LevelCell
{
    private const string State = nameof(LevelItemModel.State);
    private const float ButtonSize = 140;
    private const float ButtonHeight = ButtonSize + 8;

    // The chest hangs under the button, clear of its lower edge, so that neither covers the other nor takes its taps.
    private const float ChestSize = 96;
    private const float ChestGap = 2;
    private const float ChestY = -(ButtonHeight / 2) - ChestGap - (ChestSize / 2);

    public static Vector2 Size => new(156, 196);

    /// <param name="withChest">Whether it shows its chest, as on the map; in the list its chapter's card shows it.</param>
    public static Node Build(bool withChest)
    {
        var cell = Box("Level", Size.X, Size.Y,
                Numbered(Tone.Cream).OnFace(Icon(Icons.Tick, 56).At(50, 50)).ShownIn(State, LevelUnlockState.Completed),
                Numbered(Tone.Green).Pulsing(growth: 0.07f).ShownIn(State, LevelUnlockState.Unlock),
                Plate(Color.Hex(0xcfc6dc), ButtonSize, ButtonSize, Icon(Icons.Lock, 76))
                    .Named("Locked")
                    .ShownIn(State, LevelUnlockState.Locked))
            .With(new DataContext());
        return withChest
            ? cell.With(Box("ChestButton", 104, ChestSize, Chest(), Badge())
                .At(0, ChestY)
                .Tappable()
                .Runs(nameof(LevelItemModel.GetAssetCommand))
                .ShownWhen(nameof(LevelItemModel.WaggleAtrPath)))
            : cell;
    }

    private static Node Numbered(Tone tone)
    {
        var number = Bound(nameof(LevelItemModel.StartSubLevel));
        var label = tone == Tone.Cream ? Body(number, ButtonSize, size: 62) : Caption(number, ButtonSize, size: 62);
        return ThickButton("LevelButton", tone, ButtonSize, ButtonHeight, label).Runs(nameof(LevelItemModel.SelectCommand));
    }

    /// <summary>
    /// The chest of a chapter's last level and that of a level within it hold the same kind of thing, a treasure for the
    /// house, and open as the same chest, which the chapter's card shows too: they look alike, so that neither seems to
    /// promise more.
    /// </summary>
    private static Node Chest() => Icon(Icons.Chest, ChestSize).Wiggling()
        .ShownIn(nameof(LevelItemModel.BoxState), ShowBoxState.NoGetGold, ShowBoxState.NoGetSilver);
}
