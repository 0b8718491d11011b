/*
 * Checks how the house answers steps it will not take yet, and the small displays around a step:
 * notices, cards, the progress bar and treasures. The tests act through taps or model commands,
 * wait for the model to change, and then read the widgets, so a wait placed wrongly would read a
 * state from before the step. OnScreen and DrawnTop turn widgets into screen areas for the test
 * that keeps a notice clear of the picture below it. The last test checks the data behind those
 * notices instead of playing.
 */
using Tessary;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Testing;

/// <summary>What the house says when it refuses, and taps that come too soon.</summary>
public class UpgradeRuleTests
{
    /// <summary>Screen pixels between a notice and the picture under it.</summary>
    private const float NoticeRoom = 12;

    [Fact]
    public void A_patch_is_held_at_its_milestone_at_once_and_does_not_blame_the_purse()
    {
        using var game = StartAtLevel(8);
        game.Tap("GardenButton");
        var bed = Model<AssetSystemViewModel_New>().GetRoomItemModel(0)!.RoomAssetPatchItemModels[0];
        game.Tap($"{bed.ItemID}UpgradeButton");
        game.Until(() => bed.Level == 1);
        // Two frames let the card follow the new level; the next tap then comes almost straight
        // after the first step.
        game.Step(2);

        // Its card shows the pond that it waits for beside the lock, in place of a bare "Later".
        var card = HouseSteps.Shown($"{bed.ItemID}Card").Single();
        // The picture of the awaited piece is the last image under WaitsFor. Inactive nodes are
        // left out, so a hidden hint gives null and fails the comparison.
        Assert.Equal("pond", card.FindInTree("WaitsFor", includeInactive: false)?.GetAllInChildren<Image>().Last().Sprite?.Name);
        Assert.False(card.FindInTree("Later", includeInactive: false) is not null, "the card still says only Later");

        game.Tap($"{bed.ItemID}UpgradeButton");
        game.Run(0.4f);
        Assert.Equal("Bring the rest of the garden this far first.", TextOf("Toasts"));
        // Leaves time for a delayed step to show itself before the level is checked again.
        game.Run(2);
        Assert.Equal(1, bed.Level);
    }

    [Fact]
    public void A_piece_that_waits_for_another_names_it_in_a_notice_that_leaves_the_star_bar_clear()
    {
        using var game = StartAtLevel(12);
        game.OpenRooms();
        game.Improve("Window");
        // Read after the first window step has been paid, so that any later difference could only
        // come from the refused tap.
        var gold = Saved.Gold;

        // The card itself shows the piece that it waits for, in place of a bare "Later".
        var card = HouseSteps.Shown("WindowCard").Single();
        Assert.Equal("sofa-0", card.FindInTree("WaitsFor", includeInactive: false)?.GetAllInChildren<Image>().Last().Sprite?.Name);
        Assert.False(card.FindInTree("Later", includeInactive: false) is not null, "the card still says only Later");

        game.Tap("WindowUpgradeButton");
        game.Run(0.4f);
        Assert.Equal("Mend the sofa once first.", TextOf("Toasts"));
        var notice = OnScreen(HouseSteps.Shown("Notice").Single());
        Assert.False(notice.Overlaps(OnScreen(HouseSteps.Shown("RoomProgress").Single())));
        // Takes the highest drawn point among the window's visible images. Those without a sprite
        // must be filtered out first, because DrawnTop reads the sprite's texture.
        var window = HouseSteps.Shown("Furniture/Window").Single().GetAllInChildren<Image>()
            .Where(image => image.Node.IsActiveInScene && image.Sprite is not null)
            .Max(DrawnTop);
        Assert.True(notice.Bottom >= window + NoticeRoom, $"the notice at {notice} crowds the window drawn up to {window}");
        game.Look("rooms-waiting", settleSeconds: 0.2f);
        game.Run(2);
        Assert.Equal(gold, Saved.Gold);
    }

    [Fact]
    public void A_finished_piece_has_a_full_bar_and_no_price()
    {
        using var game = StartAtLevel(12);
        game.OpenRooms();
        // The sofa goes first because the window's second step waits for it.
        game.Improve("Sofa");
        game.Improve("Window", steps: 2);

        var window = Model<AssetSystemViewModel>().CurRoom!.FurnitureAssetItemModels.Single(piece => piece.ItemID == "Window");
        // With nothing left to buy, the model gives a full bar, an empty icon and the largest int
        // as the price.
        Assert.Equal((1f, "", int.MaxValue), (window.MinorLevelProgress, window.PaymentIcon, window.PaymentPrice));
    }

