/*
 * Tests StartupController, which starts the tasks of its configs one after another and adds up
 * their progress by weight, and what is used with it: the scene task, the splash and the menu
 * steps. Entry wraps a task in a config; Run puts the controller on the stage and lets one frame
 * pass, so a first task has started when Run returns. HandTask has its progress set by the test,
 * while the other tasks move on with the game.
 */
using Tessary.Caldrin;
using Tessary.DataBinding;
using Tessary.Service;

namespace Caldrin.Testing;

public sealed class StartupControllerTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tasks_run_one_to_a_frame_and_fill_the_bar_by_weight()
    {
        game.Add(new RookfallAnalyticsController());
        HandTask[] tasks = [new(), new(), new()];
        // The weights add up to 8, as Idle counts although its node has no task: half of the first
        // is 0.5 / 8 = 0.0625, all of it 0.125, and the first two together 3 / 8 = 0.375.
        var runner = Run(Entry(tasks[0], 1), Entry(tasks[1], 2, "7"), Entry(tasks[2], 1), new()
        {
            worker = new Node("Idle"),
            weight = 4,
        });
        Assert.Same(runner, BindingManager.Instance.GetSource("Startup"));
        Assert.True(game.HasLogged("Invalid worker Idle"));

        tasks[0].Advance(0.5f);
        game.Step();
        Assert.Equal((0.0625f, 0, false), (runner.Progress, tasks[1].Starts, SettingsStore.HasKey("Version_1_7")));

        // Marks the later tasks as done before they start; each must still be started, in a frame
        // of its own.
        Array.ForEach(tasks, task => task.Advance(1));
        game.Step();
        Assert.Equal(
            (0.125f, 1, 0, true), (runner.Progress, tasks[1].Starts, tasks[2].Starts, SettingsStore.HasKey("Version_1_7")));
        game.Step();
        Assert.Equal((0.375f, false), (runner.Progress, runner.IsDone));
        game.Step(5);
        Assert.Equal((1, true), (runner.Progress, runner.IsDone));
        Assert.All(tasks, task => Assert.Equal(1, task.Starts));

        runner.DestroyNow();
        Assert.Null(BindingManager.Instance.GetSource("Startup"));
    }

    [Fact]
    public void An_empty_list_is_done_at_once() => Assert.Equal(1, Run().Progress);

    [Fact]
    public void The_scene_task_fills_its_share_and_replaces_the_scene()
    {
        Scenes.Register("Next", () => [new Node("Arrived")]);
        var task = new SceneLoadingTask { sceneName = "Next" };
        var runner = Run(Entry(task, 1));
        Assert.Equal(0.1f, task.Progress, tolerance: 1e-5f);

        game.Until(() => task.IsDone);
        // The task is done before the scene changes: the new scene comes with the next frame and
        // takes the controller away with the old one.
        Assert.Equal((1, ""), (task.Progress, Scenes.CurrentName));
        game.Step();

        Assert.NotNull(Stage.Find("Arrived"));
        Assert.False(runner.Exists());
    }

    [Fact]
    public void The_splash_shows_its_states_in_time_and_only_then_lets_the_game_resume()
    {
        var screens = new Screens();
        Scenes.Register("Start", () => []);
        var splash = game.Add(new SplashController
        {
            actions =
            [
                new() { duration = 2, stringValue = "One" },
                new() { stringValue = "Two" },
                new() { duration = 3, stringValue = "Three" },
            ],
        });

        game.Run(1.9f);
        Assert.Equal("One", screens.State);
        // Two has no duration, so it is passed within the frame that ends One and is not seen
        // here.
        game.Until(() => screens.State != "One");
        Assert.Equal("Three", screens.State);

        game.Run(2.9f);
        // Comes 2.9 seconds into Three's 3, so it is ignored and not remembered: the time runs
        // out, yet the scene stays until the second call.
        splash.ResumeGame();
        game.Run(0.2f);
        Assert.Equal("", Scenes.CurrentName);
        splash.ResumeGame();
        game.Step();
        Assert.Equal("Start", Scenes.CurrentName);
    }

    [Fact]
    public void A_menu_step_waits_until_the_one_before_has_had_its_time()
    {
        var screens = new Screens();
        var owner = game.Add(new ChangeMenuTaskController
        {
            actions = [new() { duration = 2, menuStateName = "One" }, new() { duration = 3, menuStateName = "Two" }],
        });
        // These 5 seconds must not count towards the first step, whose time starts when its task
        // shows it.
        game.Run(5);
        var runner = Run(
            Entry(new ChangeMenuTask { owner = owner }, 1),
            Entry(new DelayTask { delay = 0.5f }, 1),
            Entry(new ChangeMenuTask { owner = owner }, 1),
            Entry(new ChangeMenuTask { owner = owner }, 1));

        // One is due for 2 seconds, and the delay of 0.5 falls within them. The third menu task
        // finds no action left and does not wait out Two's 3 seconds, so the runner is done at
        // 2.1.
        game.Run(1.9f);
        Assert.Equal("One", screens.State);
        game.Run(0.2f);
        Assert.Equal(("Two", true), (screens.State, runner.IsDone));
    }

    private StartupController.TaskConfig Entry(TaskComponent task, float weight, params string[] steps) =>
        new() { worker = game.Add(task).Node, weight = weight, analyticsStepids = steps };

    private StartupController Run(params StartupController.TaskConfig[] entries)
    {
        var runner = game.Add(new StartupController { configs = [.. entries] });
        game.Step();
        return runner;
    }

    private sealed class HandTask : TaskComponent
    {
        public int Starts { get; private set; }

        public override void StartTask() => Starts++;

        public void Advance(float progress) => (Progress, IsDone) = (progress, progress >= 1);
    }
}
