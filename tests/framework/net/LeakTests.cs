/*
 * Counts the process's network threads and open sockets through Linux's /proc while a script opens
 * and drops a thousand connections to an echo server, over TCP or KCP. The server starts before
 * the first count, so that its own socket belongs to the baseline. A last connection is then left
 * open on purpose, to show that disposing the engine also ends its workers and socket.
 */
using Vumo.SampleServer;

namespace Vumo.Tests.Net;

public sealed class LeakTests : NetTest
{
    [Theory]
    [InlineData(Tcp)]
    [InlineData(Udp)]
    public void A_thousand_connections_leave_no_thread_or_socket_behind(int protocol)
    {
        var echo = new EchoService();
        var port = protocol == Tcp
            ? Own(new TcpServer(0, echo, new EmptyMsgCompressor())).Port
            : Own(new KcpServer(0, echo)).Port;
        var sockets = OpenSockets();
        // A KCP handshake takes a fifth of a second, so many socket types share the work.
        Game.Run($$"""
            local sign, left = {{(protocol == Tcp ? -1 : 1)}}, {}
            sockets:Init(10, function(_, _, _, _, _, type)
                sockets:DisConnect(type)
                left[type], done = left[type] - 1, (done or 0) + 1
                if left[type] > 0 then assert(sockets:BeginConnect('127.0.0.1', {{port}}, type)) end
            end)
            for type = sign * 101, sign * 225, sign do
                left[type] = 8
                sockets:SetConnectCallback(type, function(_, success) sockets:SendEmptyMsg(1, 1, assert(success) and type) end)
                sockets:BeginConnect('127.0.0.1', {{port}}, type)
            end
            """);
        // The loop covers 125 types, 101 to 225 and negative for TCP, with 8 connections each. An
        // echoed message disconnects its type and reconnects it until left reaches zero: 125 * 8 =
        // 1000.
        Until("done == 1000");

        // Each KCP type keeps its one socket until the quit.
        Until(() => echo.Closed == 1000 && Workers() == 0 && OpenSockets() <= sockets + (protocol == Tcp ? 0 : 125));
        BeginConnect(port, protocol);
        Until(() => Sockets.IsConnected(protocol) && Workers() > 0);
        Game.Engine.Dispose();
        // Polls without stepping frames, because the engine is gone by now.
        Assert.True(SpinWait.SpinUntil(() => Workers() == 0 && OpenSockets() <= sockets, 30_000));
    }

    /// <summary>
    /// Worker threads are recognised by a name that starts with "net-".
    /// </summary>
    private static int Workers() => CountIn("task", path => File.ReadAllText($"{path}/comm").StartsWith("net-"));

    private static int OpenSockets() => CountIn("fd", path => new FileInfo(path).LinkTarget?.StartsWith("socket:") == true);

    private static int CountIn(string folder, Func<string, bool> counts) =>
        Directory.GetFileSystemEntries($"/proc/self/{folder}").Count(path =>
        {
            try
            {
                return counts(path);
            }
            catch (IOException)
            {
                return false; // It has gone since the listing.
            }
        });
}
