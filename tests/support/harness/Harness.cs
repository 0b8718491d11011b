using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Caldrin.Testing;

/// <summary>
/// One game on the headless host, stepped by hand. Disposing it ends the game and fails the test on any error in the log that
/// the test did not <see cref="ExpectError">expect</see>.
/// </summary>
public partial class Harness : IDisposable
{
    private readonly List<LogEntry> entries = [];
    private readonly List<string> unexpectedErrors = [];
    private readonly TemporaryFolder? ownFolder;
    private bool isDisposed;

    /// <param name="dataFolder">To continue an earlier game; by default an empty folder that is deleted afterwards.</param>
    /// <param name="config">JSON to lay over the built-in configuration.</param>
    /// <param name="setUpHost">Changes the clock, language or seed before the game begins.</param>
    public Harness(string? dataFolder = null, string? config = null, Action<HeadlessHost>? setUpHost = null)
    {
        // A test that failed in a constructor has left its game running.
        GameLoop.End();
        ownFolder = dataFolder is null ? new TemporaryFolder() : null;
        Host = new HeadlessHost(dataFolder ?? ownFolder!.Path);
        setUpHost?.Invoke(Host);
        Log.Written += Record;
        GameLoop.Begin(Host, Config.Load(Host.AssetFolder, config));

        // A new game starts on the design's screen; a window given before it begins gives it its own shape.
        if (Host.WindowSize is { } window)
            Host.Resize(window);
    }

    public HeadlessHost Host { get; }

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    /// <summary>Puts a component on a new root node and returns it.</summary>
    public T Add<T>(T component) where T : Component => Stage.Add(new Node(typeof(T).Name)).Add(component);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step();
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Steps until the condition holds, and fails after <paramref name="seconds"/> on the game's clock.</summary>
    public void Until(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds * Time.FramesPerSecond)
                throw Failure($"Not within {seconds} s: {what}");
            Step();
        }
    }

    /// <summary>
    /// For work on other threads and sockets: steps no faster than about real time, so that the game's time-outs stay fair,
    /// and fails after <paramref name="seconds"/> on the machine's clock.
    /// </summary>
    public void UntilReal(
        Func<bool> condition,
        float seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw Failure($"Not within {seconds} s of real time: {what}");
            Step();
            SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(Time.FrameStep));
        }
    }

    public bool HasLogged(string text) => Logged.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Fails unless an error containing the text has been logged, and accepts all such errors so far.</summary>
    public void ExpectError(string text)
    {
        if (ForgiveErrors(text) == 0)
            throw Failure($"No error was logged with: {text}");
    }

    /// <summary>Accepts the errors so far that contain the text, and returns how many there were.</summary>
    public int ForgiveErrors(string text = "")
    {
        lock (entries)
            return unexpectedErrors.RemoveAll(error => error.Contains(text, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        GC.SuppressFinalize(this);
        GameLoop.End();
        Log.Written -= Record;
        ownFolder?.Dispose();
        if (unexpectedErrors.Count > 0)
            throw Failure("The game logged errors");
    }

    /// <summary>
    /// Carries the errors logged so far, which usually explain it, so that disposing does not report them over it.
    /// </summary>
    protected Exception Failure(string message)
    {
        lock (entries)
        {
            var failure = new InvalidOperationException(string.Join("\n", unexpectedErrors.Distinct().Take(10).Prepend(message)));
            unexpectedErrors.Clear();
            return failure;
        }
    }

    private void Record(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);

            // The game only warns of a missing text and goes on, but a player would see the gap.
            if (entry.Severity == LogSeverity.Error || entry.Message.StartsWith("Invalid key ", StringComparison.Ordinal))
                unexpectedErrors.Add(entry.Message);
        }
    }
}
