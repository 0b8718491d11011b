/*
 * Checks the state machine through a written story. Simple states add +Name on entering and -Name
 * on leaving, and the StateChanged handler adds before>after, so one list shows the order of
 * calls. Moving is a composite with children Walk and Run, addressed as Moving::Run. ChangeState
 * waits for Update, whereas ForceChangeState acts at once.
 */
using Tessary.Utility;

namespace Caldrin.Foundation.Tests;

public sealed class StateMachineTests : IDisposable
{
    private readonly Harness game = new();
    private readonly List<string> story = [];
    private readonly HierarchicalStateMachine machine = new(enableDebug: false, owner: null);

    public StateMachineTests()
    {
        var moving = new CompositeState<List<string>>(story, machine, "Moving");
        moving.Init([new Told(story, machine, "Walk"), new Told(story, machine, "Run")], "Walk");
        // The handler has to be attached before Init, or the story would lack the entry into Idle.
        // The machine's own names must already be up to date when the event is raised.
        machine.StateChanged += (before, after) =>
        {
            Assert.Equal((machine.PreviousStateName, machine.CurrentStateName), (before, after));
            story.Add($"{before ?? "nothing"}>{after}");
        };
        machine.Init([new Told(story, machine, "Idle"), new Told(story, machine, "Asleep"), moving], "Idle");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Neither request takes effect before Update, so the machine is still in Idle. Asleep wins as
    /// the first unless it gives way to Moving, which then enters its starting child Walk.
    /// CurrentState remains the top-level state.
    /// </summary>
    [Theory]
    [InlineData(false, "Asleep")]
    [InlineData(true, "Moving::Walk")]
    public void The_first_request_of_a_frame_wins_unless_it_gives_way(bool givesWay, string state)
    {
        machine.ChangeState("Asleep", givesWay);
        machine.ChangeState("Moving");
        Assert.True(machine.In("Other", "Idle"));

        machine.Update();

        Assert.Equal(state, machine.CurrentStateName);
        Assert.Same(machine.GetStateByName(state.Split("::")[0]), machine.CurrentState);
    }

    /// <summary>
    /// Flying and a::b::c are refused with an error and leave no trace in the story. A move inside
    /// Moving reports Moving::Walk on both sides, and on leaving, the name before is plain Moving,
    /// as its child has already been left.
    /// </summary>
    [Fact]
    public void Every_state_that_is_entered_is_left_and_an_unknown_name_changes_nothing()
    {
        foreach (var name in new[] { "Flying", "Moving::Run", "Moving::Walk", "a::b::c", "Idle" })
            machine.ForceChangeState(name);

        Assert.Equal(
            "+Idle nothing>Idle -Idle +Walk -Walk +Run Idle>Moving::Run "
            + "-Run +Walk Moving::Walk>Moving::Walk -Walk +Idle Moving>Idle",
            string.Join(' ', story));
        Assert.Equal(2, game.ForgiveErrors("Invalid state name: "));
    }

    private sealed class Told(List<string> story, HierarchicalStateMachine machine, string name)
        : State<List<string>>(story, machine, name)
    {
        public override void OnEnter() => Owner.Add($"+{Name}");

        public override void OnExit() => Owner.Add($"-{Name}");
    }
}
