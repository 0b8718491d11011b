/*
 * Drives a ScreenManagerEx and a MessageBoxManager inside a ScreenScene and checks which states
 * are stacked, which panels show and whether the pointer gets through. Each test builds its own
 * scene, acts by direct calls, button taps or the back key, and lets time pass where panels have
 * to load or animate. The last test replaces the hand-written steps with random ones and checks
 * what must hold after every sequence.
 */
using CsCheck;

namespace Tessary.Caldrin.Tests;

public sealed class ScreenManagerTests
{
    /// <summary>
    /// A state pushed again moves to the top instead of being stacked twice, and the temporary Hint
    /// drops out once another state is pushed, so "Hint Shop" ends as "Home Shop". Hint also lists
    /// Home's panel, which is why "Home Hint" shows while the stack reads "Home Shop Hint".
    /// </summary>
    [Theory]
    [InlineData("Hint Shop", "Home Shop", "Shop")]
    [InlineData("Shop Hint", "Home Shop Hint", "Home Hint")]
    [InlineData("Shop Home", "Shop Home", "Home")]
    [InlineData("Hint Home", "Home", "Home")]
    [InlineData("Shop Shop", "Home Shop", "Shop")]
    [InlineData("Map Map", "Home Map", "Map")]
    [InlineData("Map Shop", "Home Map Shop", "Shop")]
    public void Pushing_keeps_each_state_once_and_shows_only_the_top(string pushes, string stack, string shown)
    {
        using var game = new ScreenScene();
        foreach (var name in pushes.Split(' '))
            game.Screens.PushState(name);
        // The scene's constructor has already initialised the manager; this second call must leave
        // the pushed stack as it is.
        game.Screens.Initialize();
        game.Settle();

        Assert.Equal((stack, shown), (game.Stack, game.Shown));
    }

    [Fact]
    public void The_back_key_goes_to_the_box_then_to_the_screens_and_never_leaves_the_first()
    {
        using var game = new ScreenScene();
        game.Tap("Home/Yes");
        game.Boxes.Open("Ask", game.Question("sure"));
        game.Settle();

        // The box takes the key first and runs its exit command, so the answer is No and Shop
        // stays on the stack beneath it.
        game.Back();
        Assert.Equal(["sure: No"], game.Answers);
        Assert.Equal("Home Shop", game.Stack);
        game.Back();
        // The press before this one removed Shop, so this one reaches Home, the last state, which
        // has to stay.
        game.Back();
        game.Settle();
        Assert.Equal(("Home", "Home"), (game.Stack, game.Shown));

        game.Screens.PushState("Shop");
        // Tell does not support the physical exit, yet it still swallows the key: neither the box
        // nor Shop closes.
        game.Boxes.Open("Tell", game.Question("deaf"));
        game.Back();
        Assert.Equal(("Home Shop", "Tell"), (game.Stack, game.OpenBoxes));
    }

    [Fact]
    public void A_loaded_panel_is_released_when_left_and_loaded_anew()
    {
        using var game = new ScreenScene();
        List<string> events = [];
        game.Screens.RegisterStateEvent("Map", () => events.Add("enter"), () => events.Add("exit"));
        game.Screens.PushState("Map");
        // The enter event waits until the panel has been loaded, so the push itself raises
        // nothing.
        Assert.Empty(events);
        game.Settle();
        var first = game.Screens.GetPanel("Map")!;

        game.Tap("Map/No");
        game.Settle();
        Assert.True(first.IsDestroyed);
        game.Screens.PushState("Map");
        game.Settle();

        Assert.Equal(["enter", "exit", "enter"], events);
        // Map is the last state in the list, and its panels must hold the new panel alone, without
        // the destroyed one.
        Assert.Equal([game.Screens.GetPanel("Map")!], game.Screens.screenStates[^1].panels);
    }

    [Fact]
    public void An_animating_panel_blocks_the_pointer_and_can_be_reopened_on_its_way_out()
    {
        using var game = new ScreenScene();
        game.Screens.ClosePanel("Shop");
        Assert.NotNull(Harness.Reachable("Home/Yes"));

        game.Screens.OpenPanel("Shop");
        game.Run(0.4f);
        Assert.Null(Harness.Reachable("Shop/Yes"));
        game.Screens.ClosePanel("Shop");
        // A tenth of a second falls inside the 0.3-second closing clip, so the panel is still
        // closing when it is reopened.
        game.Run(0.1f);
        game.Screens.OpenPanel("Shop");
        game.Settle();

        Assert.NotNull(Harness.Reachable("Shop/Yes"));
        Assert.Equal(10, game.Screens.GetPanel("Shop")!.Require<Canvas>().SortingOrder);
    }

