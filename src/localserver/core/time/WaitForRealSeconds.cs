namespace Tessary.LocalServer;

/// <summary>A wait that ends so much real time after it was made. Time that the machine slept counts.</summary>
public sealed class WaitForRealSeconds(TimeSpan duration) : IWaitable
{
    private readonly TimeSpan end = GameLoop.Host.RealTime + duration;

    public WaitForRealSeconds(float seconds) : this(TimeSpan.FromSeconds(seconds))
    {
    }

    public bool IsDone => GameLoop.Host.RealTime >= end;
}
