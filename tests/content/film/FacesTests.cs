namespace Caldrin.Content.Tests;

/// <summary>
/// Nobody's hair hides somebody else's face for longer than a toss of the head: a ponytail swinging over Tom as Jane
/// turns is a gesture, one that lies across his face while they stand or run side by side is a fault.
/// </summary>
public sealed class FacesTests
{
    private const float CoveredSeconds = 0.3f;

    public static TheoryData<int> Numbers => [.. Level.All.Select(level => level.Number)];

    /// <summary>
    /// While the player chooses a clue, the people stand a step apart: a ponytail that meets another's ear or hair, even behind
    /// it, makes two heads of one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Heads_stand_apart_while_the_player_chooses(int number)
    {
        using var game = new Harness();
        var production = new Production(Level.All.Single(each => each.Number == number));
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

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Nobody_stands_with_hair_over_another_face(int number)
    {
        using var game = new Harness();
        var production = new Production(Level.All.Single(each => each.Number == number));
        var director = Stage.Add(production.Root).Require<Director>();
        var curtain = production.Root.Find("Curtain")!.Require<SpriteRenderer>();
        HashSet<string> covered = [];
        if (production.Opening is { } opening)
            Watch("the opening", opening.Root, opening.Scene);
        foreach (var (index, map) in production.Maps.Index())
        {
            Watch($"map {index + 1}", map.Root, map.Scene);
            foreach (var (outcome, film) in new[] { ("won", map.Right), ("wrong", map.Wrong), ("video", map.Video) })
            {
                if (film is null)
                    continue;
                director.Play(map.Scene);
                game.Until(() => !director.IsPlaying);
                Watch($"map {index + 1} during its {outcome}", map.Root, film);
            }
        }

        if (production.Ending is { } ending)
            Watch("the ending", ending.Root, ending.Scene);
        Assert.True(covered.Count == 0, string.Join("\n", covered));

        void Watch(string name, Node set, Timeline film)
        {
            Dictionary<(SkeletonRenderer, SkeletonRenderer), float> since = [];
            director.Play(film);
            var time = 0f;
            while (director.IsPlaying)
            {
                game.Step();
                time += Time.Delta;
                var people = Framing.People(set).ToList();
                foreach (var above in people)
                {
                    foreach (var below in people)
                    {
                        var pair = (above, below);
                        if (above == below || curtain.Color.A >= 0.5f || !Framing.IsDrawnOver(above, below, people)
                            || Framing.OverFace(above, below) is not { } part)
                        {
                            since.Remove(pair);
                            continue;
                        }

                        if (!since.TryGetValue(pair, out var from))
                            since[pair] = from = time;
                        if (time - from >= CoveredSeconds)
                            covered.Add($"{name}: {above.Node.Name}'s {part} over {below.Node.Name}'s face from {from:0.00} s");
                    }
                }
            }
        }
    }

    /// <summary>
    /// A bubble stands clear of the faces in its scene, the speaker's and those of whoever it is about: a corner over the
    /// hair or a chin is no fault, one over the eyes and mouth is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Nothing_said_covers_a_face(int number)
    {
        using var game = new Harness();
        var production = new Production(Level.All.Single(each => each.Number == number));
        var director = Stage.Add(production.Root).Require<Director>();
        HashSet<string> covered = [];
        if (production.Opening is { } opening)
            Watch("the opening", opening.Root, opening.Scene);
        foreach (var (index, map) in production.Maps.Index())
        {
            Watch($"map {index + 1}", map.Root, map.Scene);
            foreach (var (outcome, film) in new[] { ("won", map.Right), ("wrong", map.Wrong), ("video", map.Video) })
            {
                if (film is null)
                    continue;
                director.Play(map.Scene);
                game.Until(() => !director.IsPlaying);
                Watch($"map {index + 1} during its {outcome}", map.Root, film);
            }
        }

        if (production.Ending is { } ending)
            Watch("the ending", ending.Root, ending.Scene);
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

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left))
        * MathF.Max(0, MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom));
}
