namespace Caldrin.Content.Tests;

/// <summary>
/// Nobody's hair hides somebody else's face for longer than a toss of the head: a ponytail swinging over Tom as Jane
/// turns is a gesture, one that lies across his face while they stand or run side by side is a fault.
/// </summary>
public sealed class FacesTests
{
    private const float CoveredSeconds = 0.3f;

    // How far to either side of a bubble's tip a face seems to be what the tail points at.
    private const float TailReach = 0.75f;

    /// <summary>
    /// While the player chooses a clue, the people stand a step apart: a ponytail that meets another's ear or hair, even behind
    /// it, makes two heads of one.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Heads_stand_apart_while_the_player_chooses(int number)
    {
        using var game = new Harness();
        var production = LevelFilms.Of(number);
        var director = Stage.Add(production.Root).Require<Director>();
        List<string> touching = [];
        foreach (var (index, map) in production.Maps.Index().Where(map => !map.Item.IsMiniGame))
        {
            director.Play(map.Scene);
            game.Until(() => !director.IsPlaying);
            var people = Framing.People(map.Root).ToList();
            touching.AddRange(
                from hairOf in people
                from headOf in people
                where hairOf != headOf && Framing.HairOnHead(hairOf, headOf)
                select $"map {index + 1}: {hairOf.Node.Name}'s hair on {headOf.Node.Name}'s head");
        }

        Assert.True(touching.Count == 0, string.Join("\n", touching));
    }

