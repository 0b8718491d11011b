/*
 * Plays the list of levels and its map in a running game. Each test starts a game at a chosen
 * level, opens the list with LevelsButton, and compares what the stage shows with the models and
 * the saved progress. Shown, TextOf, Stage, Inventory and Box are read without a handle to the
 * game, so the game held in the using must stay alive until the last assertion. The list has to be
 * open before CellOf or TapChapter can find anything, and game time has to run after a tap before
 * positions or counts are read.
 */
using System.Globalization;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.DataBinding;
using static Caldrin.Testing.GameDriver;
using static Caldrin.Testing.HouseSteps;

namespace Caldrin.Testing;

/// <summary>
/// The tests count on one shape of book: 25 levels in 5 chapters of 5, numbered from 1, with two
/// treasures to a chapter. Chapter 2 is therefore levels 6 to 10, and the ten chests, the card
/// indices and the footers all follow from this.
/// </summary>
public class LevelPickerTests
{
    /// <summary>
    /// The same taps serve the list and the map, because CellOf looks for the bound model and not
    /// for a place on the screen. With level 4 the next to play, levels 1 to 3 are won, hence 3/25,
    /// and level 5 is the first that is locked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_won_level_is_entered_and_a_locked_one_is_not(bool onTheMap)
    {
        using var game = StartAtLevel(4);
        game.Tap("LevelsButton");
        if (onTheMap)
            game.Tap("MapButton");
        game.Look(onTheMap ? "picker-map" : "picker");
        Assert.Equal("3/25", TextOf("Footer"));

        // The locked cell has to come first, since tapping a won one leaves the picker.
        game.Tap(CellOf(5));
        game.Run(1);
        Assert.Equal(ScreenStates.SelectLevelMessageBox, Box);

        game.Tap(CellOf(1));
        game.UntilScreen(ScreenStates.GameMenu);
        Assert.Equal((1, ""), (GameDriver.Level.NestData.LevelID, Box));
    }

    /// <summary>The list opens on the chapter of the next level to play, unfolded, with that level in reach.</summary>
    [Theory]
    [InlineData(3, 540, 960)]
    [InlineData(9, 420, 1000)]
    [InlineData(14, 1200, 600)]
    [InlineData(18, 540, 960)]
    [InlineData(24, 1200, 600)]
    public void The_list_opens_on_the_chapter_of_the_next_level(int level, int width, int height)
    {
        using var game = StartAtLevel(level, setUpHost: host => host.Resize(new(width, height)));
        game.Tap("LevelsButton");
        game.Run(1);

        var cards = Shown("Chapter/Node").ToList();
        // Integer division gives a zero-based chapter that indexes the cards: level 14 gives 13 /
        // 5 = 2, the third card, and level 24 gives 23 / 5 = 4, the last.
        var chapter = (level - 1) / 5;
        Assert.True(Harness.IsReachable(cards[chapter]), $"the card of chapter {chapter + 1}");
        Assert.True(Harness.IsReachable(CellOf(level)), $"the cell of level {level}");
    }

    /// <summary>A tap on a chapter unfolds it in place of the one that was; a second tap on it folds it again.</summary>
    [Fact]
    public void Chapters_fold_and_the_road_scrolls_through_a_finished_book()
    {
        // Level 26 is one past the last, so the whole book is won and no next level exists; the
        // list must then open on chapter 5.
        using var game = StartAtLevel(26);
        // The second visit shows that the folding done in the first is not kept: level 25 must be
        // in reach again, though every chapter was folded when the list closed.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Tap("LevelsButton");
            game.Look("picker-finished");
            Assert.Equal("25/25", TextOf("Footer"));
            Assert.True(Harness.IsReachable(CellOf(25)));
            TapChapter(game, 2);
            Assert.True(Harness.IsReachable(CellOf(6)));
            // CellOf cannot express this, as it throws when no cell matches; the absence has to be
            // asked of the shown cells directly.
            Assert.DoesNotContain(Shown("Level"), cell => cell.Get<DataContext>()?.Source is LevelItemModel { NestData.LevelID: 25 });
            TapChapter(game, 2);
            Assert.False(Shows("LevelCell"));
            game.Back();
        }

