namespace Caldrin.Content.Tests;

/// <summary>
/// Where a player looks for a while (at the choice of clues, under the panel after a wrong clue, and under the win at the
/// level's end) nobody stands half out of the picture: on a tall screen, which shows the width that the sets are made for,
/// and on a 3:4 one, which shows more at the sides, everybody is either wholly in or wholly out of sight. An outcome that
/// leads on to the next map ends behind the curtain, so anybody may be on the way out there.
/// </summary>
public sealed class FramingTests
{
    // Half the width that the level's camera shows of the world: the design width on a tall screen, more on a wider one.
    private static readonly (string Shape, float HalfWidth)[] Screens = [("9:16", 5.39f), ("3:4", 7.18f)];

    // The bounds of a person are the shoulders' width, which arms, hair and a hat go past: inside, they keep this far from
    // the edge; on the way out, a hand may still show.
    private const float Inset = 0.15f;
    private const float Slack = 0.2f;

    public static TheoryData<int> Numbers => [.. Level.All.Select(level => level.Number)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Nobody_is_cut_by_the_edge_of_the_picture_where_a_film_stops(int number)
    {
        using var game = new Harness();
        var production = new Production(Level.All.Single(each => each.Number == number));
        var director = Stage.Add(production.Root).Require<Director>();
        List<string> cut = [];
        foreach (var (index, map) in production.Maps.Index())
        {
            var isLast = index == production.Maps.Count - 1;
            IEnumerable<(string, Timeline?)> stops = map.IsMiniGame
                ? [("won", isLast ? map.Right : null)]
                : [("choice", null), ("wrong", map.Wrong), ("right", isLast ? map.Right : null), ("video", isLast ? map.Video : null)];
            foreach (var (stop, outcome) in stops)
            {
                if (stop != "choice" && outcome is null)
                    continue;
                Play(map.Scene);
                if (outcome is not null)
                    Play(outcome);
                cut.AddRange(CutPeople(map.Root).Select(who => $"map {index + 1} at its {stop}: {who}"));
            }
        }

        Assert.Empty(cut);

        void Play(Timeline film)
        {
            director.Play(film);
            game.Until(() => !director.IsPlaying);
        }
    }

    private static IEnumerable<string> CutPeople(Node set) =>
        from person in set.GetAllInChildren<SkeletonRenderer>()
        where person.Node.IsActiveInScene && person.Color.A > 0
        let bounds = person.Bounds
        from screen in Screens
        let inside = screen.HalfWidth - Inset
        let outside = screen.HalfWidth + Slack
        where (bounds.Left < -inside && bounds.Right > -outside) || (bounds.Right > inside && bounds.Left < outside)
        select $"{person.Node.Name} at {bounds.Left:0.0} to {bounds.Right:0.0} on {screen.Shape}";
}