    [Fact]
    public void Input_waits_for_every_flag_and_is_given_back_with_the_scene()
    {
        using var game = new ScreenScene();
        game.Screens.SetInputState("EnterLevel", false);
        game.Screens.SetInputState("TutorialStep", false);
        game.Screens.SetInputState("EnterLevel", true);
        // EnterLevel is up again but TutorialStep is still down, and one lowered flag is enough to
        // block the pointer.
        Assert.Null(Harness.Reachable("Home/Yes"));
        game.Screens.LogInputFlag();
        Assert.True(game.HasLogged("TutorialStep"));

        // A panel switched by hand comes and goes like any other, and gives the pointer back.
        game.Screens.TogglePanel("Ask");
        game.Screens.SetInputState("TutorialStep", true);
        game.Settle();
        Assert.Equal("Home Ask", game.Shown);
        game.Screens.TogglePanel("Ask");
        game.Settle();
        Assert.Equal("Home", game.Shown);
        Assert.NotNull(Harness.Reachable("Home/Yes"));

        game.Screens.Node.DestroyNow();
        Assert.True(PointerDispatcher.Current.Enabled);
    }

    [Fact]
    public void A_memento_rebuilds_the_stack()
    {
        using var game = new ScreenScene();
        game.Screens.SetStateStackMemento(new StateMemento { stateList = ["Home", "Map", "Shop"] });
        game.Tap("Shop/No");
        game.Settle();
        Assert.Equal(("Home Map", "Map"), (game.Stack, game.Shown));

        var restored = 0;
        Action restore = () => restored++;
        game.Screens.RegisterMementoStateEvent("Map", restore);
        game.Screens.RestoreMementoState("Map");
        game.Screens.UnregisterMementoStateEvent("Map", restore);
        game.Screens.RestoreMementoState("Map");
        Assert.Equal(1, restored);
    }

    [Fact]
    public void No_order_of_opening_and_closing_leaves_input_blocked_or_a_box_stranded()
    {
        // Cubing and dividing by three gives pauses of 0, 0, 2, 9, 21 or 41 frames, so some moves
        // share a frame while others land during an animation or after it.
        var step = Gen.Select(Gen.Int[0, 7], Gen.Int[0, 3], Gen.Int[0, 5].Select(pause => pause * pause * pause / 3));
        // Runs on one thread because the scenes share static state such as
        // PointerDispatcher.Current.
        step.Array[1, 25].Sample(Play, iter: 300, threads: 1);

        static void Play((int Move, int Subject, int Frames)[] steps)
        {
            using var game = new ScreenScene();
            foreach (var (move, subject, frames) in steps)
            {
                Make(game, move, ScreenScene.StateNames[subject], ScreenScene.BoxNames[subject]);
                game.Step(frames);
            }

            game.Settle();
            Assert.True(PointerDispatcher.Current.Enabled);
            var shownBoxes = game.Shown.Split(' ').Intersect(ScreenScene.BoxNames);
            // A name may be stacked more than once, hence Distinct; both sides are sorted because
            // the order does not matter here.
            Assert.Equal(shownBoxes.Order(), game.Boxes.MsgboxNameStack.ToList().Distinct().Order());
            Assert.Contains(game.Screens.GetPeekStateName(), game.Shown);
        }

        static void Make(ScreenScene game, int move, string state, string box)
        {
            switch (move)
            {
                case 0: game.Screens.PushState(state); break;
                case 1: game.Screens.PopState(); break;
                case 2: game.Back(); break;
                case 3: game.Boxes.PendingOpen(box, game.Question(box)); break;
                case 4: game.Boxes.CloseCurrentMessagebox(true, MessageBoxResult.Cancel); break;
                case 5 when game.Boxes.GetMessageBoxItem(box) is not null:
                    game.Boxes.Close(box, true, MessageBoxResult.No);
                    break;
                // Takes both 6 and 7, so a direct opening is drawn twice as often as any other
                // move. It is skipped when the box is already the current one.
                case > 5 when game.Boxes.CurrentOpenMSG != box: game.Boxes.Open(box, game.Question(box)); break;
            }
        }
    }
}
