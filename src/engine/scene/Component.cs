using System.Collections;

namespace Caldrin.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="Engine.Node"/>. The engine calls the <c>On…</c> methods; what one of them throws is
/// logged and the frame goes on.
/// </summary>
public abstract class Component : SceneObject
{
    private bool enabled = true;
    private bool isBeingDestroyed;

    /// <summary>Set when the component is added to a node.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (IsCreated)
                RefreshRunning();
        }
    }

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsCreated { get; private set; }

    public bool HasStarted { get; private set; }

    /// <summary>The <see cref="CallList"/>s that hold this component, one bit for each <see cref="Callback"/>.</summary>
    internal int Listings { get; set; }

    /// <summary>Whether any routine was ever started here, so that deactivating the many that have none costs nothing.</summary>
    private bool HasRoutines { get; set; }

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first <c>yield</c> at once and the rest in later frames: see <see cref="Wait"/>.
    /// It ends when the node is deactivated, but not when this component is disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        HasRoutines = true;
        return Routines.Current.Start(this, steps);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routine running these steps. Starting the same steps again goes on with the next one.</summary>
    public void StopRoutine(IEnumerator? steps)
    {
        if (steps is not null)
            Routines.Current.Stop(this, steps);
    }

    public void StopAllRoutines()
    {
        if (HasRoutines)
            Routines.Current.Stop(this, steps: null);
    }

    /// <summary>
    /// Calls once, after that much game time. Unlike a routine it outlasts deactivation, and ends with the component.
    /// </summary>
    public Routine After(float seconds, Action call) => Routines.Current.Schedule(this, call, seconds, period: null);

    /// <summary>Like <see cref="After"/>, and then again every <paramref name="period"/> seconds.</summary>
    public Routine Every(float period, Action call, float firstDelay = 0) =>
        Routines.Current.Schedule(this, call, firstDelay, period);

    public override void DestroyNow()
    {
        if (isBeingDestroyed)
            return;
        TellDestroyed();
        MarkDestroyed();
        Node?.Detach(this);
    }

    public override string ToString() => $"{Node?.Path} ({GetType().Name})";

    /// <summary>Put on a node or copied with one, possibly a sleeping one: the place to add companion components.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Once, when the node is first active in the scene, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first frame call, when everything that woke with this has been created.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before every step of the physics, each <see cref="Time.PhysicsStep"/> of game time.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After routines and animation, before layout and drawing.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnEndOfFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>The node or one of its ancestors has a new parent. Also called while asleep.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, changed its place or was switched. Also called while asleep.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void FollowNode()
    {
        if (isBeingDestroyed)
            return;
        if (!Node.IsActiveInScene)
        {
            RefreshRunning();
            StopAllRoutines();
            return;
        }

        if (!IsCreated)
        {
            IsCreated = true;
            Call(Callback.Created);
        }

        RefreshRunning();
    }

    internal void Start()
    {
        if (HasStarted)
            return;
        HasStarted = true;
        Call(Callback.Start);
    }

    internal void TellDestroyed()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshRunning();
        if (IsCreated)
            Call(Callback.Destroyed);
        StopAllRoutines();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Call(Callback callback, bool state = false)
    {
        try
        {
            switch (callback)
            {
                case Callback.Attached: OnAttached(); break;
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.Start: OnStart(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.EndOfFrame: OnEndOfFrame(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
                case Callback.Pause: OnPause(state); break;
                case Callback.Focus: OnFocus(state); break;
                case Callback.Quit: OnQuit(); break;
                case Callback.ParentChanged: OnParentChanged(); break;
                case Callback.ChildrenChanged: OnChildrenChanged(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void RefreshRunning()
    {
        var shouldRun = IsCreated && enabled && !isBeingDestroyed && Node.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            Stage.Current.Enlist(this);
        Call(shouldRun ? Callback.Enabled : Callback.Disabled);
    }
}
