namespace Caldrin.Engine;

/// <summary>The states of an <see cref="Animator"/> and the ways between them. It begins in the first state.</summary>
public sealed class AnimatorGraph
{
    /// <summary>As the start of a transition: every state. Only a trigger leads from a state back into itself this way.</summary>
    public const string AnyState = "*";

    internal List<AnimatorState> States { get; } = [];

    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>What its clip does not animate, but another state's does, goes back to how the scene set it.</summary>
    public AnimatorGraph State(string name, AnimationClip? clip = null)
    {
        States.Add(new AnimatorState(name, clip ?? new AnimationClip()));
        return this;
    }

    /// <summary>The first transition that can be taken is.</summary>
    /// <param name="from">A state, or <see cref="AnyState"/>.</param>
    /// <param name="to">The state that it leads to.</param>
    /// <param name="when">Without a condition it is taken when the clip has ended.</param>
    /// <param name="exitTime">The share of the clip that must have played.</param>
    /// <param name="blend">Seconds in which the old pose gives way to the new state's.</param>
    public AnimatorGraph Transition(string from, string to, When? when = null, float? exitTime = null, float blend = 0)
    {
        Transitions.Add(new AnimatorTransition(from, to, when, exitTime ?? (when is null ? 1 : 0), blend));
        return this;
    }

    internal AnimatorState? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }
}

/// <summary>A condition on one parameter of an animator. A parameter that was never set is false, or 0.</summary>
public sealed record When(string Parameter, Func<float, bool> Holds, bool IsTrigger = false)
{
    public static When True(string parameter) => new(parameter, value => value != 0);

    public static When False(string parameter) => new(parameter, value => value == 0);

    public static When Equal(string parameter, int number) => new(parameter, value => value == number);

    public static When Above(string parameter, float limit) => new(parameter, value => value > limit);

    public static When Below(string parameter, float limit) => new(parameter, value => value < limit);

    /// <summary>Taking the transition uses the trigger up.</summary>
    public static When Triggered(string parameter) => new(parameter, value => value != 0, IsTrigger: true);
}

internal sealed record AnimatorState(string Name, AnimationClip Clip);

internal sealed record AnimatorTransition(string From, string To, When? When, float ExitTime, float Blend);
