using System.Net;
using System.Net.Sockets;

namespace ZEL.ASyncIO;

// The requests other than downloads: HTTP, DNS, whole files and TCP.
internal sealed partial class ZELAsyncIO
{
    private const int TcpBufferSize = 16 * 1024;

    private readonly Dictionary<ulong, Socket> sockets = [];
    private HttpDone? httpDone;
    private DnsDone? dnsDone;
    private ReadDone? readDone;
    private WriteDone? writeDone;
    private TcpMessage? tcpMessage;
    private TcpConnect? tcpConnect;
    private Action<ulong>? tcpDisconnect;

    public delegate void HttpDone(ulong handle, int hasError, int rspCode, ReadOnlySpan<byte> data);

    public delegate void DnsDone(ulong task, string result, int hasError, string errInfo);

    public delegate void ReadDone(ulong task, ReadOnlySpan<byte> data, int hasError, string errInfo);

    public delegate void WriteDone(ulong task, int hasError, string errInfo);

    public delegate void TcpMessage(ulong handle, ReadOnlySpan<byte> data);

    public delegate void TcpConnect(ulong handle, int success, string error);

    public void asyncio_multihttp_register_callback(HttpDone done) => httpDone = done;

    public void asyncio_set_resolve_dns_callback(DnsDone done) => dnsDone = done;

    public void asyncio_set_fileop_callback(ReadDone readAll, WriteDone write) => (readDone, writeDone) = (readAll, write);

    public void asyncio_tcpclient_init(TcpMessage message, TcpConnect connect, Action<ulong> disconnect) =>
        (tcpMessage, tcpConnect, tcpDisconnect) = (message, connect, disconnect);

    public void asyncio_multihttp_add_request(string url, ulong handle) => loop.Launch(async () =>
    {
        var request = Caldrin.Engine.WebRequest.Get(url);
        await request.Completion.WaitAsync(loop.Closing);
        loop.Post(() => httpDone?.Invoke(handle, request.Succeeded ? 0 : 1, request.StatusCode, request.Bytes));
    });

    /// <summary>The result is the host's first address.</summary>
    public ulong asyncio_resolve_dns(string host) => Attempt(
        async () => (await Dns.GetHostAddressesAsync(host, loop.Closing))[0].ToString(),
        (task, address, hasError, error) => dnsDone?.Invoke(task, address ?? "", hasError, error));

    public ulong asyncio_file_read_all(string path) => Attempt(
        () => File.ReadAllBytesAsync(path, loop.Closing),
        (task, data, hasError, error) => readDone?.Invoke(task, data, hasError, error));

    public ulong asyncio_file_write(string path, byte[] data) => Attempt(
        () =>
        {
            SafeFiles.Replace(path, data);
            return Task.FromResult(path);
        },
        (task, _, hasError, error) => writeDone?.Invoke(task, hasError, error));

    public void asyncio_tcpclient_connect(ulong handle, string host, int port)
    {
        var socket = sockets[handle] = new Socket(SocketType.Stream, ProtocolType.Tcp);
        loop.Launch(async () =>
        {
            using (socket)
                await Converse(handle, socket, host, port);
        });
    }

    public void asyncio_dispose_tcpclient(ulong handle)
    {
        if (sockets.Remove(handle, out var socket))
            socket.Dispose();
    }

    private async Task Converse(ulong handle, Socket socket, string host, int port)
    {
        var isConnected = false;
        try
        {
            await socket.ConnectAsync(host, port, loop.Closing);
            isConnected = true;
            loop.Post(() => tcpConnect?.Invoke(handle, 1, ""));

            var buffer = new byte[TcpBufferSize];
            while (await socket.ReceiveAsync(buffer, loop.Closing) is var count and > 0)
            {
                var message = buffer[..count];
                loop.Post(() => tcpMessage?.Invoke(handle, message));
            }
        }
        catch (Exception exception) when (!isConnected)
        {
            loop.Post(() => tcpConnect?.Invoke(handle, 0, exception.Message));
        }
        finally
        {
            if (isConnected)
                loop.Post(() => tcpDisconnect?.Invoke(handle));
        }
    }

    /// <summary>Runs the operation under a new handle, and reports its result or its error exactly once.</summary>
    private ulong Attempt<T>(Func<Task<T>> operation, Action<ulong, T?, int, string> report) where T : class
    {
        var task = ++lastHandle;
        loop.Launch(async () =>
        {
            try
            {
                var result = await operation();
                loop.Post(() => report(task, result, 0, ""));
            }
            catch (Exception exception)
            {
                loop.Post(() => report(task, null, 1, exception.Message));
            }
        });
        return task;
    }
}
