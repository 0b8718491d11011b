using System.Collections.Concurrent;

namespace Caldrin.Engine;

/// <summary>The points of a frame at which the engine's systems do their work, in order.</summary>
public enum FramePhase
{
    /// <summary>Takes in what the host pushed.</summary>
    Input,

    /// <summary>Hands pointer events to the scene.</summary>
    Pointer,

    /// <summary>Once for each physics step, after the components' own call; then come the frame calls and the routines.</summary>
    Physics,
    Tweens,
    Timelines,
    Animators,
    Skeletons,

    /// <summary>Follows the components' late-frame call.</summary>
    Particles,
    Audio,

    /// <summary>The last thing before the host draws.</summary>
    Layout,
}

/// <summary>Runs one game at a time on a host, which calls <see cref="Step"/> sixty times a second.</summary>
public static class GameLoop
{
    private static readonly PerGame<List<Action>[]> Systems =
        new(() => [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())]);
    private static readonly PerGame<ConcurrentQueue<Action>> Posted = new(() => []);

    private static IHost? host;
    private static double unsimulatedTime;

    public static IHost Host => host ?? throw new InvalidOperationException("No game is running");

    public static bool IsRunning => host is not null;

    /// <summary>The game has asked to end; the host answers with <see cref="End"/>.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// Set while work remains that takes frames but shows nothing that needs each of them, such as the start-up tasks: the
    /// host may then run frames back to back, as <see cref="StepAhead"/>, between the pictures that it draws.
    /// </summary>
    public static bool IsHurried { get; set; }

    /// <summary>
    /// Set while nothing moves on screen but slow ambient motion, as on a menu that waits for the player: the host may then
    /// draw fewer pictures, and goes back to every frame when the player moves.
    /// </summary>
    public static bool IsCalm { get; set; }

    public static void Begin(IHost newHost, Config config)
    {
        if (IsRunning)
            throw new InvalidOperationException("A game is already running");
        PerGame.ResetAll();
        (host, unsimulatedTime, QuitRequested, IsHurried, IsCalm) = (newHost, 0, false, false, false);
        Config.Current = config;
    }

    /// <summary>Adds a system to every frame of this game. Call it where the system's per-game instance is made.</summary>
    public static void On(FramePhase phase, Action system) => Systems.Value[(int)phase].Add(system);

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Posted.Value.Enqueue(action);

    public static void RequestQuit() => QuitRequested = true;

    public static void SetPaused(bool paused) => Stage.Current.Broadcast(Callback.Pause, paused);

    public static void SetFocused(bool focused) => Stage.Current.Broadcast(Callback.Focus, focused);

    /// <summary>A frame of a sixtieth of a second.</summary>
    public static void Step() => Step(frames: 1);

    /// <summary>
    /// A frame that covers only the real time since the one before, so that every wait measured in time still lasts as
    /// long, while waits of a frame or two pass at once.
    /// </summary>
    public static void StepAhead(TimeSpan sinceLastFrame) => Step(sinceLastFrame.TotalSeconds * Time.FramesPerSecond);

    private static void Step(double frames)
    {
        var stage = Stage.Current;
        Time.BeginFrame(frames);
        Scenes.AdvanceLoads();
        RunPosted();
        stage.StartNewComponents();
        Run(FramePhase.Input, FramePhase.Pointer);
        StepPhysics(stage);

        stage.FrameCalls.CallAll();
        Routines.Current.Resume(moment: null);
        Run(FramePhase.Tweens, FramePhase.Skeletons);
        stage.LateFrameCalls.CallAll();
        Run(FramePhase.Particles, FramePhase.Audio);

        // The host draws after this returns, so the end-of-frame work comes before layout: nothing is seen half made.
        stage.EndOfFrameCalls.CallAll();
        Routines.Current.Resume(Wait.EndOfFrame);
        stage.DestroyDoomed();
        Run(FramePhase.Layout, FramePhase.Layout);
    }

    /// <summary>
    /// Tells the components that the game quits, destroys them, saves the settings and forgets every single instance.
    /// </summary>
    public static void End()
    {
        if (!IsRunning)
            return;
        try
        {
            Stage.Current.Broadcast(Callback.Quit);
            Stage.Current.Clear(includeSurvivors: true);
            SettingsStore.Save();
            PerGame.ResetAll();
        }
        finally
        {
            host = null;
        }
    }

    private static void StepPhysics(Stage stage)
    {
        var frameDelta = Time.Delta;
        unsimulatedTime += frameDelta;
        Time.Delta = Time.PhysicsStep;
        for (; unsimulatedTime >= Time.PhysicsStep; unsimulatedTime -= Time.PhysicsStep)
        {
            stage.PhysicsStepCalls.CallAll();
            Run(FramePhase.Physics, FramePhase.Physics);
            Routines.Current.Resume(Wait.PhysicsStep);
        }

        Time.Delta = frameDelta;
        Time.PhysicsBlend = (float)(unsimulatedTime / Time.PhysicsStep);
    }

    private static void RunPosted()
    {
        var posted = Posted.Value;
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Guard(action);
    }

    /// <summary>
    /// Whatever woke in between starts before the next system runs, so that it is bound before it is first drawn.
    /// </summary>
    private static void Run(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            Stage.Current.StartNewComponents();
            var systems = Systems.Value[(int)phase];
            for (var i = 0; i < systems.Count; i++)
                Guard(systems[i]);
        }

        Stage.Current.StartNewComponents();
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
