/*
 * Tests how a director plays timelines: the order of clips across tracks, starting midway,
 * replacing a timeline from within a clip, failing clips, blending weights and activation spans.
 * Clips are added with a start and, where it matters, a length in seconds; most of them append a
 * text to the shared list of calls, which then shows what ran and in which order. Play only
 * prepares a timeline, and the harness's frames run it. The small classes at the end expose what a
 * mixer receives and vary what a clip declares about itself.
 */
namespace Caldrin.Engine.Tests;

public sealed class DirectorTests : IDisposable
{
    private readonly Harness game = new();
    private readonly List<string> calls = [];
    private readonly Director director;

    /// <summary>
    /// The test framework makes a new instance for each test case, so the director and the list of
    /// calls start fresh.
    /// </summary>
    public DirectorTests() => director = game.Add(new Director());

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_long_frame_skips_no_clip_and_keeps_their_order_across_tracks()
    {
        var node = new Node("Walker");
        var moves = new Track().Add(new MoveClip(node, new(4, 0)), 1, 1).Add(new MoveClip(node, new(4, 9)), 2, 1);
        var noteX = new CallClip(() => calls.Add($"{node.LocalPosition.X}"));
        // The notes are added in reverse on purpose: their start times must decide the order, not
        // the order of adding.
        var notes = new Track().Add(Note("end"), 3).Add(noteX, 2).Add(Note("start"), 0);
        director.Play(new Timeline("Walk", notes, moves));
        // The last move starts at 2 and lasts 1, which gives a length of 3.
        Assert.Equal(3, director.Duration);
        Assert.Empty(calls);

        // At this scale a single frame jumps past the whole timeline. The note at 2 must still
        // read X as 4, so the first move has to be finished before that note runs.
        Time.Scale = 1000;
        game.Step(3);

        Assert.Equal(["start", "4", "end"], calls);
        Assert.Equal(new Vector2(4, 9), node.LocalPosition2D);
        Assert.False(director.IsPlaying);
    }

    /// <summary>
    /// Started part of the way in, a timeline's first frame is where it was started: what came before has run in the order of
    /// the starts, a move under way stands where it would, and only a momentary clip before that point is left out.
    /// </summary>
    [Fact]
    public void A_timeline_started_part_of_the_way_in_finds_things_as_they_would_stand_there()
    {
        var node = new Node("Walker");
        var moves = new Track().Add(new MoveClip(node, new(4, 0), Ease.Linear), 0, 1).Add(new MoveClip(node, new(4, 8), Ease.Linear), 1, 2);
        var notes = new Track().Add(Note("before"), 0.5f).Add(new Momentary(() => calls.Add("passed")), 0.5f)
            .Add(new Momentary(() => calls.Add("at the start")), 1.5f).Add(Note("after"), 2);
        director.Play(new Timeline("Walk", moves, notes), from: 1.5f);
        game.Step();

        Assert.Equal(["before", "at the start"], calls);
        // The first move has ended at (4, 0). The second runs from 1 to 3, so at 1.5 it is a
        // quarter done, and a quarter of 8 is 2.
        Assert.Equal(new Vector2(4, 2), node.LocalPosition2D);
        Assert.Equal(1.5f, director.Position);
        game.Run(1);
        Assert.Equal(["before", "at the start", "after"], calls);
    }

    [Fact]
    public void A_clip_may_start_another_timeline_which_shows_in_the_same_frame_and_ends_the_old_one()
    {
        var next = new Timeline("Next", new Track().Add(Note("next"), 0, 1));
        // Both clips start at 0, but the first replaces the timeline, so "stale" must not run any
        // more.
        director.Play(new Timeline("First", new Track().Add(new CallClip(() => director.Play(next)), 0).Add(Note("stale"), 0)));
        game.Step();

        Assert.Equal(["next"], calls);
        Assert.True(director.IsPlaying);
    }

