namespace Tessary.LocalServer;

/// <summary>
/// One of the three saved documents. It keeps its values in a payload message, whose body is what a push carries.
/// </summary>
public abstract class Document<TPayload> : MarkableObject where TPayload : Message, new()
{
    protected TPayload Payload { get; } = new();

    /// <summary>The body of a push: what has changed since the last one.</summary>
    public NetBuffer GetMessageBuffer()
    {
        var buffer = new NetBuffer();
        Payload.Serialize(buffer);
        return buffer;
    }
}
