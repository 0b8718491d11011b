/*
 * Runs particle effects in a simulated game and judges them by live particle counts, drawn pixels
 * or bounds. xUnit builds a new instance for each test case, so the harness is fresh each time and
 * disposed afterwards. An added effect starts by itself unless PlaysWhenEnabled is off, and
 * results are read after Run or Step has moved time on.
 */
namespace Caldrin.Engine.Tests;

public sealed class ParticleEffectTests : IDisposable
{
    /// <summary>
    /// Emission lasts 0.1 seconds and a particle lives for 1, so a started burst counts 10 until
    /// about a second has passed.
    /// </summary>
    private static readonly ParticleStyle Burst = new() { Burst = 10, Lifetime = 1, Duration = 0.1f };

    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Waking_an_effect_and_playing_it_makes_one_burst_which_then_dies_out()
    {
        var effect = game.Add(new ParticleEffect { Style = Burst });
        // The effect is already playing since it woke, so this call must not add a second burst,
        // which would make 20.
        effect.Play();
        game.Run(0.5f);
        Assert.Equal(10, effect.ParticleCount);

        game.Run(0.6f);
        Assert.False(effect.IsPlaying);
        // By now 1.1 seconds have run and the burst is dead; waking the node again must start a
        // new one without Play.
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
        // 0.52 seconds at 20 a second gives 10.4, so 10 whole particles, and the child must have
        // looped past its 0.3-second duration.
        game.Run(0.52f);
        parent.Pause();
        // Three seconds would outlast the parent's particles, so an unchanged 10 shows that a
        // pause halts ageing as well as emission.
        game.Run(3);
        Assert.Equal((10, 10), (parent.ParticleCount, child.ParticleCount));

        parent.Play();
        // Played time is now 0.77 seconds, or 15 particles; unless Stop reaches the child, the
        // next 0.1 would make it 17.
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
        // At a tenth of the size the dot is 20 pixels across: a disc covers about 314 of them, a
        // full square would cover 400.
        Assert.InRange(pixels.Count(pixel => pixel is { R: > 200, G: < 50 }), 280, 350);
    }

    /// <summary>
    /// A burst that is thrown up and falls back climbs no higher than its headroom, whatever its air and gravity, and still
    /// fills most of it rather than lying flat; without headroom the same burst goes far past it.
    /// </summary>
    [Theory]
    [InlineData(2.6f, 1100)]
    [InlineData(0, 2000)]
    [InlineData(0.5f, 2800)]
    public void A_burst_thrown_up_stays_under_its_headroom_and_still_fills_most_of_it(float drag, float gravity)
    {
        const float Headroom = 300;
        var style = new ParticleStyle
        {
            Burst = 60,
            Direction = (55, 125),
            Speed = (900, 2300),
            Size = 30,
            Drag = drag,
            Gravity = gravity,
            Lifetime = 3,
        };

        Assert.InRange(HighestOf(new ParticleEffect { Style = style, Headroom = Headroom }), 0.7f * Headroom, Headroom);
        Assert.True(HighestOf(new ParticleEffect { Style = style }) > 1.5f * Headroom);

        float HighestOf(ParticleEffect effect)
        {
            game.Add(effect);
            var highest = 0f;
            for (var frame = 0; frame < 120; frame++)
            {
                game.Step();
                // Bounds count only while particles live, and are turned from world units into
                // pixels to compare with the headroom.
                if (effect.ParticleCount > 0)
                    highest = MathF.Max(highest, effect.LocalBounds.Top * Screen.PixelsPerUnit);
            }

            return highest;
        }
    }
}
