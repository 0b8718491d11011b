namespace Caldrin.Content.Tests;

/// <summary>
/// Where a player looks for a while (at the choice of clues, under the panel after a wrong clue, and under the win at the
/// level's end) nobody stands half out of the picture: on a tall screen, which shows the width that the sets are made for,
/// and on a 3:4 one, which shows more at the sides, everybody is either wholly in or wholly out of sight. An outcome that
/// leads on to the next map ends behind the curtain, so anybody may be on the way out there.
/// </summary>
public sealed class FramingTests
{
    // The bounds of a person are the shoulders' width, which arms, hair and a hat go past: inside, they keep this far from
    // the edge; on the way out, a hand may still show.
    private const float Inset = 0.15f;
    private const float Slack = 0.2f;

    // Somebody who stays cut this long in one place (a cheer that swings a hand out on every beat, a squash, a fall on the
    // spot) is seen cut; a few frames of a gesture, or of somebody crossing the edge, are not.
    private const float HoldSeconds = 0.15f;

    // Crossing the edge moves somebody further than this sideways in that time; staying within it is staying where they are.
    // Only the sideways move counts, so that somebody who falls or bounces on the spot stays in place.
    private const float HoldDrift = 0.1f;

    // A curtain this dark has closed between two pictures: the scene shows only faintly through it.
    private const float Closed = 0.75f;

    // As the curtain opens, whoever waits to walk in shows not even a hand's breadth at the edge: a thin slice of somebody
    // standing there reads as a slip, while a gesture that flicks past the edge later on does not.
    private const float WaitingSliver = 0.03f;

    /// <summary>
    /// A gift coin floats wholly in the tall picture, the warm glow behind it too: a glow cut by the edge looks like light
    /// leaking in from outside.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void A_gift_coin_glows_inside_the_picture(int number)
    {
        // How far the glow shows round the coin's middle, at its widest pulse; the rest fades to nothing.
        const float GlowReach = 1;
        var production = LevelFilms.Of(number);
        var outside = production.Root.Tree()
            .Where(node => node.Name == "Pickup" && MathF.Abs(node.LocalPosition.X) + GlowReach > Framing.Screens[0].HalfWidth)
            .Select(node => $"the coin at {node.LocalPosition.X:0.0}");

        Assert.Empty(outside);
    }

