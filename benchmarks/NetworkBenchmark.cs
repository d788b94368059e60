/*
 * Measures the game's sockets over loopback: the memory held under a flood, the speed of messages
 * into Lua, and the processor load of idle connections. The benchmarks share one host, one TCP
 * listener and the SocketMgr, so each of them disconnects what it connected and restores the
 * throughput it changed. IntoScripts and PlainLoop receive the same prepared bytes through
 * WhileSending, which makes their times comparable.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vumo.Benchmarks;

internal sealed class NetworkBenchmark : IBenchmark
{
    private const int Messages = 200_000;
    private const int BodySize = FloodingServer.BodySize; // The flooding server's message, which the plain reads take too.

    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(10);

    private readonly byte[] _stream = MakeStream();

    public IEnumerable<Figure> Run()
    {
        using var host = new TestHost();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        CLogger.enableLog = false;
        // Counts messages in a Lua global, which IntoScripts resets and watches. The limit of
        // 200,000 lets a whole run through without being throttled.
        host.Run($"count = 0; Framework.SocketMgr.Instance:Init({Messages}, function() count = count + 1 end)");
        Measure.WarmUp(() => IntoScripts(host, listener));
        return
        [
            new("A flooding server for 10 s at a throughput of 1, MiB held, TCP",
                HeldInFlood(host, Framework.SocketType.LOGIC), 32),
            new("A flooding server for 10 s at a throughput of 1, MiB held, KCP",
                HeldInFlood(host, Framework.SocketType.BATTLE), 32),
            new("64-byte TCP messages into Lua, against a plain loop of two reads each",
                Measure.RatioOf(() => IntoScripts(host, listener), () => PlainLoop(listener)), 1),
            new("One TCP and one KCP connection idle, percent of a core more than none", IdleCost(host, listener), 2),
        ];
    }

    /// <summary>
    /// How much more the heap holds at most while frames run at the game's rate and take one message each, than on the
    /// open connection before the flood.
    /// </summary>
    private static double HeldInFlood(TestHost host, int socketType)
    {
        var (sockets, most) = (SocketMgr.Instance!, 0L);
        using var server = FloodingServer.Start(socketType);
        sockets.Throughput = 1; // Before the connect: KCP takes it once.
        sockets.BeginConnect("127.0.0.1", server.Port, socketType);
        host.StepUntil(() => sockets.IsConnected(socketType), secondsEach: 0);
        // Taken once the connection is open, so that its own buffers do not count as held by the
        // flood.
        var before = Heap.Held();
        server.Begin();
        var (flood, sample) = (Stopwatch.StartNew(), TimeSpan.Zero);
        while (flood.Elapsed < FloodTime)
        {
            host.Step();
            Thread.Sleep(1000 / VuEngineStarter.TargetFrameRate);
            // The heap is read at once and then half a second after the last reading ended, not in
            // each frame.
            if (flood.Elapsed < sample)
                continue;
            most = Math.Max(most, Heap.Held());
            sample = flood.Elapsed + TimeSpan.FromSeconds(0.5);
        }
        sockets.DisConnect(socketType);
        // Back to the value given to Init; at 1, the later runs of IntoScripts would be held to
        // the flood's pace.
        sockets.Throughput = Messages;
        return (most - before) / (1024.0 * 1024);
    }

    private static byte[] MakeStream()
    {
        var stream = new ByteBuf(Messages * (ByteMsgPacket.RECEIVE_HEADER_SIZE + BodySize));
        // The length 8 + BodySize covers the two integers after it and the body. The message's
        // number takes the first four bytes of the body, hence BodySize - 4 zeros after it.
        for (var i = 0; i < Messages; i++)
            stream.WriteInt(8 + BodySize).WriteInt(0x00010200).WriteInt(0).WriteInt(i).WriteBytes(new byte[BodySize - 4]);
        return stream.GetRaw();
    }

    /// <summary>
    /// The client can connect before the accept, because the system completes the handshake for a
    /// listening socket. The caller owns the returned server side and has to dispose it.
    /// </summary>
    private static Socket ConnectTcp(TestHost host, TcpListener listener)
    {
        SocketMgr.Instance!.BeginConnect("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, Framework.SocketType.LOGIC);
        host.StepUntil(() => SocketMgr.Instance.IsConnected(Framework.SocketType.LOGIC), secondsEach: 0);
        return listener.AcceptSocket();
    }

    /// <summary>Answers the handshake by hand, since the thread of a real server would count as the client's load.</summary>
    private static UdpClient ConnectKcp(TestHost host)
    {
        var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        SocketMgr.Instance!.BeginConnect("127.0.0.1", port, Framework.SocketType.BATTLE);
        host.StepUntil(() =>
        {
            // Receive would block the frames that the client needs to get on, so it is called only
            // when a datagram is waiting.
            if (server.Available > 0)
            {
                IPEndPoint? client = null;
                server.Receive(ref client);
                // The grant of conversation 1, which also acknowledges whichever of the client's two messages is out.
                server.Send(Convert.FromHexString("0000000051000020000000000000000000000002000000054700000001"), client);
            }
            return SocketMgr.Instance.IsConnected(Framework.SocketType.BATTLE);
        }, secondsEach: 0);
        return server;
    }

    private static double IdleCost(TestHost host, TcpListener listener)
    {
        LoadWhileIdle(host); // The runtime is still optimising what ran before.
        // Each round compares the load just before connecting with the load while connected, and
        // the middle one of three differences is the answer.
        return Enumerable.Range(0, 3).Select(_ =>
        {
            var without = LoadWhileIdle(host);
            using var tcp = ConnectTcp(host, listener);
            using var kcp = ConnectKcp(host);
            var with = LoadWhileIdle(host);
            SocketMgr.Instance!.DisConnect(Framework.SocketType.LOGIC);
            SocketMgr.Instance.DisConnect(Framework.SocketType.BATTLE);
            return with - without;
        }).Order().ElementAt(1);
    }

    /// <summary>The percent of one core that the process uses while frames run at the game's rate.</summary>
    private static double LoadWhileIdle(TestHost host)
    {
        // This is the time of all the process's threads, so the sockets' background work counts.
        // With 0.1 s of it in 2 s the load is 5 percent.
        var before = Environment.CpuUsage.TotalTime;
        var seconds = Measure.Seconds(() =>
        {
            // The steps add to the sleeps, so the loop may outlast IdleTime; the load is therefore
            // divided by the measured seconds.
            for (var frame = 0; frame < IdleTime.TotalSeconds * VuEngineStarter.TargetFrameRate; frame++)
            {
                host.Step();
                Thread.Sleep(1000 / VuEngineStarter.TargetFrameRate);
            }
        });
        return 100 * (Environment.CpuUsage.TotalTime - before).TotalSeconds / seconds;
    }

    private double IntoScripts(TestHost host, TcpListener listener)
    {
        using var server = ConnectTcp(host, listener);
        // Reset after connecting and before sending, or the count of the run before would end the
        // loop at once.
        host.Run("count = 0");
        var seconds = WhileSending(server, () =>
        {
            while (host.Lua.Globals.Get<int>("count") < Messages)
                host.Step();
        });
        SocketMgr.Instance!.DisConnect(Framework.SocketType.LOGIC);
        return seconds;
    }

    private double PlainLoop(TcpListener listener)
    {
        using var client = new TcpClient();
        client.Connect((IPEndPoint)listener.LocalEndpoint);
        using var server = listener.AcceptSocket();
        var (stream, header, body) = (client.GetStream(), new byte[ByteMsgPacket.RECEIVE_HEADER_SIZE], new byte[BodySize]);
        return WhileSending(server, () =>
        {
            for (var i = 0; i < Messages; i++)
            {
                // The two exact reads follow the layout that MakeStream writes, a header and then
                // a body, so the loop ends with the last message.
                stream.ReadExactly(header);
                stream.ReadExactly(body);
            }
        });
    }

    private double WhileSending(Socket server, Action receive) => Measure.Seconds(() =>
    {
        // Sent from another thread, since the whole stream does not fit the socket's buffers and a
        // blocking send would wait for a reader that never starts. The wait at the end also brings
        // out an error in sending.
        var sending = Task.Run(() => server.Send(_stream));
        receive();
        sending.Wait();
    });
}
