/*
 * Checks every level in three ways: its film is played and kept as picture strips, its table rows
 * are matched against the reels that Production gives, and its lines are laid out in speech
 * bubbles in three languages. Each case runs in its own Harness, whose disposal also fails the
 * test on unexpected logged errors.
 */
using Caldrin.Content;
using Newtonsoft.Json;
using Tessary;
using Tessary.Data;

namespace Caldrin.Workbench.Tests;

public sealed class LevelTests
{
    public static TheoryData<int> Numbers => [.. Level.All.Select(level => level.Number)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_film_plays_without_an_error(int number)
    {
        using var game = new Harness();
        var exhibit = Exhibit.All.Single(each => each.Name == $"levels/{number:00}");

        Harness.Keep(exhibit.Name, Photographer.Strips(game.Host, exhibit)!);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_table_offers_exactly_the_clues_that_have_films(int number)
    {
        using var game = new Harness();
        var table = JsonConvert.DeserializeObject<LevelDataContainer>(Assets.Load<TextFile>("Data/Common/LevelItemData")!.Text)!;
        var level = Level.All.Single(each => each.Number == number);
        var row = table.LevelItems.Single(each => each.LevelID == number);
        var maps = new Production(level).Maps;

        // Zip stops at the shorter list, so the counts must match first or a surplus map would go
        // unchecked.
        Assert.Equal((level.AssetName, maps.Count), (row.AssetName, row.MapList.Count));
        foreach (var (reel, id) in maps.Zip(row.MapList))
        {
            var clueIds = table.MapItems.Single(map => map.MapID == id).CluesList;
            var clues = table.CluesItems.Where(clue => clueIds.Contains(clue.CluesID)).ToList();
            // The table's clues are sorted by enum value, so FilmedClues must list its own in that
            // order; a duplicate clue fails too.
            Assert.Equal(FilmedClues(reel), clues.Select(clue => clue.type).Order());
            Assert.All(clues.Where(clue => clue.type != CluesType.IsMini), clue => Assert.NotNull(Set.Picture(clue.IcoName)));
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_line_can_be_written_and_fits_its_bubble_in_every_language(int number)
    {
        const int Columns = 2;
        using var game = new Harness();
        var lines = new Production(Level.All.Single(each => each.Number == number)).Lines.Distinct().ToList();
        var page = Stage.Add(new Node("Page", new Canvas()));
        // Fills two columns row by row: index 3 goes right, at x 265, and one row down, at y 720 -
        // 220 = 500.
        foreach (var (index, key) in lines.Index())
            page.AddChild(Ui.SpeechBubble(key).Scaled(0.8f).At(index % Columns == 0 ? -265 : 265, 720 - (index / Columns * 220)));

        foreach (var language in new[] { Language.ENU, Language.CHS, Language.CHT })
        {
            Localization.Instance.SetLanguage(language);
            game.Step(2);
            game.Screenshot($"levels/words/{number:00}-{language}");

            Assert.All(lines, key => Assert.NotNull(Localization.Instance.Get(key)));
            Assert.Empty(Harness.ClippedTexts());
            // The log spans the whole game, so a warning from an earlier language would still fail
            // here.
            Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("No font has", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The mini-game case comes first, so such a reel needs only IsMini whether or not it has a
    /// video.
    /// </summary>
    private static CluesType[] FilmedClues(Reel reel) => reel switch
    {
        { IsMiniGame: true } => [CluesType.IsMini],
        { Video: null } => [CluesType.IsFalse, CluesType.IsTrue],
        _ => [CluesType.IsFalse, CluesType.IsTrue, CluesType.IsAds],
    };
}
