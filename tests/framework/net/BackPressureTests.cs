/*
 * Floods a client that takes in messages slowly and checks that its memory stays bounded and no
 * message is lost, repeated or out of order. A flooding server sends numbered messages while the
 * script counts them and throws them away. The first test measures the heap during the flood, then
 * raises the throughput and drains the rest; the second ends the conversation while the queue is
 * full.
 */
using System.Diagnostics;

namespace Vumo.Tests.Net;

public sealed class BackPressureTests : NetTest
{
    private const long MostHeld = 32 * 1024 * 1024;

    [Theory]
    [InlineData(Tcp)]
    [InlineData(Udp)]
    public void A_flood_at_a_throughput_of_one_holds_little_and_each_message_comes_once_and_in_order(int type)
    {
        var server = Own(FloodingServer.Start(type));
        // The script drops each message at once, so that the heap shows what the client holds and
        // not what the test collected. The first four bytes are the message's number, highest byte
        // first: 0, 0, 1, 2 means 258. Only the first mismatch is kept.
        Game.Run("""
            sockets.Throughput, count = 1, 0
            function onMessage(body)
                got[#got], count = nil, count + 1
                local a, b, c, d = body:byte(1, 4)
                if a * 2^24 + b * 2^16 + c * 2^8 + d ~= count then wrong = wrong or count end
            end
            """);
        BeginConnect(server.Port, type);
        Until(() => Sockets.IsConnected(type));
        var baseline = Heap.Held();
        server.Begin();

        var (held, flood) = (0L, Stopwatch.StartNew());
        // Long enough for the client to fill its queue, and the server to wait, even on a busy machine.
        while (flood.Elapsed < TimeSpan.FromSeconds(2) || server.Sent < ReceiveQueue.MostPackets + 1024)
        {
            Assert.True(flood.Elapsed < TimeSpan.FromSeconds(30));
            Game.Step(10, secondsEach: 0);
            held = Math.Max(held, Heap.Held() - baseline);
        }
        Assert.InRange(held, 0, MostHeld);
        // Over KCP the server may have out only what the client holds in its queue and in its core's two windows.
        var (sent, delivered) = (server.Sent, Game.Eval<int>("count"));
        // Over TCP the system's own buffers hold an amount unknown here, so that case only checks
        // that no more was delivered than sent.
        var mostOut = type == Tcp ? int.MaxValue : ReceiveQueue.MostPackets + 2 * 512 + FloodingServer.Backlog;
        Assert.InRange(sent - delivered, 0, mostOut);

        server.Stop();
        Sockets.Throughput = 1000; // A KCP connection keeps the throughput that it started with.
        // The number sent is final only once the server has stopped, so both conditions are
        // needed.
        while (!server.Stopped || Game.Eval<int>("count") < server.Sent)
            Game.Step(100, secondsEach: 0);
        Assert.Equal((server.Sent, 0, true), (Game.Eval<int>("count"), Game.Eval<int>("wrong or 0"), Sockets.IsConnected(type)));
    }

    [Fact]
    public void A_server_that_ends_its_conversation_behind_a_full_queue_has_every_message_delivered_first()
    {
        var server = Own(FloodingServer.Start(Udp));
        // The handler notes the count at the moment of the loss, so a message delivered afterwards
        // or not at all would make it differ from the number sent.
        Game.Run("""
            sockets.Throughput, count = 1, 0
            function onMessage() got[#got], count = nil, count + 1 end
            sockets:SetDisConnectCallback(10, function() events[#events + 1] = 'lost after ' .. count end)
            """);
        BeginConnect(server.Port, Udp);
        Until(() => Sockets.IsConnected(Udp));
        server.Begin();
        Until(() => server.Sent > ReceiveQueue.MostPackets + 512);
        server.End();
        Until("#events == 2");
        Assert.Equal($"true, lost after {server.Sent}", Events);
    }
}
