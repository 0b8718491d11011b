using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Caldrin.Testing;

/// <summary>A web server on loopback that answers each path as a test tells it to, however badly. Other paths get 404.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentDictionary<string, Func<Stream, Task>> answers = [];
    private readonly ConcurrentQueue<string> requests = [];

    public ScriptedServer()
    {
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = Task.Run(Listen);
    }

    /// <summary>An address at which nothing listens.</summary>
    public static string DeadAddress => "http://127.0.0.1:1/";

    /// <summary>Ends in a slash.</summary>
    public string Address { get; }

    /// <summary>What has been asked for, in order: the paths without their leading slash, with their queries.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Serve(string path, byte[] body) => ServeHeld(path, body, Task.CompletedTask);

    /// <summary>
    /// Sends the first half of the body, and the rest once <paramref name="release"/> has ended; without it, never.
    /// </summary>
    public void ServeHeld(string path, byte[] body, Task? release = null) => answers[path] = async client =>
    {
        await SendFirstHalf(client, body);
        await (release ?? new TaskCompletionSource().Task).WaitAsync(closing.Token);
        await client.WriteAsync(body.AsMemory(body.Length / 2));
    };

    /// <summary>Claims the whole body and then sends it a byte at a time, one every <paramref name="interval"/>.</summary>
    public void ServeTrickle(string path, byte[] body, TimeSpan interval) => answers[path] = async client =>
    {
        await client.WriteAsync(Head("200 OK", body.Length));
        foreach (var piece in body)
        {
            await client.WriteAsync(new[] { piece }, closing.Token);
            await client.FlushAsync(closing.Token);
            await Task.Delay(interval, closing.Token);
        }
    };

    /// <summary>Hangs up halfway through the body.</summary>
    public void ServeCut(string path, byte[] body) => answers[path] = client => SendFirstHalf(client, body);

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
    }

    private static async Task SendFirstHalf(Stream client, byte[] body)
    {
        await client.WriteAsync(Head("200 OK", body.Length));
        await client.WriteAsync(body.AsMemory(0, body.Length / 2));
    }

    private static byte[] Head(string status, int length) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

    // Both end by an exception when either side hangs up, which nobody needs to hear of.
    private async Task Listen()
    {
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            using var reader = new StreamReader(client.GetStream());
            var target = (await reader.ReadLineAsync(closing.Token))!.Split(' ')[1][1..];
            while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 })
                continue;

            requests.Enqueue(target);
            if (answers.TryGetValue(target.Split('?')[0], out var answer))
                await answer(reader.BaseStream);
            else
                await reader.BaseStream.WriteAsync(Head("404 Not Found", 0));
        }
    }
}
