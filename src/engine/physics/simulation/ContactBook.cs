namespace Caldrin.Engine;

/// <summary>Compares the pairs that touch after a step with those of the step before, and tells the scene what changed.</summary>
internal sealed class ContactBook
{
    // The lists keep the order in which pairs were found, so that the same inputs always give the same calls.
    private List<Pair> pairs = [];
    private List<Pair> earlierPairs = [];
    private HashSet<(int, int, bool)> keys = [];
    private HashSet<(int, int, bool)> earlierKeys = [];

    public void Note(Collider a, Collider b)
    {
        var pair = new Pair(a, b, (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id), a.IsTrigger || b.IsTrigger));
        if (keys.Add(pair.Key))
            pairs.Add(pair);
    }

    public void Report()
    {
        foreach (var pair in earlierPairs)
        {
            if (pair.Key.IsOverlap && earlierKeys.Contains(pair.Key) && !keys.Contains(pair.Key))
                TellBoth<ITriggerListener, Collider>(pair, static (to, other) => to.OnTriggerExit(other), pair.A, pair.B);
        }

        foreach (var pair in pairs)
        {
            if (!earlierKeys.Contains(pair.Key))
                Enter(pair);
        }

        (pairs, earlierPairs, keys, earlierKeys) = (earlierPairs, pairs, earlierKeys, keys);
        pairs.Clear();
        keys.Clear();
    }

    private static Node CarrierOf(Collider collider) => collider.Body?.Node ?? collider.Node;

    private static void TellBoth<T, TOther>(Pair pair, Action<T, TOther> call, TOther a, TOther b) where T : class
    {
        Tell(pair.A, call, b);
        Tell(pair.B, call, a);
    }

    private static void Tell<T, TOther>(Collider collider, Action<T, TOther> call, TOther other) where T : class
    {
        var carrier = CarrierOf(collider);
        collider.Node.Send(call, other);
        if (carrier != collider.Node)
            carrier.Send(call, other);
    }

    private void Enter(Pair pair)
    {
        var (a, b, key) = pair;

        // An earlier listener has switched one of them off: it has met nothing more, and has nothing to leave.
        if (!a.IsRunning || !b.IsRunning)
            keys.Remove(key);
        else if (key.IsOverlap)
            TellBoth<ITriggerListener, Collider>(pair, static (to, other) => to.OnTriggerEnter(other), a, b);
        else
            TellBoth<ICollisionListener, Collision>(pair, static (to, other) => to.OnCollisionEnter(other), Hit(a), Hit(b));

        static Collision Hit(Collider collider) => new(collider, CarrierOf(collider));
    }

    private readonly record struct Pair(Collider A, Collider B, (int, int, bool IsOverlap) Key);
}
