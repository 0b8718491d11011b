/*
 * Tests what button binders do with taps, holds, delays and hiding. They share a command that runs
 * only while Source.Flag is true and notes the time of each run, so the list of clicks gives both
 * the count and the spacing. A test puts a button with the binder under test, taps or presses its
 * middle, and runs the game on. Hiding and showing the node marks a new showing, which several
 * binders treat as a fresh start.
 */
using Caldrin.GameMenu.CustomBinder;
using Tessary.Caldrin;
using Tessary.DataBinding;

namespace Caldrin.Presentation.Tests;

public sealed class ButtonBinderTests : BindingFixture
{
    private readonly List<float> clicks = [];
    private readonly Animator animator = new()
    {
        Graph = new AnimatorGraph().State("Idle").State("ScaleLoop").State("ScaleStop").State("Click"),
    };

    public ButtonBinderTests() =>
        (Source.Flag, Source.Command) = (true, new RelayCommand(() => clicks.Add(Time.Elapsed), () => Source.Flag));

    [Fact]
    public void A_held_button_runs_at_once_then_after_a_pause_and_then_ever_faster()
    {
        // A plain tap comes first, to show that a release ends the repeating before it begins.
        PutContinuousButton();
        Game.Tap(Middle);
        Game.Run(1);
        Assert.Single(clicks);

        clicks.Clear();
        Game.Press(Middle);
        Game.Run(3);
        Game.Release();
        // ToList fixes the gaps now. A lazy query would also take in clicks made during the next
        // second, and the check that release ended them would prove nothing.
        var gaps = clicks.Zip(clicks.Skip(1), (before, after) => after - before).ToList();
        Game.Run(1);

        const float TwoFrames = 2 * Time.FrameStep;
        Assert.Equal(gaps.Count + 1, clicks.Count);
        Assert.Equal(0.5f, gaps[0], TwoFrames);
        Assert.Equal(0.4f, gaps[1], TwoFrames);
        // The pause shrinks from 0.4 to 0.1 over one second. After the first 0.4 seconds it is 0.4
        // - 0.3 * 0.4 = 0.28, and it ends at 0.1.
        Assert.Equal(0.28f, gaps[2], TwoFrames);
        Assert.Equal(0.1f, gaps[^1], TwoFrames);
    }

    [Fact]
    public void A_hold_pauses_while_the_command_cannot_run_and_ends_when_the_button_is_hidden()
    {
        var node = PutContinuousButton();
        Game.Press(Middle);
        // The press has already run the command once, so the hold that follows adds nothing while
        // the flag is off.
        Source.Flag = false;
        Game.Run(2);
        Assert.Single(clicks);

        Source.Flag = true;
        // Just one run follows in 0.6 seconds: the two seconds spent waiting are not made up for.
        Game.Run(0.6f);
        Assert.Equal(2, clicks.Count);

        // The pointer is still down here, yet showing the button again must not take the old hold
        // up.
        node.SetActive(false);
        node.SetActive(true);
        Game.Run(2);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_delayed_command_blocks_clicks_until_it_has_run_or_the_button_was_hidden()
    {
        Source.OtherCommand = new RelayCommand(() => Source.Number++);
        var node = PutButton(new DelayButtonBinder
        {
            path = nameof(Model.Command),
            delayPath = nameof(Model.OtherCommand),
            delayTime = 1,
            buttonAnimator = animator,
        });
        Assert.Equal("ScaleLoop", animator.StateName);

        Game.Tap(Middle);
        Game.Tap(Middle);
        // The second tap falls within the delay and is dropped, and the delayed command has not
        // run yet.
        Assert.Equal((1, 0, "Click"), (clicks.Count, Source.Number, animator.StateName));
        Game.Run(1);
        Game.Tap(Middle);
        Assert.Equal((2, 1), (clicks.Count, Source.Number));

        // Hiding drops the delayed command of the second click and frees the button. Three clicks
        // therefore give only two delayed runs, the first and the last.
        node.SetActive(false);
        node.SetActive(true);
        Game.Tap(Middle);
        // Turning the flag off changes the animation but does not hold back the delayed command
        // already on its way.
        Source.Flag = false;
        Game.Run(2);
        Assert.Equal((3, 2, "ScaleStop"), (clicks.Count, Source.Number, animator.StateName));
    }

    [Fact]
    public void The_animator_hears_only_of_clicks_that_ran_the_command()
    {
        var button = PutButton(new AnimatorButtonBinder { path = nameof(Model.Command), animator = animator }).Require<Button>();
        Source.Flag = false;
        // Raised directly, so the click arrives even though the command cannot run.
        button.Clicked.Raise();
        Assert.False(animator.GetBool("Pressed"));

        Source.Flag = true;
        Game.Tap(Middle);
        Assert.Equal((1, true), (clicks.Count, animator.GetBool("Pressed")));
    }

    [Fact]
    public void A_button_goes_on_by_itself_once_a_showing_even_when_paused_unless_it_is_clicked()
    {
        Time.Scale = 0;
        var node = PutButton(new AutoExecuteButtonBinder { path = nameof(Model.Command), delayTime = 1 });
        Game.Run(0.8f);
        node.SetActive(false);
        node.SetActive(true);
        // The two showings add up to 1.6 seconds, but neither lasts the full second, so nothing
        // has run.
        Game.Run(0.8f);
        Assert.Empty(clicks);
        Game.Run(3);
        Assert.Single(clicks);

        node.SetActive(false);
        node.SetActive(true);
        Game.Tap(Middle);
        Game.Run(3);
        // One automatic run from the earlier showing and one tap: the tap cancels the run that was
        // due in this showing.
        Assert.Equal(2, clicks.Count);
    }

    [Theory]
    [InlineData("", false, true)]
    [InlineData(nameof(Model.Flag), false, false)]
    [InlineData(nameof(Model.Flag), true, true)]
    public void The_focus_effect_needs_its_flag_only_if_it_has_one(string path, bool flag, bool focuses)
    {
        var mask = Put();
        mask.SetActive(false);
        Game.Add(new SceneChangeEffectController { focusMask = mask, fadeDuration = 1 });
        Source.Flag = flag;
        var binder = new SceneEffectBinder { path = path, target = Root.Require<UiRect>() };
        // The click is wired to the binder by hand here.
        PutButton(binder).Require<Button>().Clicked.Wire(binder.OnClickButton);

        Game.Tap(Middle);
        Assert.Equal(focuses, mask.IsActive);
    }

    private Node PutButton(Component binder) => Put(new Image(), new Button(), animator, binder);

    private Node PutContinuousButton() => Put(
        new Image(),
        new ContinuousButton
        {
            path = nameof(Model.Command),
            holdMaxTime = 0.5f,
            continuousRange = new(0.4f, 0.1f),
            speedLerpTime = 1,
        });
}