    [Fact]
    public void A_clip_that_throws_does_not_keep_the_last_one_from_running()
    {
        // The outer function succeeds and returns the action that throws, so the failure comes
        // when the change is applied.
        var broken = new ChangeClip(() => _ => throw new InvalidOperationException("broken clip"));
        director.Play(new Timeline("Scene", new Track().Add(broken, 0, 1).Add(Note("end"), 1)));
        game.Run(1.2f);

        Assert.Equal(["end"], calls);
        // The broken clip spans a second of frames but may log only one error.
        Assert.Equal(1, game.ForgiveErrors("broken clip"));
    }

    [Theory]
    [InlineData(DirectorWrap.None, 1)]
    [InlineData(DirectorWrap.Hold, 0)]
    public void Overlapping_clips_share_the_weight_and_only_a_held_timeline_keeps_its_mixer(DirectorWrap wrap, int destroyed)
    {
        var track = new WeighingTrack();
        track.Add(new Blending(), 0, 2).Add(new Blending(), 1, 2);
        director.Wrap = wrap;
        director.Play(new Timeline("Blend", track));

        game.Until(() => director.Position >= 1.25f);
        // The clips cover 0 to 2 and 1 to 3, so they overlap from 1 to 2. At 1.25 a quarter of the
        // overlap has passed, which leaves 0.75 for the first and 0.25 for the second.
        Assert.Equal(0.75, track.Scale.Weights[0], 0.02);
        Assert.Equal(0.25, track.Scale.Weights[1], 0.02);
        game.Run(3);
        Assert.Equal([0, 1], track.Scale.Weights);
        Assert.Equal(destroyed, track.Scale.TimesDestroyed);
        director.Node.DestroyNow();
        // Destroying the node must release a held mixer, and must not release a second time one
        // that went when the timeline ended.
        Assert.Equal(1, track.Scale.TimesDestroyed);
    }

    [Fact]
    public void An_activation_track_keeps_its_node_on_only_during_its_spans()
    {
        var lamp = new Node("Lamp");
        director.Play(new Timeline("Blink", new ActivationTrack(lamp).During(0.5f, 0.5f).During(1.5f, 0.5f)));
        game.Run(0.25f);

        // The samples fall near 0.25, 0.75, 1.25, 1.75 and 2.25 s. The last lies beyond the
        // timeline's end at 2, where the lamp is expected to stay on.
        foreach (var expected in new[] { false, true, false, true, true })
        {
            Assert.Equal(expected, lamp.IsActive);
            game.Run(0.5f);
        }
    }

    private CallClip Note(string text) => new(() => calls.Add(text));

    private sealed class Blending() : CallClip(() => { })
    {
        public override ClipCapabilities Capabilities => ClipCapabilities.Blending;
    }

    private sealed class WeighingTrack : Track
    {
        public Weighing Scale { get; } = new();

        /// <summary>
        /// Handing out the mixer that the track already holds lets the test read its weights and
        /// count after the timeline has ended.
        /// </summary>
        public override Mixer CreateMixer() => Scale;
    }

    private sealed class Weighing : Mixer
    {
        public float[] Weights { get; private set; } = [];

        public int TimesDestroyed { get; private set; }

        /// <summary>
        /// The inputs are a span that cannot be kept beyond the call, so the weights are copied;
        /// each frame replaces those of the one before.
        /// </summary>
        public override void OnFrame(object? binding, ReadOnlySpan<MixerInput> inputs) =>
            Weights = [.. inputs.ToArray().Select(input => input.Weight)];

        public override void OnDestroyed() => TimesDestroyed++;
    }

    private sealed class Momentary(Action call) : CallClip(call)
    {
        /// <summary>
        /// This sets it apart from a plain CallClip, which the director catches up on when a
        /// timeline starts after it; a momentary one is passed over.
        /// </summary>
        public override ClipCapabilities Capabilities => ClipCapabilities.Momentary;
    }
}
