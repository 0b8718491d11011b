namespace Caldrin.Engine;

/// <summary>
/// Keeps static state from leaking out of one game into the next in the same process. Every single instance lives in a
/// <see cref="PerGame{T}"/> or registers with <see cref="OnReset"/>, and one call forgets them all.
/// </summary>
public static class PerGame
{
    private static readonly List<Action> Resets = [];

    /// <summary>Runs <paramref name="reset"/> after every game. Call it once, from a static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];

        // Last in, first out: what was made later may still need what was made earlier while it shuts down.
        for (var i = resets.Length - 1; i >= 0; i--)
            resets[i]();
    }
}

/// <summary>
/// A value made on first use and forgotten (disposed, if it can be) when the game ends. Keep it in a static field.
/// </summary>
public sealed class PerGame<T> where T : class
{
    private readonly Func<T> create;
    private readonly Lock gate = new();
    private volatile T? current;

    public PerGame(Func<T> create)
    {
        this.create = create;
        PerGame.OnReset(Reset);
    }

    public bool IsCreated => current is not null;

    public T Value
    {
        get
        {
            if (current is { } value)
                return value;
            lock (gate)
                return current ??= create();
        }
        set => current = value;
    }

    public void Reset()
    {
        (current as IDisposable)?.Dispose();
        current = null;
    }
}
