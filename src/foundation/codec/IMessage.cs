namespace Tessary;

/// <summary>A body that writes and reads itself. Nothing on the wire describes it: both ends must agree on the order.</summary>
public interface IMessage
{
    void Deserialize(NetBuffer buffer);

    void Serialize(NetBuffer buffer);
}

/// <summary>Something that both ends know by a number.</summary>
public interface INetworkObject
{
    int InstanceID { get; set; }
}
