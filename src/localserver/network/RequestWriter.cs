using System.Globalization;

namespace Tessary.LocalServer;

/// <summary>
/// The base of the two proxies: a request is its 16-bit id and its arguments, encoded and sent reliably, in order.
/// </summary>
public abstract class RequestWriter(NetworkClient client)
{
    private readonly MessageCodec messageEncoder = new();

    /// <summary>Returns whether there was a connection to take it.</summary>
    public bool SendMessage(NetBuffer message)
    {
        messageEncoder.EncodeMessage(message);
        return client.Send(message);
    }

    /// <exception cref="ArgumentException">A record is too large for the wire; nothing is sent.</exception>
    protected void Send(Enum id, params ReadOnlySpan<object?> arguments)
    {
        var message = new NetBuffer();
        message.Write(Convert.ToUInt16(id, CultureInfo.InvariantCulture));
        foreach (var argument in arguments)
        {
            if (argument is Record record)
                message.WriteObject(record.Value);
            else
                message.WriteBoxedObject(argument ?? "");
        }

        SendMessage(message);
    }

    /// <summary>An argument that travels as a BSON object, where all others travel as plain values.</summary>
    protected readonly record struct Record(object? Value);
}