    /// <summary>
    /// A gift coin is there to be tapped, so neither it nor its glow lies under the level's title and the dots of its progress
    /// at the top of the screen. On a screen of the design's height (a tall one, and a 3:4 one, which only shows more at the
    /// sides) they come lowest over the set; on a taller screen they stand higher above it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void A_gift_coin_keeps_clear_of_the_level_s_title(int number)
    {
        // The glow at its widest pulse, and the coin's bob on top of it.
        const float Reach = 1.15f;

        // The title is 400 pixels wide and hangs about 215 pixels down from the top; the dots lie between it and the top.
        const float TitleHalfWidth = 2, TitleDrop = 2.15f;
        var titleBottom = (Screen.DesignHeight / Screen.PixelsPerUnit / 2) - TitleDrop;
        var (corner, far) = (new Vector2(-TitleHalfWidth, titleBottom), new Vector2(TitleHalfWidth, float.MaxValue));
        var production = LevelFilms.Of(number);
        var under = production.Root.Tree()
            .Where(node => node.Name == "Pickup")
            .Select(node => node.LocalPosition2D + new Vector2(0, Set.Horizon))
            .Where(coin => Vector2.Distance(coin, Vector2.Clamp(coin, corner, far)) < Reach)
            .Select(coin => $"the coin at {coin.X:0.0}, {coin.Y:0.0}");

        Assert.Empty(under);
    }

    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Nobody_is_cut_by_the_edge_of_the_picture_where_a_film_stops(int number)
    {
        using var game = new Harness();
        var production = LevelFilms.Of(number);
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

    /// <summary>
    /// Whoever stands in a scene (the chapter's opening and ending, and a map's scene before its choice or its puzzle) or where
    /// a film stops is wholly in or wholly out of the picture, hands, hair and hats included, and so is whoever stands for
    /// a while during an outcome: somebody knocked down, cheering or lifting mid-film is as much in view as where it ends. A
    /// head counts as cut by less past the edge than a hand, as it shows at once. Only who moves may cross the edge,
    /// on the way in or out, and
    /// nothing counts behind the curtain; but as it opens, everybody is already wholly in or out, so that who enters does so from
    /// beyond the edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Nobody_stands_cut_by_the_edge_of_the_picture_with_a_hand_or_a_hat(int number)
    {
        // Each outcome plays on the level built afresh, as after a retry, so that nobody whom an earlier outcome hid or moved
        // away escapes the look.
        using var game = new Harness();
        var (director, curtain, maps) = (default(Director)!, default(SpriteRenderer)!, default(IReadOnlyList<Reel>)!);
        Dictionary<string, (float Depth, Rect Extent)> cut = [];
        FacesTests.ForEachFilm(game, number, staged => ((director, curtain), maps) = (FacesTests.Staged(staged), staged.Maps), Watch);
        Assert.True(
            cut.Count == 0,
            string.Join("\n", cut.Select(each => $"{each.Key} by {each.Value.Depth:0.00}, from {each.Value.Extent.Left:0.0}")));

        // Plays the film frame by frame, and notes whoever stands cut in one place for a while with the curtain open (and is
        // not fading away), and
        // whoever is cut when the curtain starts to open: a hand flung past the edge for a moment is a gesture, not a cut.
        void Watch(string name, Node set, Timeline film)
        {
            Look(name, set, film);
            foreach (var (index, map) in maps.Index())
            {
                var isLast = index == maps.Count - 1;
                if (film == map.Scene && !map.IsMiniGame)
                    Note($"{name} at its choice", set);
                (string, Timeline?, bool)[] stops = [("won", map.Right, isLast), ("wrong", map.Wrong, true), ("video", map.Video, isLast)];
                foreach (var (outcome, stopsAt, stays) in stops)
                {
                    if (stays && film == stopsAt)
                        Note($"map {index + 1} after its {outcome}", set);
                }
            }
        }

        void Look(string name, Node set, Timeline film)
        {
            Dictionary<SkeletonRenderer, List<(float Time, float X)>> runs = [];
            var opens = curtain.Color.A >= Closed;
            director.Play(film);
            var time = 0f;
            while (director.IsPlaying)
            {
                game.Step();
                time += Time.Delta;
                if (opens && curtain.Color.A < Closed)
                {
                    opens = false;
                    Note($"{name} as the curtain opens", set, WaitingSliver);
                }

                foreach (var person in Framing.People(set))
                {
                    if (curtain.Color.A >= 0.5f || person.Color.A < 0.5f || (Framing.Cut(person) ?? Framing.HeadCut(person)) is null)
                    {
                        runs.Remove(person);
                        continue;
                    }

                    if (!runs.TryGetValue(person, out var run))
                        runs[person] = run = [];
                    var x = person.Node.Position2D.X;
                    run.Add((time, x));
                    if (time - run[0].Time < HoldSeconds)
                        continue;
                    var held = run.Where(each => each.Time >= time - HoldSeconds - (Time.Delta / 2)).Select(each => each.X).ToList();
                    if (held.Max() - held.Min() < HoldDrift)
                        Add(name, person);
                }
            }
        }

        void Note(string name, Node set, float sliver = Framing.Sliver)
        {
            foreach (var person in Framing.People(set))
                Add(name, person, sliver);
        }

        void Add(string name, SkeletonRenderer person, float sliver = Framing.Sliver)
        {
            var (whole, head) = (Framing.Cut(person, sliver), Framing.HeadCut(person));
            if ((whole ?? head) is not var (shape, depth))
                return;
            var key = $"{name}: {person.Node.Name}{(whole is null ? "'s head" : "")} on {shape}";
            if (depth > cut.GetValueOrDefault(key).Depth)
                cut[key] = (depth, Framing.Extent(person));
        }
    }

    private static IEnumerable<string> CutPeople(Node set) =>
        from person in set.GetAllInChildren<SkeletonRenderer>()
        where person.Node.IsActiveInScene && person.Color.A > 0
        let bounds = person.Bounds
        from screen in Framing.Screens
        let inside = screen.HalfWidth - Inset
        let outside = screen.HalfWidth + Slack
        where (bounds.Left < -inside && bounds.Right > -outside) || (bounds.Right > inside && bounds.Left < outside)
        select $"{person.Node.Name} at {bounds.Left:0.0} to {bounds.Right:0.0} on {screen.Shape}";
}
