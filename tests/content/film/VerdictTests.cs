namespace Caldrin.Content.Tests;

/// <summary>
/// The right card's tick comes as its film ends, so the film ends while the clue is still seen to work: somebody of the
/// scene is still in the picture then, not an empty street that everybody has already left.
/// </summary>
public sealed class VerdictTests
{
    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Somebody_is_in_the_picture_as_the_right_card_shows_its_tick(int number)
    {
        using var game = new Harness();
        var production = LevelFilms.Of(number);
        var director = Stage.Add(production.Root).Require<Director>();
        List<string> faults = [];

        // The last map's right film leads to the win panel rather than to a tick over the next map, and a puzzle's to its
        // own verdict, so only the picks that lead on count.
        foreach (var (index, map) in production.Maps.Index().Where(each => each.Index < production.Maps.Count - 1))
        {
            if (map.IsMiniGame || map.Right is not { } right)
                continue;
            Play(map.Scene);
            Play(right);
            if (!Framing.People(map.Root).Any(InTallPicture))
                faults.Add($"map {index + 1}: everybody has left the picture before the tick");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void Play(Timeline film)
        {
            director.Play(film);
            game.Until(() => !director.IsPlaying);
        }
    }

    // Any of the figure shows in the tall picture, whose width is the one that the sets are made for.
    private static bool InTallPicture(SkeletonRenderer person)
    {
        var extent = Framing.Extent(person);
        var half = Framing.Screens[0].HalfWidth;
        return extent.Right > -half && extent.Left < half;
    }
}
