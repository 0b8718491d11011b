namespace Caldrin.Engine.Tests;

public sealed class ParticleEffectTests : IDisposable
{
    private static readonly ParticleStyle Burst = new() { Burst = 10, Lifetime = 1, Duration = 0.1f };

    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Waking_an_effect_and_playing_it_makes_one_burst_which_then_dies_out()
    {
        var effect = game.Add(new ParticleEffect { Style = Burst });
        effect.Play();
        game.Run(0.5f);
        Assert.Equal(10, effect.ParticleCount);

        game.Run(0.6f);
        Assert.False(effect.IsPlaying);
        effect.Node.SetActive(false);
        effect.Node.SetActive(true);
        game.Step();
        Assert.Equal(10, effect.ParticleCount);
    }

    [Fact]
    public void Pause_play_stop_and_clear_reach_the_children()
    {
        var parent = game.Add(new ParticleEffect { Style = Burst, PlaysWhenEnabled = false });
        var stream = new ParticleStyle { Rate = 20, Loops = true, Duration = 0.3f, Lifetime = 10 };
        var child = parent.Node.AddChild(new Node("Child")).Add(new ParticleEffect { Style = stream, PlaysWhenEnabled = false });

        parent.Play();
        game.Run(0.52f);
        parent.Pause();
        game.Run(3);
        Assert.Equal((10, 10), (parent.ParticleCount, child.ParticleCount));

        parent.Play();
        game.Run(0.25f);
        parent.Stop();
        game.Run(0.1f);
        Assert.Equal((10, 15), (parent.ParticleCount, child.ParticleCount));

        parent.Clear();
        Assert.False(child.IsPlaying);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void Only_an_unscaled_effect_runs_while_the_game_stands_still(bool unscaled, int expected)
    {
        Time.Scale = 0;
        var effect = game.Add(new ParticleEffect { Style = Burst, UsesUnscaledTime = unscaled });
        game.Run(0.5f);

        Assert.Equal(expected, effect.ParticleCount);
    }

    [Fact]
    public void Under_an_overlay_it_is_drawn_there_in_pixels()
    {
        var dot = new ParticleEffect { Style = Burst with { Speed = 0, Size = 200, Colors = [Color.Red] }, SortingOrder = 1 };
        game.Add(new Canvas()).Node.With(new Node("Dot", dot));
        game.Step();

        var pixels = FramePainter.TakePicture(0.1f).Pixels;
        Assert.InRange(pixels.Count(pixel => pixel is { R: > 200, G: < 50 }), 280, 350);
    }
}
