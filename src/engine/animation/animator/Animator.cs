using Knob = Caldrin.Engine.AnimationClip.Knob;

namespace Caldrin.Engine;

/// <summary>
/// Runs an <see cref="AnimatorGraph"/> on its node. Switched off, it forgets its state and parameters, puts back what it moved,
/// and ignores whatever it is told.
/// </summary>
public sealed class Animator : Component, IMover
{
    private readonly Dictionary<string, float> parameters = [];
    private readonly Dictionary<(string Path, string Property), Knob?> knobs = [];
    private AnimatorState? state;
    private float blendLength;

    public AnimatorGraph Graph { get; set; } = new();

    public bool UsesUnscaledTime { get; set; }

    /// <summary>Whether it takes parameters: already so for the other components that wake with it.</summary>
    public bool IsInitialized => Enabled && Node.IsActiveInScene;

    /// <summary>During a transition, the state that it leads to.</summary>
    public string StateName => State?.Name ?? "";

    /// <summary>Seconds since the state began.</summary>
    public float StateTime { get; private set; }

    public bool IsInTransition => StateTime < blendLength;

    private AnimatorState? State => state ?? (Graph.States.Count > 0 ? Graph.States[0] : null);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    /// <summary>The trigger stays set until a transition uses it up.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public void SetFloat(string name, float value)
    {
        if (IsInitialized)
            parameters[name] = value;
    }

    /// <summary>Starts a state from its beginning, without a blend.</summary>
    public void Play(string stateName)
    {
        if (IsInitialized)
            Enter(stateName, blend: 0);
    }

    /// <summary>Moves on, takes a transition that is due and shows the result. With 0 it brings the pose up to date.</summary>
    public void Advance(float seconds)
    {
        if (!IsInitialized || State is not { } current)
            return;
        StateTime += seconds;
        TakeTransition(current);
        Pose(State.Clip);
    }

    void IMover.MoveOn() => Advance(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    protected override void OnEnabled() => Movers.Of(FramePhase.Animators).Add(this);

    // One that wakes after the frame's animation would otherwise be drawn once as the scene left it.
    protected override void OnStart() => Advance(0);

    protected override void OnDisabled()
    {
        Movers.Of(FramePhase.Animators).Remove(this);
        parameters.Clear();
        (state, StateTime, blendLength) = (null, 0, 0);
        foreach (var knob in knobs.Values)
            knob?.Set(knob.Rest);
    }

    private void TakeTransition(AnimatorState current)
    {
        foreach (var transition in Graph.Transitions)
        {
            var when = transition.When;
            var leavesHere = transition.From == current.Name
                || (transition.From == AnimatorGraph.AnyState && (transition.To != current.Name || when is { IsTrigger: true }));
            var isDue = StateTime >= transition.ExitTime * current.Clip.Duration;
            if (!leavesHere || !isDue || when?.Holds(GetFloat(when.Parameter)) == false)
                continue;

            if (when is { IsTrigger: true })
                ResetTrigger(when.Parameter);
            Enter(transition.To, transition.Blend);
            return;
        }
    }

    private void Enter(string name, float blend)
    {
        if (Graph.Find(name) is not { } next)
        {
            Log.Warning($"The animator has no state named {name}", this);
            return;
        }

        (state, StateTime, blendLength) = (next, 0, blend);
        foreach (var knob in knobs.Values)
            knob?.BlendStart = knob.Current;
    }

    private void Pose(AnimationClip clip)
    {
        foreach (var knob in knobs.Values)
            knob?.Wanted = knob.Rest;

        var time = clip is { Loops: true, Duration: > 0 } ? StateTime % clip.Duration : StateTime;
        foreach (var (channel, keys) in clip.Curves)
            KnobOf(channel)?.Wanted = keys.At(time);

        // A clip may switch off the animator's own node, which puts everything back.
        foreach (var knob in knobs.Values)
        {
            if (IsInitialized)
                knob?.Set(IsInTransition ? float.Lerp(knob.BlendStart, knob.Wanted, StateTime / blendLength) : knob.Wanted);
        }
    }

    private Knob? KnobOf(AnimationClip.Channel channel)
    {
        if (knobs.TryGetValue((channel.Path, channel.Property), out var knob))
            return knob;

        if ((channel.Path == "" ? Node : Node.Find(channel.Path)) is { } target)
            knob = channel.Bind(target);
        else
            Log.Error($"An animation names the missing node {channel.Path}", this);
        knob?.BlendStart = knob.Rest;
        return knobs[(channel.Path, channel.Property)] = knob;
    }
}
