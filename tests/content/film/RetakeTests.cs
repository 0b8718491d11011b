using Picture = System.Collections.Generic.Dictionary<string, (bool Shown, System.Numerics.Vector2 Place, float Alpha, int Facing, float Angle, float Scale, int Order, bool OwnWay)>;

namespace Caldrin.Content.Tests;

/// <summary>
/// A scene taken up at its last line, for a player who watched it a moment ago, opens on the picture that the whole scene
/// shows at that moment and ends in the picture that the whole scene ends in: everybody and everything in the same place,
/// facing the same way, turned, sized and layered alike, shown or hidden alike, so that the outcome picked next goes on from
/// what the player saw the first time.
/// </summary>
public sealed class RetakeTests
{
    // Nearer than this is the same place, in the set's units: a frame of a thrown thing's flight, as the whole scene is
    // looked at on the first frame at or past the moment where it is taken up.
    private const float SamePlace = 0.3f;

    // As faint or as solid, as turned, in degrees, and as large: within what a frame of a spinning throw or of a thing
    // popping up into sight changes.
    private const float SameAlpha = 0.05f;
    private const float SameAngle = 20;
    private const float SameScale = 0.2f;

    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void A_scene_taken_up_short_opens_and_ends_as_the_whole_scene_does_there(int number)
    {
        using var game = new Harness();
        List<string> faults = [];
        for (var index = 0; index < LevelFilms.Of(number).Maps.Count; index++)
        {
            var cut = 0f;
            var whole = Watch(game, number, index, scene => (0, cut = Retake.CutOf(scene)));
            var taken = Watch(game, number, index, scene => (Retake.CutOf(scene), 0));
            Compare($"map {index + 1} as it is taken up at {cut:0.00} s", whole.Opening, taken.Opening);
            Compare($"map {index + 1} at its end", whole.End, taken.End);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void Compare(string when, Picture seen, Picture again)
        {
            foreach (var (path, was) in seen.Where(each => !each.Value.OwnWay))
            {
                if (!again.TryGetValue(path, out var now))
                    faults.Add($"{when}: {path} is missing");
                else if (now.OwnWay)
                    continue;
                else if (was.Shown != now.Shown)
                    faults.Add($"{when}: {path} is {(now.Shown ? "shown" : "hidden")}, not {(was.Shown ? "shown" : "hidden")}");
                else if (was.Shown && Vector2.Distance(was.Place, now.Place) > SamePlace)
                    faults.Add($"{when}: {path} stands at {now.Place}, not {was.Place}");
                else if (was.Shown && MathF.Abs(was.Alpha - now.Alpha) > SameAlpha)
                    faults.Add($"{when}: {path} is drawn at {now.Alpha:0.00}, not {was.Alpha:0.00}");
                else if (was.Shown && was.Facing * now.Facing < 0)
                    faults.Add($"{when}: {path} faces the other way");
                else if (was.Shown && MathF.Abs(was.Angle - now.Angle) > SameAngle)
                    faults.Add($"{when}: {path} is turned to {now.Angle:0}°, not {was.Angle:0}°");
                else if (was.Shown && MathF.Abs(was.Scale - now.Scale) > SameScale)
                    faults.Add($"{when}: {path} is drawn at {now.Scale:0.00} of its size, not {was.Scale:0.00}");
                else if (was.Shown && was.Order != now.Order)
                    faults.Add($"{when}: {path} is drawn in the order {now.Order}, not {was.Order}");
            }
        }
    }

    /// <summary>
    /// Plays the map's scene on a level built afresh, started <c>From</c> seconds in, and notes its set's picture on the first
    /// frame at or past <c>Look</c>, and again at its end.
    /// </summary>
    private static (Picture Opening, Picture End) Watch(
        Harness game, int number, int index, Func<Timeline, (float From, float Look)> played)
    {
        var production = LevelFilms.Of(number);
        var director = Stage.Add(production.Root).Require<Director>();
        var map = production.Maps[index];
        var (from, look) = played(map.Scene);
        director.Play(map.Scene, from);
        game.Step();
        game.Until(() => director.Position >= look);
        var opening = PictureOf(map.Root);
        game.Until(() => !director.IsPlaying);
        var end = PictureOf(map.Root);
        production.Root.DestroyNow();
        return (opening, end);
    }

    /// <summary>Where each picture of a set is, whether it shows, how solid, and whether it goes its own way.</summary>
    private static Picture PictureOf(Node set) => set.GetAllInChildren<SpriteRenderer>(includeInactive: true)
        .Select(picture => picture.Node)
        .Concat(set.GetAllInChildren<SkeletonRenderer>(includeInactive: true).Select(person => person.Node))
        .GroupBy(node => node.Path)
        .SelectMany(same => same.Select((node, nth) => (Path: nth == 0 ? same.Key : $"{same.Key} #{nth}", Node: node)))
        .ToDictionary(
            each => each.Path,
            each => (each.Node.IsActiveInScene, each.Node.Position2D, each.Node.Get<SpriteRenderer>()?.Color.A ?? 1,
                MathF.Sign(each.Node.WorldScale.X), each.Node.Angle, MathF.Abs(each.Node.WorldScale.Y),
                each.Node.Get<Renderer>()?.SortingOrder ?? 0, MovesByItself(each.Node, set)));

    /// <summary>
    /// Whether it goes its own way on the clock rather than the film's, which a shorter film leaves elsewhere: a drifting
    /// cloud, a bobbing bee, something that walks on out of sight, or a burst of sparkles, which a scene taken up leaves out
    /// where it skips it.
    /// </summary>
    private static bool MovesByItself(Node node, Node set)
    {
        for (var each = node; each is not null && each != set; each = each.Parent)
        {
            if (each.Get<Animator>() is not null || each.Get<Drift>() is not null || each.Get<ParticleEffect>() is not null
                || each.Get<GoesOffStage>() is { Enabled: true })
                return true;
        }

        return false;
    }
}
