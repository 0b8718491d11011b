namespace Caldrin.Content.Tests;

/// <summary>The levels whose films the film tests play, one case each, and a level's film ready to be put on the stage.</summary>
internal static class LevelFilms
{
    public static TheoryData<int> Numbers => [.. Level.All.Select(level => level.Number)];

    public static Production Of(int number) => new(Level.All.Single(each => each.Number == number));
}
