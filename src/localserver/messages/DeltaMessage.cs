namespace Tessary.LocalServer;

/// <summary>
/// A message that consists of dictionaries of messages. It has no marks of its own: each dictionary travels as a delta.
/// </summary>
public abstract class DeltaMessage : Message
{
    private readonly Dictionary<int, object> shadows = [];

    public override void Serialize(NetBuffer buffer)
    {
        DirtyFlags = 0;
        Transfer(new Pass(this, buffer, IsWriting: true));
    }

    public override void Deserialize(NetBuffer buffer) => Transfer(new Pass(this, buffer, IsWriting: false));

    /// <summary>Hands every dictionary to the pass, in the order of the wire.</summary>
    protected abstract void Transfer(Pass pass);

    /// <summary>One writing or reading of the message, standing at the dictionary with the given index.</summary>
    protected readonly record struct Pass(DeltaMessage Owner, NetBuffer Buffer, bool IsWriting, int Index = 0)
    {
        public Pass Then<TKey, TValue>(IDictionary<TKey, TValue> entries)
            where TKey : notnull
            where TValue : Message, new()
        {
            if (IsWriting)
                Buffer.WriteMessageDictionaryDelta(entries, Shadow<TKey, TValue>());
            else
                Buffer.ReadMessageDictionaryDelta(entries);
            return this with { Index = Index + 1 };
        }

        private Dictionary<TKey, TValue> Shadow<TKey, TValue>() where TKey : notnull
        {
            if (!Owner.shadows.TryGetValue(Index, out var shadow))
                Owner.shadows[Index] = shadow = new Dictionary<TKey, TValue>();
            return (Dictionary<TKey, TValue>)shadow;
        }
    }
}
