namespace Caldrin.Content.Tests;

/// <summary>
/// The level's bar (the way back, the dots and the title) stands over the top of every film, so what a film throws up,
/// such as confetti over a cheer or the splinters of a crate, falls back under it rather than flying behind its dots.
/// </summary>
public sealed class UnderTheBarTests
{
    // A bit of a burst may brush the bar's lower edge; one that rises past this is seen behind the dots and title.
    private const float Slack = 0.1f;

    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void What_a_film_throws_up_falls_back_under_the_bar(int number)
    {
        using var game = new Harness();
        var (director, camera) = (default(Director)!, default(Camera)!);
        Dictionary<string, float> over = [];
        FacesTests.ForEachFilm(
            game,
            number,
            staged => (director, camera) = (staged.Root.Require<Director>(), Assert.IsType<Camera>(Camera.Showing(staged.Root))),
            Watch);
        Assert.True(over.Count == 0, string.Join("\n", over.Select(each => $"{each.Key}: a burst rises {each.Value:0.00} over it")));

        void Watch(string name, Node set, Timeline film)
        {
            director.Play(film);
            while (director.IsPlaying)
            {
                game.Step();
                var bar = camera.ScreenToWorld(new Vector3(0, Screen.Height - GameMenuScreen.BarDepth, 1)).Y;
                foreach (var burst in set.GetAllInChildren<ParticleEffect>())
                {
                    if (burst.Style.Gravity > 0 && burst.ParticleCount > 0 && burst.Bounds.Top - bar is > Slack and var rise)
                        over[name] = MathF.Max(rise, over.GetValueOrDefault(name));
                }
            }
        }
    }
}
