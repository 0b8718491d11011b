namespace Caldrin.Engine;

/// <summary>Something that one of the animation phases moves on once a frame.</summary>
internal interface IMover
{
    void MoveOn();
}

/// <summary>
/// The running movers of one phase. They may come and go while it runs; a newcomer has its turn in the same frame.
/// </summary>
internal sealed class Movers
{
    private static readonly PerGame<Dictionary<FramePhase, Movers>> ByPhase = new(() => []);

    private readonly List<IMover?> movers = [];

    private Movers(FramePhase phase) => GameLoop.On(phase, MoveAll);

    public static Movers Of(FramePhase phase) =>
        ByPhase.Value.TryGetValue(phase, out var known) ? known : ByPhase.Value[phase] = new Movers(phase);

    public void Add(IMover mover) => movers.Add(mover);

    public void Remove(IMover mover)
    {
        if (movers.IndexOf(mover) is >= 0 and var index)
            movers[index] = null;
    }

    private void MoveAll()
    {
        for (var i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            try
            {
                mover?.MoveOn();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, mover);
            }
        }

        movers.RemoveAll(static mover => mover is null);
    }
}
