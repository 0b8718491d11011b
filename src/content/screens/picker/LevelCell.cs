using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>
/// One level of the picker or the map: won, next or locked, with the chest that it has left to be opened. The chest wears
/// the same "!" as the chapter's card, which is how a player finds the chest that the card speaks of.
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

    /// <summary>How far the chest reaches below the cell, for whatever lies under it to leave room.</summary>
    public static float ChestBelow => -(ChestY - (ChestSize / 2)) - (Size.Y / 2);

    public static Node Build() => Box("Level", Size.X, Size.Y,
            Numbered(Tone.Cream).OnFace(Icon(Icons.Tick, 56).At(50, 50)).ShownIn(State, LevelUnlockState.Completed),
            Numbered(Tone.Green).Pulsing(growth: 0.07f).ShownIn(State, LevelUnlockState.Unlock),
            Plate(Color.Hex(0xcfc6dc), ButtonSize, ButtonSize, Icon(Icons.Lock, 76))
                .Named("Locked")
                .ShownIn(State, LevelUnlockState.Locked),
            Box(
                "ChestButton",
                104,
                ChestSize,
                Chest(),
                Badge())
                .At(0, ChestY)
                .Tappable()
                .Runs(nameof(LevelItemModel.GetAssetCommand))
                .ShownWhen(nameof(LevelItemModel.WaggleAtrPath)))
        .With(new DataContext());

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