    /// <summary>
    /// Through every film (the walk-ins, the cheers, the films after a wrong clue, and the walk-in again after a retry) Jane
    /// and Tom keep a step apart, from each other and from everybody else in the scene (an ogre, a guard): no two heads
    /// meet, and nobody's arm, from the shoulder to the hand, lies across Jane's or Tom's head or hair (a hand on a
    /// ponytail), nor theirs across another's, for longer than a swing of the ponytail. The films that still bring them
    /// together are listed in <see cref="NotYetApart"/>: a film missing from it fails as soon as they meet, and a listed
    /// one fails once they keep apart, so that the list only ever shrinks. A bump that is the joke itself, as when she lands
    /// on Tom, is listed in <see cref="Meant"/> with just the meetings that it brings.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Jane_and_Tom_keep_apart_through_every_film(int number)
    {
        // They are looked at this often, and a meeting counts once it is seen twice running.
        const float Every = 0.25f;
        using var game = new Harness();
        var (director, curtain, maps) = (default(Director)!, default(SpriteRenderer)!, default(IReadOnlyList<Reel>)!);
        Dictionary<string, List<string>> metIn = [];
        ForEachFilm(game, number, staged => ((director, curtain), maps) = (Staged(staged), staged.Maps), Watch, Draws);
        List<string> faults = [];
        foreach (var (name, everything) in metIn)
        {
            var meant = Meant.GetValueOrDefault((number, name)) ?? [];
            faults.AddRange(
                from what in meant
                where !everything.Any(each => each.StartsWith(what, StringComparison.Ordinal))
                select $"{name}: {what} no longer, so it leaves the list of meetings that the story means");
            var met = everything.Where(each => !meant.Any(what => each.StartsWith(what, StringComparison.Ordinal))).ToList();
            var listed = NotYetApart.ContainsKey((number, name));
            if (met.Count > 0 && !listed)
                faults.AddRange(met.Distinct().Select(what => $"{name}: {what}"));
            else if (met.Count == 0 && listed)
                faults.Add($"{name}: Jane and Tom now keep apart, so it leaves the list of films still to stage");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void Watch(string name, Node set, Timeline film)
        {
            var met = metIn.TryGetValue(name, out var earlier) ? earlier : metIn[name] = [];
            HashSet<string> before = [];
            director.Play(film);
            var (time, next) = (0f, 0f);
            while (director.IsPlaying)
            {
                game.Step();
                time += Time.Delta;
                if (time < next)
                    continue;
                next += Every;
                var now = Meetings(set);
                met.AddRange(now.Where(before.Contains).Where(what => !met.Any(each => each.StartsWith(what, StringComparison.Ordinal)))
                    .Select(what => $"{what} from {time - Every:0.00} s"));
                before = now;
            }

            // Where the film stops for the player to look on, at the clues, under the failure panel or under the win panel,
            // everybody goes on with the last move: a hand that brushes a ponytail on a beat of a cheer then brushes it on
            // every beat, so there every look counts.
            var last = maps[^1];
            var stops = maps.Any(map => (film == map.Scene && !map.IsMiniGame) || film == map.Wrong)
                || film == last.Right || film == last.Video;
            for (var after = 0f; stops && after < LingerSeconds; after += Time.Delta)
            {
                game.Step();
                met.AddRange(Meetings(set).Where(what => !met.Any(each => each.StartsWith(what, StringComparison.Ordinal)))
                    .Select(what => $"{what} where it stops"));
            }
        }

        HashSet<string> Meetings(Node set)
        {
            HashSet<string> now = [];
            if (curtain.Color.A >= 0.5f)
                return now;
            var people = Framing.People(set).Where(Framing.InSight).ToList();
            foreach (var (one, other) in people.SelectMany(one => people.Where(other => other != one).Select(other => (one, other))))
            {
                // Jane and Tom against each other and against everybody else: a guard walked through or an ogre's arm
                // across a face is as plain a slip as the two of them run into one.
                if (!IsHero(one) && !IsHero(other))
                    continue;

                // Each pair of heads once; each one's arms on the other's head or hair.
                var heads = string.CompareOrdinal(one.Node.Name, other.Node.Name) < 0
                    ? Framing.HeadsMeet(one, other) ?? Framing.HeadsMeet(other, one)
                    : null;
                var arm = Framing.ArmOnHead(one, other) is var (part, on) ? $"{one.Node.Name}'s {part} on {other.Node.Name}'s {on}" : null;
                now.UnionWith(new[] { heads, arm }.OfType<string>());
            }

            return now;
        }
    }

    // How many draws of the films' chances the checks with a list of films still to stage watch each film under: a film is
    // clear only when it is clear under every draw, and stays on its list while any draw still shows the fault.
    internal const int Draws = 6;

    // How long the people go on in full sight where a film stops: the win panel comes up a second after the last film, and
    // the clues are dealt about as soon.
    private const float LingerSeconds = 1;

    private static bool IsHero(SkeletonRenderer person) => person.Skeleton!.Data.Name is "Jane" or "Tom";

    // Meetings that the story means, by level and film: the bump is the joke. Only these meetings are excused there, so that
    // any other in the same film still counts.
    private static readonly Dictionary<(int Level, string Film), string[]> Meant = new()
    {
        // The crowbar flings her up, and she comes down on Tom, who is squashed flat under her.
        [(9, "map 1 during its wrong")] = ["Tom's upper arm on Jane's hair", "Jane's hair on Tom's head"],
    };

    // The films in which Jane or Tom still meets somebody, by level and film, with what meets: staging still to mend.
    private static readonly Dictionary<(int Level, string Film), string> NotYetApart = new()
    {
    };

    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Nobody_stands_with_hair_over_another_face(int number)
    {
        using var game = new Harness();
        var (director, curtain) = (default(Director)!, default(SpriteRenderer)!);
        Dictionary<string, HashSet<string>> overIn = [];
        ForEachFilm(game, number, staged => (director, curtain) = Staged(staged), Watch, Draws);
        HashSet<string> covered = [];
        foreach (var (name, over) in overIn)
        {
            var listed = NotYetUncovered.ContainsKey((number, name));
            if (over.Count > 0 && !listed)
                covered.UnionWith(over);
            else if (over.Count == 0 && listed)
                covered.Add($"{name}: every face now shows, so it leaves the list of films still to stage");
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered));

        void Watch(string name, Node set, Timeline film)
        {
            var over = HeldOverFaces(game, director, curtain, name, set, film, CoveredSeconds, _ => true, Framing.OverFace);
            (overIn.TryGetValue(name, out var earlier) ? earlier : overIn[name] = []).UnionWith(over);
        }
    }