        game.Tap("LevelsButton");
        game.Tap("MapButton");
        game.Look("picker-map-top");
        Assert.True(Harness.IsReachable(CellOf(25)));
        game.Drag(new(200, 400), new(200, 1500));
        game.Drag(new(200, 400), new(200, 1500));
        game.Look("picker-map-middle", settleSeconds: 2);
        // Level 25 is in reach as the map opens, so a long turn of the wheel must carry the road
        // to its other end, where level 1 is.
        game.Wheel(new(540, 960), notches: -200);
        game.Run(2);
        Assert.True(Harness.IsReachable(CellOf(1)));
    }

    /// <summary>
    /// A chapter's card tags each treasure it has yet to give with the number of the level that gives it; unfolded, those
    /// levels are the ones among its own that hold a treasure.
    /// </summary>
    [Fact]
    public void A_chapter_card_tags_its_treasures_with_the_levels_that_give_them()
    {
        using var game = StartAtLevel(26);
        game.Tap("LevelsButton");
        game.Run(1);
        for (var chapter = 1; chapter <= 5; chapter++)
        {
            // Going up from 1 matters: the list opens with chapter 5 unfolded, and a tap on it at
            // once would fold it. By its turn, another chapter has been unfolded in its place, so
            // the tap unfolds it.
            TapChapter(game, chapter);
            var card = Shown("Chapter/Node").ElementAt(chapter - 1);
            var tags = card.GetAllInChildren<Label>()
                .Where(label => label.Node is { IsActiveInScene: true, Parent.Name: "LevelTag" })
                .Select(label => label.Text);
            // Just one chapter is unfolded at a time, so the cells shown are those of this
            // chapter.
            var givers = Shown("Level")
                .Select(cell => (LevelItemModel)cell.Get<DataContext>()!.Source!)
                .Where(level => level.IsHaveAsset)
                .Select(level => level.NestData.LevelID.ToString(CultureInfo.InvariantCulture));
            // Both sides are sorted as text, so "10" may come before "9", but it does so on both
            // and the comparison holds.
            Assert.Equal(givers.Order(), tags.Order());
            // Two empty sequences would also be equal, so the count is what proves that there were
            // tags to compare.
            Assert.Equal(2, tags.Count());
        }
    }

    /// <summary>
    /// A treasure waiting to be opened is drawn one way in the list: as a chest with a "!" on its chapter's card, whether
    /// the chapter is folded or not, and nowhere else. A tap on it opens the treasure and leaves the chapters as they were,
    /// and the treasure then stands in the chest's place.
    /// </summary>
    [Fact]
    public void A_waiting_treasure_is_one_chest_on_its_chapter_s_card_which_opens_it_and_folds_nothing()
    {
        using var game = StartAtLevel(26);
        game.Tap("LevelsButton");
        game.Run(1);
        var card = Shown("Chapter/Node").ElementAt(1);
        foreach (var unfolded in new[] { false, true })
        {
            if (unfolded)
                TapChapter(game, 2);
            // Five chapters with two chests each make ten, two of them on this card; a chest drawn
            // a second time among the unfolded levels would raise the count.
            Assert.Equal(10, Shown("CardChest").Count());
            Assert.Equal(2, Shown("CardChest").Count(chest => chest.IsWithin(card)));
            Assert.False(Shows("ChestButton"));
        }

        game.Look("list-chests-waiting-unfolded");
        game.Tap(Shown("CardChest").First());
        game.Await("CollectButton");
        Assert.Equal("It goes in the living room.", TextOf("Destination"));
        game.Tap("CollectButton");
        game.Run(2);
        Assert.Equal(TreasureAssetState.Own, Inventory.TreasureAssetMessages["Teapot"].TreasureAssetState);
        // One of the ten chests is gone, and the single TreasureButton is what took its place.
        Assert.Equal(9, Shown("CardChest").Count());
        Assert.Single(Shown("TreasureButton"));
        Assert.True(Harness.IsReachable(CellOf(6)), "chapter 2 stays unfolded");
    }

    /// <summary>
    /// The stars that spring from a chest as it opens, and the twinkles of the light behind the treasure, keep off the words
    /// under it: its name, and the two lines that say where it goes.
    /// </summary>
    [Fact]
    public void A_chest_s_stars_keep_off_the_words_of_its_treasure()
    {
        // Words are sampled at 16 by 4 points, and a twinkle's area is grown to 1.8 times its size
        // about its centre, which adds 0.4 of its width on either side.
        const int Across = 16, Down = 4;
        const float TwinkleGrowth = 1.8f;
        using var game = StartAtLevel(26);
        game.Tap("LevelsButton");
        game.Run(1);
        game.Tap(Shown("CardChest").Last());
        game.Until(() => Stage.Find("Opened") is { IsActiveInScene: true });
        var opened = Stage.Find("Opened")!;
        // The search for stars and twinkles starts at the canvas above the opened treasure, so
        // that effects lying beside that node are found as well.
        var box = opened.GetInParents<Canvas>()!.Node;
        // Words and effects are gathered afresh for each of the 90 frames, since either may move
        // or appear between steps.
        for (var frame = 0; frame < 90; frame++)
        {
            var words = opened.GetAllInChildren<Label>()
                .Where(label => label.Node.IsActiveInScene && label.Text.Length > 0)
                .Select(label => (label.Text, Area: TextArea(label)))
                .ToList();
            // With no words on show the checks below would pass without testing anything, so the
            // destination has to be readable from the first frame on.
            Assert.Contains(words, word => word.Text.Contains("bedroom", StringComparison.Ordinal));
            var stars = box.GetAllInChildren<ParticleEffect>().Where(effect => effect.Node.IsActiveInScene).ToList();
            var twinkles = box.GetAllInChildren<Image>()
                .Where(image => image.Node.IsActiveInScene && image.Sprite?.Name.EndsWith("sparkle", StringComparison.Ordinal) == true)
                .Select(image => image.Node.Require<UiRect>().WorldArea)
                .Select(area => Rect.FromCorners(
                    area.Center - (area.Size * TwinkleGrowth / 2), area.Center + (area.Size * TwinkleGrowth / 2)));
            foreach (var (text, area) in words)
            {
                // Each point is the middle of a grid square: index 17 is column 1, row 1, so it
                // lies 1.5/16 of the width from the left and 1.5/4 of the height from the bottom.
                var points = Enumerable.Range(0, Across * Down).Select(index => new Vector2(
                    area.Left + (area.Width * ((index % Across) + 0.5f) / Across),
                    area.Bottom + (area.Height * ((index / Across) + 0.5f) / Down)));
                Assert.False(points.Any(point => stars.Any(star => star.Covers(point))), $"a star over \"{text}\" at frame {frame}");
                Assert.False(twinkles.Any(area.Overlaps), $"a twinkle over \"{text}\"");
            }

            game.Step();
        }

        // Measures the words themselves, as a label's rectangle may be far larger. The preferred
        // size, its width capped at the rectangle's, is scaled to world units: a rectangle 400
        // wide that covers 200 has a scale of 0.5, so text of 300 by 40 becomes 150 by 20. It is
        // laid about the centre, which suits centred text.
        static Rect TextArea(Label label)
        {
            var rect = label.Node.Require<UiRect>();
            var (area, scale) = (rect.WorldArea, rect.WorldArea.Width / rect.Area.Width);
            var size = new Vector2(MathF.Min(label.PreferredWidth, rect.Area.Width), label.PreferredHeight) * scale;
            return Rect.FromCorners(area.Center - (size / 2), area.Center + (size / 2));
        }
    }

    [Fact]
    public void Treasures_are_claimed_lead_to_their_rooms_and_stand_on_their_furniture()
    {
        using var game = StartAtLevel(26);
        game.Tap("LevelsButton");
        game.Run(1);
        var destinations = new List<string>();
        for (var chapter = 1; chapter <= 5; chapter++)
        {
            var card = Shown("Chapter/Node").ElementAt(chapter - 1);
            for (var chest = 0; chest < 2; chest++)
            {
                // An opened chest is no longer a CardChest, so taking the first on the card yields
                // the second treasure on the next pass.
                game.Tap(Shown("CardChest").First(each => each.IsWithin(card)));
                game.Await("CollectButton");
                destinations.Add(TextOf("Destination"));
                if (chapter == 5)
                    game.Look($"picker-treasure-{chest}");
                game.Tap("CollectButton");
                game.Run(2);
            }
        }

        // Each treasure says where in the house it goes, and what opens a room that is still shut: with the kitchen shut
        // as well, the room to finish for the bedroom is the living room, the first on the way that can be worked on.
        Assert.Contains("It goes in the living room.", destinations);
        Assert.Contains("It goes in the kitchen once the living room is finished.", destinations);
        Assert.Contains("It goes in the bedroom once the living room is finished.", destinations);

        game.Look("picker-treasures");
        Assert.All(
            Inventory.TreasureAssetMessages.Values,
            treasure => Assert.Equal(TreasureAssetState.Own, treasure.TreasureAssetState));
        Assert.Equal(0, Model<RedPointViewModel>().GetRedPointNumber(RedPointType.UnlockTreasureAsset));

        game.Tap(Shown("TreasureButton").Last());
        game.UntilScreen(ScreenStates.AssetSystemPanel);
        game.Run(1);
        Assert.Equal(("Bedroom", ""), (Model<AssetSystemViewModel>().CurRoom?.ItemID, Box));
        // The last treasure led to the bedroom; two pages back is the room where the teapot
        // stands.
        game.TurnPage("PreviousRoomButton");
        game.TurnPage("PreviousRoomButton");

        var teapot = Shown("Treasure").First(node => node.GetInChildren<Image>()?.Sprite?.Name == "teapot");
        // Read before the table is improved, because the improvement is what moves the teapot and
        // the old height is needed for comparison.
        var onTheBox = Harness.ScreenPointOf(teapot);
        game.Improve("Table", steps: 2);
        Assert.True(Harness.ScreenPointOf(teapot).Y > onTheBox.Y);
        Assert.InRange(
            Vector2.Distance(Harness.ScreenPointOf(teapot), Harness.ScreenPointOf(Shown("Furniture/Table").Single())),
            150,
            200);
        game.Look("rooms-treasures");
        game.CheckCounters();
    }

    [Theory]
    [InlineData(420, 1000)]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1200, 600)]
    public void A_chapter_card_holds_its_treasure_slots_clear_of_its_rim_and_of_its_name(int width, int height)
    {
        // The card's picture lies this far inside its frame.
        const float Rim = 11;
        using var game = StartAtLevel(7, setUpHost: host => host.Resize(new(width, height)));
        game.Tap("LevelsButton");
        game.Run(1);

        var cards = Shown("Chapter/Node").ToList();
        Assert.Equal(5, cards.Count);
        foreach (var card in cards)
        {
            var area = card.Require<UiRect>().WorldArea;
            // The rim comes off each side, so the width and height lose it twice: a card 300 wide
            // leaves 278.
            var inside = new Rect(area.X + Rim, area.Y + Rim, area.Width - (2 * Rim), area.Height - (2 * Rim));
            // Length tells a chapter's name from the short labels, such as level numbers; those
            // sit within the slots and would overlap them by nature.
            var names = card.GetAllInChildren<Label>().Where(label => label.Node.IsActiveInScene && label.Text.Length > 8)
                .Select(label => label.Node.Require<UiRect>().WorldArea).ToList();
            var slots = card.GetAllInChildren<UiRect>().Where(rect => rect.Node.Name.StartsWith("Slot", StringComparison.Ordinal)).ToList();
            Assert.Equal(2, slots.Count);
            // Every active part under a slot is checked, not just the slot, since a child may be
            // drawn beyond its parent's rectangle.
            foreach (var part in slots.SelectMany(slot => slot.Node.GetAllInChildren<UiRect>()).Where(rect => rect.Node.IsActiveInScene))
            {
                var drawn = part.WorldArea;
                Assert.True(
                    drawn.Left >= inside.Left && drawn.Right <= inside.Right && drawn.Bottom >= inside.Bottom && drawn.Top <= inside.Top,
                    $"{part.Node.Path} at {drawn} leaves the card's picture {inside}");
                Assert.DoesNotContain(names, name => name.Overlaps(drawn));
            }
        }
    }

    /// <summary>
    /// The cards and a chapter unfolded under them fit the page together, so no card's name is cut by the list's edge, and
    /// the row of levels ends at its buttons, with no empty band before the next card.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(768, 1024)]
    public void An_unfolded_chapter_shows_every_card_whole_and_no_empty_band_under_its_levels(int width, int height)
    {
        using var game = StartAtLevel(26, setUpHost: host => host.Resize(new(width, height)));
        game.Tap("LevelsButton");
        game.Run(1);
        for (var chapter = 1; chapter <= 5; chapter++)
        {
            TapChapter(game, chapter);
            // Added to the wait in TapChapter, this gives the unfolding half a second before
            // anything is measured.
            game.Run(0.2f);
            var cards = Shown("Chapter/Node").Select(card => card.Require<UiRect>().WorldArea).ToList();
            var view = Stage.Find("Chapters/Viewport")!.Require<UiRect>().WorldArea;
            Assert.All(cards, card => Assert.True(
                card.Left >= view.Left && card.Right <= view.Right && card.Bottom >= view.Bottom && card.Top <= view.Top,
                $"chapter {chapter} unfolded, a card at {card} leaves the list's {view}"));
            if (chapter < 5)
            {
                var buttons = Shown("LevelCell/Level")
                    .SelectMany(cell => cell.GetAllInChildren<UiRect>())
                    .Where(rect => rect.Node is { Name: "LevelButton" or "Locked", IsActiveInScene: true })
                    .Select(rect => rect.WorldArea)
                    .ToList();
                // Chapters count from 1 and cards from 0, so this is the card after the unfolded
                // one; the last chapter has none, hence the condition above.
                var next = cards[chapter];
                // Y grows upwards, so this is the gap from the lowest button down to the next
                // card. Below zero they would overlap; with buttons 100 high, at most 40 may be
                // left empty.
                Assert.InRange(buttons.Min(area => area.Bottom) - next.Top, 0, 0.4f * buttons[0].Height);
            }

            if (chapter == 3)
                game.Look($"picker-unfolded-{width}x{height}");
            // Folds the chapter again, so the next pass starts with all five folded.
            TapChapter(game, chapter);
        }
    }

    /// <summary>
    /// On a wide window the list's ribbon reaches the counters' row: the counters step aside while it is open, and come
    /// back when it closes.
    /// </summary>
    [Fact]
    public void The_counters_step_aside_for_the_list_and_come_back()
    {
        using var game = StartAtLevel(7, setUpHost: host => host.Resize(new(1200, 600)));
        Node[] counters = [Stage.Find(Caldrin.Content.HeadPanel.Gold)!, Stage.Find(Caldrin.Content.HeadPanel.Diamonds)!];
        game.Tap("LevelsButton");
        game.Run(1);
        var ribbon = Shown("Window/Ribbon").Single().Require<UiRect>().WorldArea;
        // Proves that this window does make the ribbon and a counter collide. Rectangles are
        // compared, so it works although the counters are already invisible.
        Assert.Contains(counters, counter => ribbon.Overlaps(counter.Require<UiRect>().WorldArea));
        Assert.All(counters, counter => Assert.Equal(0, CanvasGroup.AlphaOf(counter)));
        game.Look("picker-wide");

        game.Back();
        game.Run(1);
        Assert.All(counters, counter => Assert.Equal(1, CanvasGroup.AlphaOf(counter)));
    }

    [Fact]
    public void A_page_of_the_map_cannot_choose_the_type_that_it_is_read_as()
    {
        using var game = StartAtLevel(1);
        // The metadata must be replaced before the map is opened and reads it. Its "$type" names a
        // foreign type, and the cell of level 25 can appear only if the page is still read as the
        // map's own kind of node.
        Assets.Load<CanvasData>("LevelScan/Level1.asset")!.nodeList[1].metadata =
            """{ "$type": "System.Text.StringBuilder, System.Runtime", "requireID": 25 }""";
        game.Tap("LevelsButton");
        game.Tap("MapButton");
        game.Run(0.5f);

        Assert.True(CellOf(25).IsActiveInScene);
    }

    /// <summary>
    /// Finds a cell by its bound model, in the list or on the map. Single makes it throw when the
    /// level is not shown, as in a folded chapter, and also when it is shown twice.
    /// </summary>
    private static Node CellOf(int level) =>
        Shown("Level").Single(cell => cell.Get<DataContext>()?.Source is LevelItemModel model && model.NestData.LevelID == level);

    /// <summary>
    /// Takes a chapter number from 1 and toggles that card, so the result depends on what was
    /// unfolded before. The wait lets the fold play out.
    /// </summary>
    private static void TapChapter(GameDriver game, int chapter)
    {
        game.Tap(Shown("Chapter/Node").ElementAt(chapter - 1));
        game.Run(0.3f);
    }
}
