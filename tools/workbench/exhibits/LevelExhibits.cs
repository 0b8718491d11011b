namespace Caldrin.Workbench;

/// <summary>Every level without the game around it, with a take for each of its films: "opening", "2", "2-wrong".</summary>
internal static class LevelExhibits
{
    private static readonly (string Suffix, Func<Reel, Timeline?> Of)[] Outcomes =
        [("right", reel => reel.Right), ("wrong", reel => reel.Wrong), ("video", reel => reel.Video)];

    /// <summary>Which films a level has is known only once it is built, which takes a running game.</summary>
    [Exhibit("levels")]
    private static IEnumerable<Exhibit> Levels() => Level.All.Select(level =>
        new Exhibit($"{level.Number:00}", () => PlayAll(level)) { Takes = () => TakesOf(level) });

    private static List<Reel> ReelsOf(Production production) =>
        [.. new[] { production.Opening }.Concat(production.Maps).Append(production.Ending).OfType<Reel>()];

    /// <summary>The story as it goes when every clue is right.</summary>
    private static void PlayAll(Level level)
    {
        var production = new Production(level);
        Play(production, [.. ReelsOf(production).SelectMany(reel => new[] { reel.Scene, reel.Right }).OfType<Timeline>()]);
    }

    private static IEnumerable<Take> TakesOf(Level level)
    {
        foreach (var (index, reel) in ReelsOf(new Production(level)).Index())
        {
            yield return new Take(reel.Name, 0, reel.Scene.Duration, () => Open(index, outcome: null));
            foreach (var (suffix, of) in Outcomes)
            {
                if (of(reel) is { } outcome)
                    yield return new Take($"{reel.Name}-{suffix}", reel.Scene.Duration, outcome.Duration, () => Open(index, of));
            }
        }

        void Open(int index, Func<Reel, Timeline?>? outcome)
        {
            var production = new Production(level);
            var reel = ReelsOf(production)[index];
            Play(production, outcome?.Invoke(reel) is { } second ? [reel.Scene, second] : [reel.Scene]);
        }
    }

    private static void Play(Production production, Timeline[] films)
    {
        var director = Stage.Add(production.Root).Require<Director>();
        director.StartRoutine(InTurn());

        System.Collections.IEnumerator InTurn()
        {
            foreach (var film in films)
            {
                director.Play(film);
                yield return Wait.Until(() => !director.IsPlaying);
            }
        }
    }
}