    // The films in which a hand or hair still lies over somebody's face, by level and film, with whose: staging still to mend.
    private static readonly Dictionary<(int Level, string Film), string> NotYetUncovered = new()
    {
    };

    /// <summary>
    /// Plays a film and names whoever lies over somebody else's face, as <paramref name="over"/> finds it, for
    /// <paramref name="seconds"/> or more at a stretch while the curtain is up: among the people that <paramref name="counts"/>.
    /// </summary>
    internal static HashSet<string> HeldOverFaces(
        Harness game, Director director, SpriteRenderer curtain, string name, Node set, Timeline film, float seconds,
        Func<SkeletonRenderer, bool> counts, Func<SkeletonRenderer, SkeletonRenderer, string?> over)
    {
        HashSet<string> found = [];
        Dictionary<(SkeletonRenderer, SkeletonRenderer), float> since = [];
        director.Play(film);
        var time = 0f;
        while (director.IsPlaying)
        {
            game.Step();
            time += Time.Delta;
            var people = Framing.People(set).Where(counts).ToList();
            foreach (var above in people)
            {
                foreach (var below in people)
                {
                    var pair = (above, below);
                    if (above == below || curtain.Color.A >= 0.5f || !Framing.IsDrawnOver(above, below, people)
                        || over(above, below) is not { } part)
                    {
                        since.Remove(pair);
                        continue;
                    }

                    if (!since.TryGetValue(pair, out var from))
                        since[pair] = from = time;
                    if (time - from >= seconds)
                        found.Add($"{name}: {above.Node.Name}'s {part} over {below.Node.Name}'s face from {from:0.00} s");
                }
            }
        }

        return found;
    }

