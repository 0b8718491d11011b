/*
 * Checks how text is laid out: where lines break, which size best fit picks, what tags add to the
 * width, and that odd input still gives a finite size. The tests go through Set, which runs one
 * Update on a fresh layout, so no result leans on an earlier text. A harness lives as long as the
 * test does.
 */
using CsCheck;

namespace Caldrin.Engine.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("one two three", 170, "one two |three")]
    [InlineData("one\n\ntwo", 900, "one\n|\n|two")]
    [InlineData("mmmmm", 125, "mmm|mm")]
    [InlineData("我们的沙发", 125, "我们的|沙发")]
    [InlineData("我们的，沙发", 125, "我们|的，沙|发")]
    public void Lines_break_between_words_and_chinese_characters_but_not_before_a_comma(string text, float width, string expected)
    {
        // At a width of 125 three Chinese characters fit and a fourth does not. Breaking "我们的，沙发"
        // after three would open the next line with the comma, so 的 goes down with it, which gives
        // "我们|的，沙|发".
        var layout = Set(text, new TextFormat(), new(width, 900));

        // Letters belong to one line when their cells share a Y. GroupBy keeps the groups in the
        // order first met, so the lines come out in reading order, and a newline counts to the
        // line that it ends.
        var lines = text.Index().GroupBy(letter => layout.CellOf(letter.Index)!.Value.Y, letter => letter.Item);

        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line))));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_without_splitting_a_word()
    {
        var style = new TextFormat { FontSize = 90, SmallestFontSize = 10 };
        var fitted = Set("Congratulations", style, new(300, 400));
        // One size up and without best fit the word is split over two lines, which shows that the
        // fitted size was the largest possible.
        var larger = Set("Congratulations", new TextFormat { FontSize = fitted.FontSize + 1 }, new(300, 400));

        Assert.Equal((true, 1, 2), (fitted.Fits, fitted.LineCount, larger.LineCount));
        Assert.False(Set("Congratulations", style with { SmallestFontSize = 80 }, new(300, 100)).Fits);
    }

    [Fact]
    public void Known_tags_take_no_room_and_unknown_ones_are_shown()
    {
        float WidthOf(string text) => Set(text, new TextFormat(), Vector2.PositiveInfinity).Size.X;

        Assert.Equal(WidthOf("gold"), WidthOf("<b><color=#ffc53d>go</color>ld</b>"));
        // Doubling at size 80 relies on a default size of 40.
        Assert.Equal(2 * WidthOf("gold"), WidthOf("<size=80>gold</size>"), 0.01f);
        Assert.Equal(64, WidthOf("<quad name=coin size=64 />"), 0.01f);
        Assert.True(WidthOf("<tom>gold") > WidthOf("gold"));
    }

    [Fact]
    public void No_text_or_box_can_break_it()
    {
        // Broken input is wanted here: tags cut short or never opened, a size of zero, and half of
        // a surrogate pair.
        string[] pieces = ["a", " ", "\n", "沙", "，", "<", ">", "</color>", "<size=0>", "<size=90>", "<quad >", "\ud83d", "-"];
        // CsCheck samples on several threads by default; one thread keeps the layouts from running
        // side by side.
        Gen.Select(Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 12], Gen.Int[-10, 200]).Sample(
            (parts, width) => float.IsFinite(Set(string.Concat(parts), new() { SmallestFontSize = 30 }, new(width, 60)).Size.Y),
            threads: 1);
    }

    private static TextLayout Set(string text, TextFormat style, Vector2 box)
    {
        var layout = new TextLayout();
        layout.Update(text, style, box);
        return layout;
    }
}
