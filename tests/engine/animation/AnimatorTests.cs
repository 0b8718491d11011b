/*
 * Tests the animator's state graph: transitions, triggers, blends, and what deactivating or
 * cloning a node does to it. Most tests build a graph, hand it to Animating, which puts a panel
 * with one child named Card on the stage, and then let the harness pass time. They read back the
 * state's name and time and the values that reach the card. Times are chosen clear of the
 * switching points, so that whole frames do not upset the results.
 */
namespace Caldrin.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_panel_opens_and_is_closed_only_after_its_closing_clip_and_the_blend()
    {
        var animator = Animating(new AnimatorGraph()
            .State("Closed", new AnimationClip().Alpha("", 0))
            .State("Open", new AnimationClip().Scale("Card", [(0, 0), (1, 2, Ease.Linear)]))
            .State("Closing", new AnimationClip { Duration = 0.5f })
            .Transition("Closed", "Open", When.True("Open"))
            .Transition("Open", "Closing", When.False("Open"))
            .Transition("Closing", "Closed", blend: 0.5f));
        var card = animator.Node.Children[0];

        // Advancing by zero applies the starting state without passing time; the second such call
        // takes the transition to Open, so the quarter second that follows belongs wholly to its
        // clip.
        animator.Advance(0);
        Assert.Equal(0, CanvasGroup.AlphaOf(card));
        animator.SetBool("Open", true);
        animator.Advance(0);
        game.Run(0.25f);
        Assert.Equal(1, CanvasGroup.AlphaOf(card));
        // The scale runs linearly from 0 to 2 in one second, so after 0.25 s it is 0.5.
        Assert.Equal(0.5, card.LocalScale.X, 0.01);

        animator.SetBool("Open", false);
        game.Run(0.4f);
        // After 0.4 s the closing clip of 0.5 s is still running. It does not animate the scale,
        // which is therefore back at 1.
        Assert.Equal(("Closing", 1), (animator.StateName, card.LocalScale.X));
        game.Run(0.38f);
        // At 0.78 s the clip has been over for about 0.28 s of the 0.5 s blend. StateName already
        // gives the target while alpha is still about halfway down.
        Assert.Equal(("Closed", true), (animator.StateName, animator.IsInTransition));
        Assert.Equal(0.5, CanvasGroup.AlphaOf(card), 0.06);
        game.Run(0.3f);
        Assert.False(animator.IsInTransition);
    }

    [Fact]
    public void A_trigger_waits_for_the_exit_time_and_is_used_up()
    {
        var animator = Animating(new AnimatorGraph()
            .State("Rest", new AnimationClip { Duration = 1 })
            .State("Hop", new AnimationClip { Duration = 0.2f })
            .Transition("Rest", "Hop", When.Triggered("Go"), exitTime: 0.5f)
            .Transition("Hop", "Rest"));

        // The trigger is set at 0 but waits for 0.5, so Rest still holds at 0.4 and Hop at 0.6.
        // Hop ends near 0.7, and at 1.3 Rest has run for about 0.6 s. That is past the exit time
        // again, so a trigger that was not used up would have caused a second hop.
        animator.SetTrigger("Go");
        game.Run(0.4f);
        Assert.Equal("Rest", animator.StateName);
        game.Run(0.2f);
        Assert.Equal("Hop", animator.StateName);
        game.Run(0.7f);
        Assert.Equal("Rest", animator.StateName);
        Assert.True(animator.StateTime > 0.5f);
    }

    [Fact]
    public void A_lasting_condition_from_any_state_does_not_keep_restarting_its_own()
    {
        var animator =
            Animating(new AnimatorGraph().State("A").State("B").Transition(AnimatorGraph.AnyState, "B", When.Equal("State", 4)));
        animator.SetInteger("State", 4);
        game.Run(1);

        Assert.Equal("B", animator.StateName);
        // The condition stays true for the whole second, so a state time near 1 shows that B was
        // entered once and not restarted.
        Assert.True(animator.StateTime > 0.9f);
    }

    [Fact]
    public void Deactivation_forgets_state_and_parameters_and_takes_back_only_its_own_offset()
    {
        var animator = Animating(new AnimatorGraph().State("Rest").State("Up", new AnimationClip().OffsetY("Card", 5)));
        var card = animator.Node.Children[0];
        animator.SetBool("Before", true);
        animator.Play("Up");
        game.Step();
        // This move comes from outside the animator and lies on top of its offset of 5; afterwards
        // Y must be 100, not 0 or 105.
        card.LocalPosition2D += new Vector2(0, 100);

        animator.Node.SetActive(false);
        // A parameter set while the node is inactive must be lost as well, not just those set
        // before.
        animator.SetBool("Asleep", true);
        Assert.False(animator.IsInitialized);
        animator.Node.SetActive(true);
        game.Step();

        Assert.Equal(("Rest", false, false), (animator.StateName, animator.GetBool("Before"), animator.GetBool("Asleep")));
        Assert.Equal(100, card.LocalPosition.Y);
    }

    [Fact]
    public void A_copy_animates_its_own_nodes_and_a_missing_one_is_logged_once()
    {
        var clip = new AnimationClip { Loops = true }.Angle("Card", [(0, 0), (1, 40, Ease.Linear)]).Angle("Gone", 1);
        var original =
            new Node("Original", new Animator { Graph = new AnimatorGraph().State("Spin", clip) }).With(new Node("Card"));
        var copy = original.Clone();
        game.Run(1.5f);

        // The looping clip is half a second into its second round after 1.5 s, which is 20 of its
        // 40 degrees.
        Assert.Equal(20, copy.Children[0].LocalAngle, 0.1);
        Assert.Equal(0, original.Children[0].LocalAngle);
        // The clip runs for many frames with "Gone" missing, yet a single error may be logged.
        Assert.Equal(1, game.ForgiveErrors("Gone"));
    }

    private static Animator Animating(AnimatorGraph graph) =>
        Stage.Add(new Node("Panel").With(new Node("Card"))).Add(new Animator { Graph = graph });
}