    /// <summary>
    /// A bubble stands clear of the faces in its scene, the speaker's and those of whoever it is about: a corner over the
    /// hair or a chin is no fault, one over the eyes and mouth is.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Nothing_said_covers_a_face(int number)
    {
        using var game = new Harness();
        var director = default(Director)!;
        HashSet<string> covered = [];
        ForEachFilm(game, number, staged => director = Staged(staged).Director, Watch);
        Assert.True(covered.Count == 0, string.Join("\n", covered));

        void Watch(string name, Node set, Timeline film)
        {
            Dictionary<(Node, SkeletonRenderer), float> since = [];
            director.Play(film);
            var time = 0f;
            while (director.IsPlaying)
            {
                game.Step();
                time += Time.Delta;
                var bubbles = set.GetAllInChildren<UiRect>().Where(rect => rect.Node is { Name: "SpeechBubble", IsActiveInScene: true });
                foreach (var bubble in bubbles)
                {
                    // Once it has popped up to its size.
                    var area = bubble.WorldArea;
                    foreach (var person in Heads.People(set))
                    {
                        var pair = (bubble.Node, person);
                        if (Heads.FaceOf(person) is not { } face || bubble.Node.LocalScale.X < 0.99f
                            || Overlap(face, area) <= 0)
                        {
                            since.Remove(pair);
                            continue;
                        }

                        if (!since.TryGetValue(pair, out var from))
                            since[pair] = from = time;
                        if (time - from >= CoveredSeconds)
                        {
                            var words = bubble.Node.GetInChildren<Label>()?.Text;
                            covered.Add($"{name}: \"{words}\" over {person.Node.Name}'s face from {from:0.00} s");
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// A bubble's tail points at whoever speaks: no other face lies between its tip and the speaker's, within a tail's reach
    /// of the line down from the tip, or the words seem to be that person's.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Every_bubble_points_at_its_speaker(int number)
    {
        using var game = new Harness();
        var director = default(Director)!;
        HashSet<string> astray = [];
        ForEachFilm(game, number, staged => director = Staged(staged).Director, Watch);
        Assert.True(astray.Count == 0, string.Join("\n", astray));

        void Watch(string name, Node set, Timeline film)
        {
            director.Play(film);
            while (director.IsPlaying)
            {
                game.Step();
                foreach (var placing in set.GetAllInChildren<StandsClearOfFaces>())
                {
                    if (placing.Enabled || placing.speaker?.Get<SkeletonRenderer>() is not { } speaker
                        || Heads.FaceOf(speaker) is not { } own || !placing.bubble.IsActiveInScene)
                        continue;
                    var tip = placing.Node.Position2D;
                    foreach (var other in Heads.People(set).Where(person => person != speaker))
                    {
                        if (Heads.FaceOf(other) is { } face && face.Top < tip.Y && face.Bottom > own.Top
                            && MathF.Abs(Math.Clamp(tip.X, face.Left, face.Right) - tip.X) < TailReach)
                        {
                            var words = placing.bubble.GetInChildren<Label>()?.Text;
                            astray.Add($"{name}: \"{words}\" comes down on {other.Node.Name}, not {speaker.Node.Name}");
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Hands each film of a level to <paramref name="watch"/> as a player meets them, with the name to report it by and the
    /// set it plays on: the opening, each map's scene and then each of its outcomes, after the scene again as a retry plays
    /// it, and the ending. <paramref name="watch"/> plays the film itself, on the director of the level that
    /// <paramref name="staged"/> was last handed. A retry builds the level afresh, as the game does, so that nothing an
    /// earlier outcome moved, knocked over, hid or put in somebody's hands is still so in the next. The won film comes last,
    /// so that the next map's scene, and after the last map the ending, follow it as they do for a player who wins.
    /// </summary>
    internal static void ForEachFilm(
        Harness game, int number, Action<Production> staged, Action<string, Node, Timeline> watch, int draws = 1)
    {
        // Each film draws its chances (the figures' idle swing, sparks, shakes) from a stream of its own, seeded by its level
        // and its name, so that its verdict holds whatever the films before it drew, in this level or another, and in
        // whatever order they are played. A player's game draws them freely, so a check that must hold in every game
        // watches each film under several draws of them: the whole level is played once for each.
        var draw = 0;
        for (; draw < draws; draw++)
            PlayLevel();

        void PlayLevel()
        {
            var production = PutOn(number, "the level");
            if (production.Opening is { } opening)
                Watch("the opening", opening.Root, opening.Scene);
            foreach (var index in production.Maps.Index().Select(each => each.Index).ToList())
            {
                var map = production.Maps[index];
                Watch($"map {index + 1}", map.Root, map.Scene);
                foreach (var (outcome, of) in Outcomes)
                {
                    if (of(map) is null)
                        continue;
                    var name = $"map {index + 1} during its {outcome}";
                    production.Root.DestroyNow();
                    production = PutOn(number, $"{name}, built");
                    map = production.Maps[index];
                    var director = production.Root.Require<Director>();
                    director.Play(map.Scene);
                    game.Until(() => !director.IsPlaying);
                    Watch(name, map.Root, of(map)!);
                }
            }

            if (production.Ending is { } ending)
                Watch("the ending", ending.Root, ending.Scene);
            if (draw + 1 < draws)
                production.Root.DestroyNow();
        }

        void Watch(string name, Node root, Timeline film)
        {
            Reseed(name);
            watch(name, root, film);
        }

        void Reseed(string name) => Chance.Seed(unchecked((number * 1000) + StableHash(name) + (7919 * draw)));

        Production PutOn(int level, string name)
        {
            Reseed(name);
            var fresh = LevelFilms.Of(level);
            Stage.Add(fresh.Root);
            staged(fresh);
            return fresh;
        }
    }

    // The same for a text in every run, as a string's own hash is not.
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var letter in text)
            hash = unchecked((hash * 31) + letter);
        return hash;
    }

    private static readonly (string Name, Func<Reel, Timeline?> Of)[] Outcomes =
        [("wrong", reel => reel.Wrong), ("video", reel => reel.Video), ("won", reel => reel.Right)];

    /// <summary>The director of a level put on the stage, and the curtain that its films close between pictures.</summary>
    internal static (Director Director, SpriteRenderer Curtain) Staged(Production production) =>
        (production.Root.Require<Director>(), production.Root.Find("Curtain")!.Require<SpriteRenderer>());

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left))
        * MathF.Max(0, MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom));
}
