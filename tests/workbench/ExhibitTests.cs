/*
 * Opens each exhibit in a fresh game for two seconds, then checks its picture and texts; disposing
 * the game also fails on unexpected logged errors.
 */
namespace Caldrin.Workbench.Tests;

public sealed class ExhibitTests
{
    public static TheoryData<string> Names => [.. Exhibit.All.Select(exhibit => exhibit.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_exhibit_opens_without_an_error_and_shows_something(string name)
    {
        using var game = new Harness();
        Exhibit.All.Single(exhibit => exhibit.Name == name).Show();
        game.Run(2);

        // At least nine distinct pixel values are needed; eight or fewer count as blank.
        Assert.True(game.Screenshot($"workbench/{name}").Pixels.Distinct().Skip(8).Any(), "The picture is blank");
        Assert.Empty(Harness.ClippedTexts());
    }
}
