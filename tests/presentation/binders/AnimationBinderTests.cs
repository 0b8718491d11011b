/*
 * Tests binders that animate a label, image, animator, particles or child nodes from values and
 * triggers of a bound model. The fixture supplies that model as Source, and Put places components
 * on a node. A test sets the model, puts the binder, and then runs the game to a chosen moment of
 * the animation. Values that a binder reads when it is shown must be set before Put, while
 * triggers are raised after it, once the binder is listening.
 */
using Tessary.Caldrin;
using Tessary.DataBinding;

namespace Caldrin.Presentation.Tests;

public sealed class AnimationBinderTests : BindingFixture
{
    private readonly Label label = new();

    [Fact]
    public void A_number_counts_up_each_time_it_is_shown_even_when_paused()
    {
        var sparkle = Put();
        (Time.Scale, Source.Amount, Source.OtherAmount) = (0, -3.7f, 112.9f);
        var node = Put(label, Counter(fx: sparkle, delay: 0.5f));
        Game.Run(0.4f);
        Assert.Equal(("-3", false), (label.Text, sparkle.IsActive));

        // One second in, half of it delay, the count is midway between -3.7 and 112.9, near 55.
        // The range leaves room for frame timing.
        Game.Run(0.6f);
        node.SetActive(false);
        var halfway = label.Text;
        Game.Run(2);
        Assert.InRange(int.Parse(halfway), 40, 70);
        // Hiding stops the count where it was, and the effect, which belongs to a finished count,
        // stays off.
        Assert.Equal((halfway, false), (label.Text, sparkle.IsActive));

        // Showing the node again starts from the first value and waits out the delay anew, 1.5
        // seconds in all.
        node.SetActive(true);
        Assert.Equal("-3", label.Text);
        Game.Run(2);
        Assert.Equal(("112", true), (label.Text, sparkle.IsActive));
    }

    [Fact]
    public void A_number_that_stays_the_same_is_shown_from_the_first_frame_without_its_effect()
    {
        var sparkle = Put();
        Source.Amount = Source.OtherAmount = 5;
        Put(label, Counter(fx: sparkle));
        Assert.Equal("5", label.Text);

        Game.Run(2);
        Assert.False(sparkle.IsActive);
    }

    [Fact]
    public void A_triggered_count_goes_on_while_hidden_and_ends_on_a_reset_or_with_its_binder()
    {
        var image = new Image();
        var binder = Counter();
        (binder.triggerType, binder.initOnChange) = (ChangeableValueAutoBinder.TriggerType.AnimationTrigger, true);
        binder.componentType = ChangeableValueAutoBinder.ComponentType.ImageFill;
        (Source.Amount, Source.OtherAmount) = (0.25f, 0.75f);
        // Hidden before any trigger, so everything below happens on an inactive node.
        Put(image, binder).SetActive(false);
        Assert.Equal(0.25f, image.FillAmount);

        Source.Trigger.SetTrigger();
        Assert.Equal(0.75f, FillLater());
        Source.Trigger.SetTrigger();
        // A reset ends the count that has just begun and puts the start value back, and two
        // seconds later it is still there.
        Source.Trigger.ResetTrigger();
        Assert.Equal(0.25f, FillLater());

        Source.Trigger.SetTrigger();
        // Destroying the binder ends its running count, and the trigger raised after that must no
        // longer reach it.
        binder.DestroyNow();
        Source.Trigger.SetTrigger();
        Assert.Equal(0.25f, FillLater());

        float FillLater()
        {
            Game.Run(2);
            return image.FillAmount;
        }
    }

    [Fact]
    public void A_colour_blends_on_the_bound_trigger_and_not_on_one_that_was_replaced()
    {
        var former = Source.Trigger;
        Source.Tint = Color.Red;
        Put(
            label,
            new ChangeableColorBinder
            {
                targetColorPath = nameof(Model.Tint),
                triggerPath = nameof(Model.Trigger),
                duration = 1,
            });
        // Replaced after binding, so the binder has to let go of the former trigger and listen to
        // this one.
        Source.Trigger = new AnimatorTrigger();
        former.SetTrigger();
        Game.Run(0.5f);
        Assert.Equal(Color.White, label.Color);

        Source.Trigger.SetTrigger();
        Game.Run(2);
        Assert.Equal(Color.Red, label.Color);
        Source.Trigger.SetTrigger();
        Game.Run(0.5f);
        // A blend that began from the red already on the label would keep R at its target. Being
        // at 0.5 halfway shows that a new trigger starts over from a colour without red.
        Assert.Equal(0.5f, label.Color.R, 0.02f);
    }

    [Fact]
    public void An_animator_on_another_node_is_driven()
    {
        var animator = Game.Add(new Animator());
        Source.Flag = true;
        Put(new CustomAnimatorBinder { path = nameof(Model.Flag), parameterName = "Open", animator = animator });

        // No frame has run, so the value must reach the animator as soon as the binder is put.
        Assert.True(animator.GetBool("Open"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_play_after_their_delay_and_stop_on_a_reset(bool unscaled)
    {
        // A lifetime of 9 outlasts the test, so a count of 0 at the end means the particles were
        // cleared and did not just die out.
        var fx = Game.Add(new ParticleEffect { Style = new ParticleStyle { Burst = 5, Lifetime = 9 } });
        // In the unscaled case game time stands still, and the delay must run out all the same.
        Time.Scale = unscaled ? 0 : 1;
        Put(new ParticlePlayBinder
        {
            sourcePath = nameof(Model.Trigger),
            fx = fx,
            useDelayTime = true,
            delayTime = 1,
            isUnScaledTime = unscaled,
        });

        Source.Trigger.SetTrigger();
        Game.Run(0.9f);
        Assert.False(fx.Node.IsActive);
        Game.Run(0.2f);
        Assert.True(fx is { IsPlaying: true, Node.IsActive: true });

        Source.Trigger.ResetTrigger();
        Assert.Equal((0, false), (fx.ParticleCount, fx.Node.IsActive));
    }

    [Fact]
    public void Scaling_children_starts_over_when_played_again_and_works_after_being_hidden()
    {
        var playable = new ChildrenScalePlayable { startScale = Vector3.Zero, endScale = new(2), duration = 1 };
        var children = Nodes("a", "b");
        var node = Put(playable).With(children);
        playable.Play();
        Game.Run(0.75f);
        // After 0.75 seconds the scale is 1.5. Starting over brings it to 1 half a second later,
        // whereas a run that went on would have reached 2.
        playable.Play();
        Game.Run(0.5f);
        Assert.All(children, child => Assert.Equal(1, child.LocalScale.X, 0.05f));

        node.SetActive(false);
        node.SetActive(true);
        // Only the second child is played. The first stays near 1, which shows that hiding ended
        // its run for good.
        playable.Play(children[1]);
        Game.Run(2);
        Assert.Equal(1, children[0].LocalScale.X, 0.05f);
        Assert.Equal(2, children[1].LocalScale.X);
    }

    private static ChangeableValueAutoBinder Counter(Node? fx = null, float delay = 0) => new()
    {
        startValuePath = nameof(Model.Amount),
        targetValuePath = nameof(Model.OtherAmount),
        triggerPath = nameof(Model.Trigger),
        duration = 1,
        delayChangeTime = delay,
        fxObject = fx,
    };
}
