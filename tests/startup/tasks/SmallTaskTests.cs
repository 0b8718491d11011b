/*
 * Tests the small start-up tasks one at a time, with no StartupController to run them: a test puts
 * a task on the stage, calls StartTask and then moves the game on by frames or seconds. The Start
 * helper does the first two together, so a task can be looked at before a frame has passed. Where
 * a task needs menus or a message box, Screens is built first. xUnit makes a new instance for each
 * test case, so no two cases share a harness.
 */
using Tessary.Caldrin;

namespace Caldrin.Testing;

public sealed class SmallTaskTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tasks_with_nothing_to_wait_for_are_done_as_they_start()
    {
        var hidden = new Node("Hidden");
        hidden.SetActive(false);
        var parent = Stage.Add(new Node("Parent").With(hidden));
        TaskComponent[] tasks = [new DelayTask(), new DummyTask(), new ChildActiveTask { parent = parent }];

        Assert.All(tasks, task => Assert.True(Start(task).IsDone));
        Assert.True(hidden.IsActive);
    }

    [Fact]
    public void The_dummy_moves_the_bar_in_steps()
    {
        var task = Start(new DummyTask { stepNumber = 4, duration = 2 });

        // Four steps over 2 seconds are 0.5 seconds apiece: at 1.6 three are over, which gives 3 /
        // 4 = 0.75, and at 2.1 the fourth is too.
        game.Run(1.6f);
        Assert.Equal((0.75f, false), (task.Progress, task.IsDone));
        game.Run(0.5f);
        Assert.Equal((1, true), (task.Progress, task.IsDone));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void An_animation_and_its_task_each_end_at_their_own_time(float doneTime, float animTime)
    {
        var animator = game.Add(new Animator());
        var task = game.Add(new AnimTask
        {
            animators = [animator],
            boolParam = "Play",
            animPlay = true,
            doneTime = doneTime,
            animTime = animTime,
        });
        Assert.False(animator.Node.IsActive);

        task.StartTask();
        Assert.True(animator.GetBool("Play"));
        game.Run(2);
        // At 2 seconds the case (1, 3) is done while its animator still shows, and (3, 1) has
        // hidden the animator but is not done; by 4 both times have passed in either case.
        Assert.Equal((doneTime < 2, animTime > 2), (task.IsDone, animator.Node.IsActive));
        game.Run(2);
        Assert.Equal((true, false), (task.IsDone, animator.Node.IsActive));
    }

    [Fact]
    public void The_network_check_asks_until_there_is_a_network_or_the_player_quits()
    {
        var screens = new Screens();
        game.Host.IsNetworkReachable = false;
        var task = Start(new CheckNetworkTask());
        game.Step();
        screens.Question!.ClickYes();
        // The network is still down, so the answer must bring the question back; were the box
        // closed, Question would be null and the next check would throw.
        game.Step(2);
        Assert.Equal(
            ("The network cannot be reached.", "Retry", false), (screens.Question!.MessageText, screens.Question.YesText, task.IsDone));

        game.Host.IsNetworkReachable = true;
        screens.Question.ClickYes();
        game.Step(2);
        Assert.Equal((null, true), (screens.Question, task.IsDone));

        game.Host.IsNetworkReachable = false;
        Start(new CheckNetworkTask());
        game.Step();
        screens.Question!.ClickNo();
        Assert.True(GameLoop.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_only_steps_bracket_a_template_and_are_skipped_when_recorded(bool saves)
    {
        Assets.Register("Poster", () => new Node("Poster"));
        var wall = Stage.Add(new Node("Wall") { Position = new(5, 5, 0) });
        var item = game.Add(new AddressableInstantiateAsyncTask { key = "Poster", parent = wall }).Node;
        // Makes a new task at each call, as the end of the test needs a second one with the same
        // SetString to see whether the first left a record.
        PlayerPrefsTask Opening() =>
            new() { SetString = "Intro", taskType = TaskType.NormalStart, taskItem = item, saveOnStart = saves };

        var opening = Start(Opening());
        Assert.False(opening.IsDone);
        game.Until(() => opening.IsDone);
        Assert.Equal(Vector3.Zero, Assert.Single(wall.Children).Position);

        var closing = Start(new PlayerPrefsTask
        {
            taskType = TaskType.NormalFinal,
            taskItem = item,
            taskTime = 1,
            notifyWaitTime = 1,
        });
        // Done comes after taskTime, at 1 second, and the poster goes after notifyWaitTime more,
        // at 2: so it still hangs at 1.5 and is gone at 2.5.
        game.Run(1.5f);
        Assert.Equal((true, 1), (closing.IsDone, wall.Children.Count));
        game.Run(1);
        Assert.Empty(wall.Children);

        Assert.Equal(saves, Start(Opening()).IsDone);
    }

    [Fact]
    public void Saved_screens_come_back_once()
    {
        var screens = new Screens();
        var memento = GlobalManager.Instance.StateMementtoSave;
        (memento.stateList, memento.messageBox) = (["One", "Two"], StartupQuestion.BoxName);

        game.Add(new ScreenManagerInitState());
        game.Step();

        Assert.Equal("Two", screens.State);
        Assert.NotNull(screens.Question);
        Assert.Empty(memento.stateList);
    }

    private T Start<T>(T task) where T : TaskComponent
    {
        game.Add(task).StartTask();
        return task;
    }
}
