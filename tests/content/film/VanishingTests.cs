namespace Caldrin.Content.Tests;

/// <summary>
/// Nobody in sight is gone from one frame to the next: whoever leaves a scene walks or is thrown out of the picture, fades,
/// or darkens into a doorway first, so that the player sees them go. Behind the curtain anything may happen.
/// </summary>
public sealed class VanishingTests
{
    // Shown, a figure is at least this opaque; gone, it has lost at least a third of that in one frame, which no fade does.
    private const float Shows = 0.5f;
    private const float Gone = 0.33f;

    // A figure this dark has gone into the shadow of a doorway or an arch: hiding it then hides nothing that shows.
    private const float Darkened = 0.35f;

    // A curtain this dark hides the scene.
    private const float CurtainDown = 0.5f;

    // A figure shrunk smaller than this is a speck, sucked into something, not somebody who stands there.
    private const float Speck = 0.8f;

    // Who is hidden at the moment that something takes them out of sight: through a roof, under the ice, under a heap.
    private static readonly (int Level, string Where, string Who, string Why)[] Covered =
    [
        (10, "map 2", "Jane", "she crashes through the fish store's roof"),
        (18, "map 1", "Tom", "he goes through the ice, in a splash"),
        (23, "map 1 during its wrong", "Tom", "the heap of porridge comes down over him"),
    ];

    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void Nobody_in_sight_is_gone_from_one_frame_to_the_next(int number)
    {
        using var game = new Harness();
        var production = LevelFilms.Of(number);
        var director = Stage.Add(production.Root).Require<Director>();
        var curtain = production.Root.Find("Curtain")!.Require<SpriteRenderer>();
        List<string> gone = [];
        if (production.Opening is { } opening)
            Watch("the opening", opening.Root, opening.Scene);
        foreach (var (index, map) in production.Maps.Index())
        {
            Watch($"map {index + 1}", map.Root, map.Scene);
            foreach (var (outcome, film) in (ReadOnlySpan<(string, Timeline?)>)[("won", map.Right), ("wrong", map.Wrong), ("video", map.Video)])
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
        Assert.True(gone.Count == 0, string.Join("\n", gone.Distinct()));

        // Frame by frame, whoever showed in the last frame must show in this one, or have faded, darkened or left.
        void Watch(string name, Node set, Timeline film)
        {
            List<(SkeletonRenderer Person, float Alpha)> shown = [];
            director.Play(film);
            var time = 0f;
            while (director.IsPlaying)
            {
                game.Step();
                time += Time.Delta;
                if (curtain.Color.A < CurtainDown)
                {
                    gone.AddRange(shown
                        .Where(each => !each.Person.Node.IsActiveInScene || each.Person.Color.A < each.Alpha - Gone)
                        .Where(each => !Covered.Any(covered => (covered.Level, covered.Where, covered.Who) == (number, name, each.Person.Node.Name)))
                        .Select(each => $"{name}: {each.Person.Node.Name} is gone at {time:0.00} s"));
                }

                shown = [.. Framing.People(set)
                    .Where(person => person.Color.A >= Shows && !IsDark(person.Color) && Framing.InSight(person))
                    .Where(person => Framing.Extent(person).Height >= Speck)
                    .Select(person => (person, person.Color.A))];
            }
        }
    }

    private static bool IsDark(Color color) => (color.R + color.G + color.B) / 3 < Darkened;
}
