/*
 * Tests the code around the downloads: the AsyncIO queues, the HTTP, file, DNS and TCP helpers
 * that answer through callbacks, the singletons and the logger. EnqueueRequestTask hands work to a
 * worker thread, while results queued with EnqueueResponeTask run when Update is called. Tests of
 * the helpers therefore call StartIo first and wait with UntilReal until the callbacks have filled
 * in the locals they check.
 */
using System.Net;
using System.Net.Sockets;
using ZEL;
using ZEL.ASyncIO;
using ZEL.Download;

namespace Caldrin.Testing;

public sealed class AsyncIOTests : UpgradeFixture
{
    [Fact]
    public void Requests_wait_for_the_thread_then_run_on_it_in_order_whatever_one_throws()
    {
        List<(int Number, int Thread)> ran = [];
        var isOver = false;
        AsyncIO.EnqueueRequestTask(() => ran.Add((1, Environment.CurrentManagedThreadId)));
        AsyncIO.EnqueueRequestTask(() => throw new InvalidOperationException("broken request"));
        AsyncIO.Start();
        // The second call must not start another thread: both requests have to report the same
        // thread id.
        AsyncIO.Start();
        AsyncIO.EnqueueRequestTask(() => ran.Add((2, Environment.CurrentManagedThreadId)));
        // Queued last, so once the flag is set the list is complete and no longer written to; the
        // Volatile pair makes the other thread's additions visible here.
        AsyncIO.EnqueueRequestTask(() => Volatile.Write(ref isOver, true));

        Game.UntilReal(() => Volatile.Read(ref isOver));

        Assert.Equal([1, 2], ran.Select(each => each.Number));
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(ran.Select(each => each.Thread).Distinct()));
        Game.ExpectError("broken request");
    }

    [Fact]
    public void A_failing_result_loses_no_other_and_a_new_one_waits_for_the_next_batch()
    {
        var ran = "";
        // The inner result is queued while the first batch runs, so it must wait for the second
        // Update although its parent came first.
        AsyncIO.EnqueueResponeTask(() => AsyncIO.EnqueueResponeTask(() => ran += "later"));
        AsyncIO.EnqueueResponeTask(() => throw new InvalidOperationException());
        AsyncIO.EnqueueResponeTask(() => ran += "now ");

        AsyncIO.Update();
        Assert.Equal("now ", ran);
        AsyncIO.Update();
        Assert.Equal("now later", ran);
        Game.ExpectError("[Error]-AsyncIOCallbackError");
    }

    [Fact]
    public void Http_requests_deliver_a_body_or_a_code()
    {
        StartIo();
        Server.Serve("text", "hello");
        Server.Serve("empty", "");
        string[] addresses = [Server.Address + "text", Server.Address + "empty", Server.Address + "none", "file:///etc/hostname"];
        // An entry stays null until one of its callbacks answers. An empty body is a success of 0
        // bytes, not a failure, and the file address, which is not a web address, gives code 0.
        var answers = new string?[addresses.Length];
        foreach (var (i, address) in addresses.Index())
            MultiHttpRequest.AddRequest(
                address, body => answers[i] = $"{body.Length} bytes", code => answers[i] = $"code {code}");

        Game.UntilReal(() => !answers.Contains(null));

        Assert.Equal("5 bytes, 0 bytes, code 404, code 0", string.Join(", ", answers));
    }

    [Fact]
    public void Files_and_names_are_answered_with_a_result_or_a_text()
    {
        StartIo();
        (byte[]? read, string? failure, string? address) = (null, null, null);
        // The read is started by the callback of the write, so it cannot come before the file is
        // there.
        FileReadWriterHelper.Write(
            Data("a/b"), [1, 2], () => FileReadWriterHelper.ReadAll(Data("a/b"), bytes => read = bytes, null), null);
        FileReadWriterHelper.ReadAll(Data("missing"), null, text => failure = text);
        DNSResolver.Resolve("localhost", found => address = found, null);

        Game.UntilReal(() => read is not null && failure is not null && address is not null);

        Assert.Equal([1, 2], read);
        Assert.Contains("missing", failure);
        // The name may resolve to the IPv4 or the IPv6 loopback address, and either will do.
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(address!)));
    }

    [Fact]
    public void A_tcp_client_hears_of_its_connection_from_start_to_end()
    {
        StartIo();
        // Port 0 lets the system pick a free one.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        List<string> heard = [];
        using var client = new ZEL.TcpClient { OnConnected = self => heard.Add($"connected {self.Connected}") };
        client.OnMessage = bytes => heard.Add($"message {bytes[0]}");
        client.OnDisconnected = () => heard.Add($"disconnected {client.Connected}");
        client.OnConnectFail = (_, _) => heard.Add("refused");

        client.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        Game.UntilReal(() => client.Connected);
        // Closing the peer at the end of this block is what ends the connection after its one
        // byte.
        using (var peer = listener.AcceptSocket())
            peer.Send([7]);
        Game.UntilReal(() => !client.Connected);
        client.Connect("127.0.0.1", new Uri(ScriptedServer.DeadAddress).Port);
        Game.UntilReal(() => heard.Count == 4);

        Assert.Equal(["connected True", "message 7", "disconnected False", "refused"], heard);
    }

    [Fact]
    public void Singletons_share_a_node_survive_a_spare_and_stay_gone_once_destroyed()
    {
        var helper = RoutineHelper.Instance;
        Assert.Same(helper.Node, UnZipHelper.Instance.Node);

        var spare = Game.Add(new RoutineHelper());
        Game.Step();
        Assert.False(spare.Exists());
        Assert.Same(helper, RoutineHelper.Instance);

        // A destroyed singleton is not made anew: Instance gives null from then on.
        helper.DestroyNow();
        Assert.Null(RoutineHelper.Instance);
    }

    [Fact]
    public void The_logger_drops_what_is_below_its_level()
    {
        ILog.m_gLogLevel = ILog.LogLevel.InfoLevel;
        ILog.Debug("a");
        ILog.Info("b", "c");

        Assert.Equal("[Info]-bc", Assert.Single(Game.Logged).Message);
    }
}