    [Fact]
    public void A_step_fills_the_bar_from_where_it_stood()
    {
        using var game = StartAtLevel(12);
        game.OpenRooms();
        var sofa = Model<AssetSystemViewModel>().CurRoom!.FurnitureAssetItemModels.Single(piece => piece.ItemID == "Sofa");
        // Other buttons may have a Fill node too, so the path picks out the sofa's; Single fails
        // if there is none or more than one.
        var fill = Stage.Nodes().Single(node => node.Name == "Fill" && node.IsActiveInScene
            && node.Path.Contains("SofaUpgradeButton", StringComparison.Ordinal)).Require<Image>();
        Assert.Equal(0, fill.FillAmount);

        game.Tap("SofaUpgradeButton");
        game.Until(() => sofa.MainLevel == 1);
        game.Step(6);
        // Six frames after the level changed the bar must be on its way: past 0, but short of the
        // 0.5 that one step of two comes to. A bar that jumped would fail here.
        Assert.InRange(fill.FillAmount, 0.01f, 0.49f);
        game.Run(1);
        Assert.Equal(0.5f, fill.FillAmount);
        Assert.Equal("1/2", TextOf("SofaUpgradeButton"));
    }

    [Fact]
    public void A_treasure_tapped_while_a_room_loads_opens_nothing()
    {
        using var game = StartAtLevel(26);
        var house = Model<AssetSystemViewModel>();
        game.Until(() => house is { CurRoom: not null, IsLoading: false });
        var treasure = house.GetRoomItemModel(2)!.TreasureAssetItemModels[0];
        // Bought straight from the server service, so the treasure is owned without visiting its
        // room.
        ClientService.Instance.ServerService.BuyItem(ItemType.TreasureAsset, treasure.ItemID, true);
        game.Run(0.5f);

        // No frame passes between these two commands, so the treasure is tapped while the next
        // room is still loading. The second that follows would expose an opening that was merely
        // late.
        house.NextRoomCommand.Execute();
        treasure.ClickAssetBox!.Execute();
        game.Run(1);
        Assert.Equal(ScreenStates.MainMenu, GameDriver.Screen);

        // The same command works once loading is over, which shows that the earlier tap was
        // dropped for its timing and not for the treasure itself.
        treasure.ClickAssetBox.Execute();
        game.UntilScreen(ScreenStates.AssetSystemPanel);
        Assert.Equal(treasure.RoomID, house.CurRoom!.ItemID);
    }

    [Fact]
    public void Every_piece_that_another_waits_for_has_a_name_for_the_notice()
    {
        using var game = StartAtLevel(12);
        var awaited = GameDataSet.Instance.FurnitureAssetDataDictionary.Values
            .SelectMany(piece => piece.FixPreConditions)
            .SelectMany(step => step.PreFALevels)
            .Select(other => other.ItemID)
            .Distinct()
            .ToList();
        // Assert.All passes on an empty list, so without this line a change in the data could
        // leave the test checking nothing.
        Assert.NotEmpty(awaited);
        Assert.All(awaited, id => Assert.False(string.IsNullOrEmpty(Localization.Instance.Get($"Piece.{id}")), id));
    }

    private static Rect OnScreen(Node widget)
    {
        // Converts two opposite corners from world to screen, which gives widgets under different
        // parents a common measure.
        var rect = widget.Require<UiRect>();
        var area = rect.WorldArea;
        return Rect.FromCorners(rect.WorldToScreen(new Vector3(area.Min, 0)), rect.WorldToScreen(new Vector3(area.Max, 0)));
    }

    /// <summary>The height on the screen of a picture's highest drawn pixel, below any clear margin of its own.</summary>
    private static float DrawnTop(Image image)
    {
        var area = OnScreen(image.Node);
        // Scans from the top row down and stops at the first pixel with alpha above 16, so fainter
        // edges count as clear. Adding 1 to y takes the upper edge of that row: with a bottom of
        // 50, a height of 100 and 200 rows, a hit in row 149 gives 50 + 100 * 150 / 200 = 125.
        var pixels = image.Sprite!.Texture.ReadPixels();

        // Rows are stored from the bottom up.
        for (var y = pixels.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                if (pixels[x, y].A > 16)
                    return area.Bottom + (area.Height * (y + 1) / pixels.Height);
            }
        }

        // A picture with no such pixel counts as having no height.
        return area.Bottom;
    }
}
