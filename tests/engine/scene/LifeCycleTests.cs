/*
 * Checks the order in which nodes and their components are created, enabled, started, run, copied
 * and destroyed. A Probe writes each callback it receives into the list it was given, and the
 * tests compare that list with an expected order. A test changes the stage and then calls
 * game.Step, which runs the frames in which the delayed effects show. xUnit builds a new instance
 * for each test, so the harness and the shared list start fresh.
 */
namespace Caldrin.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Harness game = new();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tree_sleeps_until_placed_and_is_wholly_created_before_any_of_it_starts()
    {
        var root = new Node("root", new Probe("a", calls)).With(new Node("child", new Probe("b", calls)));
        Assert.Empty(calls);

        Stage.Add(root);
        game.Step();

        // Creation goes down the tree, each node enabled right after it is created. The starts
        // follow only when that is finished, so a start may rely on the whole tree being there.
        Assert.Equal(["a created", "a enabled", "b created", "b enabled", "a start", "b start", "a frame", "b frame"], calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_leaves_a_stable_key()
    {
        var probe = game.Add(new Probe("a", calls));
        var keyed = new Dictionary<Node, int> { [probe.Node] = 1 };

        probe.Node.Destroy();
        Assert.True(probe.Exists());
        game.Step(2);

        // The slice skips "a created" and "a enabled", which came from Add. Destroy was called
        // before the first step, yet start and frame still run in it, and the second step adds
        // nothing.
        Assert.Equal(["a start", "a frame", "a disabled", "a destroyed"], calls[2..]);
        Assert.False(probe.Exists());
        Assert.Null(Stage.Find<Probe>(includeInactive: true));
        // Remove finds the key only if the node's hash code and equality are the same after
        // destruction as when it was stored.
        Assert.True(keyed.Remove(probe.Node));
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_frame_goes_on()
    {
        game.Add(new Probe("a", calls) { EachFrame = () => throw new InvalidOperationException("boom") });
        game.Add(new Probe("b", calls));
        game.Step();

        Assert.Contains("b frame", calls);
        game.ExpectError("boom");
    }

    [Fact]
    public void Switching_off_and_on_within_a_frame_gives_one_frame_call()
    {
        var probe = game.Add(new Probe("a", calls));
        probe.Node.SetActive(false);
        probe.Node.SetActive(true);
        game.Step();

        Assert.Single(calls, "a frame");
        Assert.Single(calls, "a start");
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_the_survivors()
    {
        game.Add(new Probe("old", calls));
        // The survivor logs to a list of its own, so that its frame calls do not mix with the
        // order checked below.
        var survivor = game.Add(new Probe("kept", []));
        survivor.Node.KeepAcrossScenes();
        Scenes.Register("Next", () => [new Node("New", new Probe("new", calls))]);

        var load = Scenes.LoadAsync("Next");
        // While activation is withheld, progress stops at 0.9 and the old scene stays, however
        // many frames pass.
        load.AllowActivation = false;
        game.Step(3);
        Assert.Equal(0.9f, load.Progress);

        // Drops what "old" logged during the held frames, so that the slice below begins with the
        // swap itself.
        calls.Clear();
        load.AllowActivation = true;
        game.Step();
        Assert.Equal(["old disabled", "old destroyed", "new created"], calls[..3]);
        Assert.True(load.IsDone && survivor.Exists());
    }

    /// <summary>
    /// The parent sits at (10, 0), turned by 90 degrees and scaled by 2. Kept as a local placement,
    /// (1, 1) scales to (2, 2), turns to (-2, 2) and lands at (8, 2) in the world, with the
    /// parent's angle added.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 8, 2)]
    public void Reparenting_keeps_the_world_or_the_local_placement(bool keepWorld, float x, float y)
    {
        var parent = new Node("parent") { Position2D = new(10, 0), Angle = 90, LocalScale = new(2) };
        var node = new Node("node") { Position2D = new(1, 1) };

        node.SetParent(parent, keepWorld);

        Assert.True(Vector2.Distance(new(x, y), node.Position2D) < 1e-4f);
        Assert.Equal(keepWorld ? 0 : 90, node.Angle, tolerance: 1e-3f);
    }

    [Fact]
    public void A_copy_points_into_itself_and_leaves_run_time_state_behind()
    {
        var outside = new Node("outside");
        var lamp = new Node("lamp");
        var original = new Switch { lamps = [lamp, outside] };
        original.Pressed.Wire(() => lamp.SetActive(false));
        original.Pressed.Add(() => calls.Add("added"));
        original.Count();
        // Only lamp becomes part of the copied tree. The reference to outside has no counterpart
        // in the copy, so the twin must go on pointing at the same node.
        var prototype = new Node("room", original).With(lamp);
        prototype.SetActive(false);

        var copy = prototype.Clone();
        var twin = copy.Require<Switch>();
        twin.Pressed.Raise();

        Assert.Equal(("room(Clone)", false), (copy.Name, copy.IsActive));
        Assert.Equal([copy.Children[0], outside], twin.lamps);
        // The wired handler was copied with its captured lamp exchanged for the copy's own child,
        // so raising the twin's signal leaves the first lamp on. The handler given to Add was not
        // carried over, which is why calls stays empty.
        Assert.Equal((true, false), (lamp.IsActive, copy.Children[0].IsActive));
        Assert.Equal(0, twin.Presses);
        Assert.Empty(calls);
    }

    private sealed class Switch : Component
    {
        public Node[] lamps = [];

        public Signal Pressed { get; } = new();

        public int Presses { get; private set; }

        public void Count() => Presses++;
    }

    private sealed class Probe(string name, List<string> calls) : Component
    {
        public Action? EachFrame { get; init; }

        protected override void OnCreated() => calls.Add($"{name} created");

        protected override void OnEnabled() => calls.Add($"{name} enabled");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnDisabled() => calls.Add($"{name} disabled");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");

        protected override void OnFrame()
        {
            calls.Add($"{name} frame");
            // Runs after the frame is logged, so a probe that throws here has still recorded its
            // call.
            EachFrame?.Invoke();
        }
    }
}
