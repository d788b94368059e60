/*
 * Plays the server by hand to test the client's KCP link byte by byte. The tests build segments,
 * send them from a plain UDP socket and take apart what the client sends back. Connect runs the
 * handshake: the client sends 70, Grant answers with the conversation's id, and the client
 * confirms with 72. Await ties the server's socket to the client's address, so it must have run
 * before a test uses Send or RemoteEndPoint. A shifted clock stands in for long waits, and two
 * tests put the link through loss and random data.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vumo.SampleServer;
using static Vumo.Tests.Net.Segments;

namespace Vumo.Tests.Net;

public sealed class KcpConnectionTests : NetTest
{
    /// <summary>
    /// In hex 3039, the form in which Grant and the expected closing datagram spell it out.
    /// </summary>
    private const int Conv = 12345;

    private readonly ShiftedClock _clock = new();
    private Socket _server;

    /// <summary>
    /// The clock has to be in place before a connection is made from the factory.
    /// </summary>
    public KcpConnectionTests()
    {
        SocketFactory.Clock = _clock;
        _server = Bind(ProtocolType.Udp);
    }

    [Fact]
    public void The_handshake_a_packet_each_way_and_the_close_have_their_exact_bytes()
    {
        Connect();
        // A second connection of the same type is refused while the first one lives.
        Assert.False(Sockets.BeginConnect("127.0.0.1", 1, Udp));
        // A running link keeps its settings, and a silence that outlasts the time-out does not end it.
        Game.Run("""
            sockets:SetMtu(60, 10); sockets:SetWndSize(1, 1, 10); sockets:NoDelay(0, 5000, 0, 0, 10)
            sockets:SetTimeout(1, 10); sockets:SetMinRto(5, 10)
            sockets:SetCompressThreshold(0, 0); sockets:SendProtoMsg(1, 2, ('ab'):rep(40), 10)
            """);
        var body = string.Concat(Enumerable.Repeat("6162", 40));
        // The length 0x59 is 89: nine bytes of header after the length field, and 80 of body. All
        // 93 bytes come in one segment, so the MTU of 60 set above did not touch the running link.
        Assert.Equal(Hex("00000059 00000001 0001 02 00 00" + body), AwaitData(Conv, sn: 0));
        // The header's fields come back in another order: FFFE is read as -2, then 0005, 07 and 2A
        // as 5, 7 and 42.
        _server.Send(Make(Conv, Data, sn: 0, una: 1, Hex("00000000 0005 07 01 FFFE 00 2A 6364")));
        Until("got[1] == 'cd' and header == '-2 5 7 42 10'");
        Game.Run("assert(sockets:GetStatValue(10, 0, 1) >= 1 and select(2, sockets:GetStat(10):gsub('_', '')) == 10)");

        Sockets.DisConnect(Udp);
        // A bare header of 24 bytes: the id, the command 75 and 19 zeros. Byte 4 is the command,
        // as the id takes the first four.
        Assert.Equal(Hex("00003039 4B" + new string('0', 38)), Await(datagram => datagram[4] == 75));
        Game.Step(2);
        // Events still holds just "true": a close from the client's own side does not report a
        // lost connection.
        Assert.Equal(("true", SocketStatus.DisConnect), (Events, Sockets.GetStatus(Udp)));
    }

    [IPv6Fact]
    public void A_conversation_runs_over_IPv6()
    {
        // The log must be on, as the address family is checked by a logged line.
        CLogger.enableLog = true;
        _server = Bind(ProtocolType.Udp, IPAddress.IPv6Loopback);
        Connect("::1");
        Sockets.SendEmptyMsg(1, 2, Udp);
        Assert.Equal(Hex("00000009 00000001 0001 02 00 00"), AwaitData(Conv, sn: 0));
        Assert.Contains(Game.Log, line => line.Contains("[UdpHandle.Connect] InterNetworkV6 ::1"));
    }

    [Theory]
    [InlineData(73)]
    [InlineData(74)]
    [InlineData(75)]
    public void Junk_is_dropped_and_an_ending_comes_after_the_messages_before_it(byte ending)
    {
        // Slow delivery keeps messages waiting when the ending arrives, which is what makes its
        // order matter.
        Sockets.Throughput = 1;
        Connect();
        // Too short, of another conversation, of an unknown command, or one byte shorter than
        // declared. The last two are valid segments that use up numbers 0 and 1, but 0 and 11
        // bytes cannot hold the 13-byte packet header, so the first message is number 2. Sent
        // again afterwards, they are duplicates as well.
        byte[][] junk =
        [
            [], [1, 2, 3], Make(0, Data, content: [71]), Make(Conv, 76), Make(Conv, Data, content: [1, 2])[..^1],
            Make(Conv, Data, sn: 0), Make(Conv, Data, sn: 1, content: new byte[11]),
        ];
        Array.ForEach([.. junk, Make(Conv, Data, sn: 2, content: Packet([])), .. junk], datagram => _server.Send(datagram));
        Until("got[1] == ''");
        Assert.True(Sockets.IsConnected(Udp));

        // Two segments share one datagram. With the empty message before them they make the 3 in
        // the expected event.
        _server.Send([.. Make(Conv, Data, sn: 3, content: Packet("a"u8)), .. Make(Conv, Data, sn: 4, content: Packet("b"u8))]);
        _server.Send(Make(Conv, ending));
        _server.Send(Make(Conv, Ack));
        Until("#events == 2");
        Assert.Equal(("true, lost after 3", SocketStatus.DisConnect), (Events, Sockets.GetStatus(Udp)));
    }

    [Theory]
    [InlineData(73)]
    [InlineData(74)]
    [InlineData(75)]
    public void An_ending_from_a_stranger_or_of_another_conversation_leaves_the_link_alive(byte ending)
    {
        var stranger = Bind(ProtocolType.Udp);
        Connect();
        // Carries the right id but comes from another port; the next one comes from the right port
        // with another id. Neither may end the link.
        stranger.SendTo(Make(Conv, ending), _server.RemoteEndPoint!);
        _server.Send(Make(Conv + 1, ending));
        _server.Send(Make(Conv, Data, sn: 0, content: Packet("a"u8)));
        // This message was sent after the false endings, so its arrival shows that the client has
        // got past the server's one.
        Until("got[1] == 'a'");
        Sockets.SendEmptyMsg(1, 2, Udp);
        AwaitData(Conv, sn: 0);
        var ended = () => Events != "true" || !Sockets.IsConnected(Udp);
        Assert.False(Game.ComesTrueWithin(ended, TimeSpan.FromMilliseconds(300), secondsEach: 0));
    }

    [Fact]
    public void A_stranger_can_neither_end_nor_answer_a_handshake()
    {
        var stranger = Bind(ProtocolType.Udp);
        BeginConnect(PortOf(_server), Udp);
        Assert.Equal([70], AwaitData(conv: 0, sn: 0));
        // A well-formed grant of id 9 from the wrong address. The true grant further down must
        // still be accepted, with its own id.
        stranger.SendTo(Make(0, Data, sn: 0, una: 1, Hex("47 00000009")), _server.RemoteEndPoint!);
        stranger.SendTo(Make(0, 73), _server.RemoteEndPoint!);
        var noticed = () => Events != "" || Sockets.GetStatus(Udp) != SocketStatus.Connecting;
        Assert.False(Game.ComesTrueWithin(noticed, TimeSpan.FromMilliseconds(300), secondsEach: 0));

        Grant();
        Sockets.SendEmptyMsg(1, 2, Udp);
        AwaitData(Conv, sn: 0);
    }

    /// <summary>
    /// A grant is 47 followed by a four-byte id; here the id is absent or one byte short. The
    /// handshake fails at once and does not wait for the rest.
    /// </summary>
    [Theory]
    [InlineData("47")]
    [InlineData("47 000030")]
    public void A_grant_without_its_whole_id_fails_the_handshake(string grant)
    {
        BeginConnect(PortOf(_server), Udp);
        AwaitData(conv: 0, sn: 0);
        _server.Send(Make(0, Data, sn: 0, una: 1, Hex(grant)));
        Until("#events == 1");
        Assert.Equal(("false", SocketStatus.DisConnect), (Events, Sockets.GetStatus(Udp)));
    }

    [Fact]
    public void A_burst_of_forged_acknowledgements_leaves_the_time_out_as_it_was()
    {
        Connect();
        // The fixed seed makes a failure repeatable. Fifty segments of 24 bytes make a datagram of
        // 1200, twenty of which carry a thousand forged acknowledgements.
        var random = new Random(2);
        for (var i = 0; i < 20; i++)
        {
            _server.Send([.. Enumerable.Range(0, 50).SelectMany(_ =>
                Make(Conv, Ack, sn: random.Next(-1000, 1_000_000), ts: random.Next(int.MinValue, int.MaxValue)))]);
        }
        // Sent last, so its arrival means that the forged ones have been dealt with.
        _server.Send(Make(Conv, Data, sn: 0, content: Packet("a"u8)));
        Until("got[1] == 'a'");

        Sockets.SendEmptyMsg(1, 2, Udp);
        var lost = Stopwatch.StartNew();
        // The first copy is left unacknowledged on purpose. The second wait therefore returns the
        // resent copy, which must come within two seconds; a time-out inflated by forged
        // timestamps would take longer.
        AwaitSegment(Conv, sn: 0);
        var (_, ts) = AwaitSegment(Conv, sn: 0);
        Assert.InRange(lost.ElapsedMilliseconds, 0, 2000);
        // Returning the segment's own timestamp gives the client a true round trip to measure,
        // after which the largest time-out must still be an ordinary one.
        _server.Send(Make(Conv, Ack, sn: 0, una: 1, ts: ts));
        Until(() => Sockets.GetStatValue(Udp, KcpStatistics.StatTypeDown, KcpStatistics.MathTypeTotal) == 1);
        Assert.InRange(Sockets.GetStatValue(Udp, KcpStatistics.StatTypeRto, KcpStatistics.MathTypeMax), 30, 1000);
    }

    [Fact]
    public void A_handshake_at_a_closed_port_ends_after_ten_seconds_and_the_type_still_works_later()
    {
        // The number is read before the socket closes, which leaves a port where nobody listens.
        var port = PortOf(_server);
        _server.Close();
        BeginConnect(port, Udp);
        Assert.False(Sockets.BeginConnect("127.0.0.1", port, Udp));
        // A refused datagram must not end the handshake before its time.
        Assert.False(Game.ComesTrueWithin(
            () => Sockets.GetStatus(Udp) != SocketStatus.Connecting, TimeSpan.FromMilliseconds(300), secondsEach: 0));

        // Moving the clock spares the test ten real seconds.
        _clock.Shift += TimeSpan.FromSeconds(10);
        Until("#events == 1");
        Assert.Equal(("false", SocketStatus.DisConnect), (Events, Sockets.GetStatus(Udp)));
        _server = Bind(ProtocolType.Udp);
        Connect();
    }

    [Fact]
    public void A_handshake_can_be_stopped_or_refused_and_its_callback_can_try_again()
    {
        // The server here never answers, and stopping the attempt adds no event: both "false"
        // entries below come from the later ones.
        BeginConnect(PortOf(Bind(ProtocolType.Udp)), Udp);
        Sockets.DisConnect(Udp);
        // The bad host name fails first, and its callback starts the next attempt from within.
        // That works only if the type is already free when the callback runs.
        Game.Run($$"""
            sockets:SetConnectCallback(10, function(_, success)
                events[#events + 1] = tostring(success)
                if #events == 1 then sockets:BeginConnect('127.0.0.1', {{PortOf(_server)}}, 10) end
            end)
            sockets:BeginConnect('no.number', 1, 10)
            """);
        Until("#events == 1");
        AwaitData(conv: 0, sn: 0);
        _server.Send(Make(0, 73));
        Until("#events == 2");
        Assert.Equal("false, false", Events);
    }

    [Fact]
    public void A_message_too_long_for_the_core_is_logged()
    {
        Connect();
        // 255 * 1376 is 350880 bytes, and the 13 of the header make the 350893 in the log. The
        // short message after it still gets number 0, so the refused one used up none.
        Game.Run("sockets:SendProtoMsg(1, 2, ('x'):rep(255 * 1376), 10); sockets:SendEmptyMsg(1, 2, 10)");
        Assert.Equal(13, AwaitData(Conv, sn: 0).Length);
        Assert.Contains("350893 bytes was refused", Assert.Single(Game.TakeErrors()));
    }

    [Fact]
    public void Ten_thousand_messages_cross_a_bad_link_once_and_in_order_while_the_clock_wraps()
    {
        using var server = new KcpServer(0, new EchoService());
        var socket = Bind(ProtocolType.Udp);
        using var relay = new LossyRelay(socket, server.Port);
        // Sets the clock so that its milliseconds, cut to 32 bits, stand 1000 short of
        // int.MaxValue and wrap a second later. The cast to uint turns a negative difference into
        // the matching shift forward.
        _clock.Shift = TimeSpan.FromMilliseconds((uint)(int.MaxValue - 1000 - (int)_clock.GetUtcNow().ToUnixTimeMilliseconds()));
        BeginConnect(PortOf(socket), Udp);
        Until("events[1] == 'true'");
        // The number in front makes a swap or repeat visible. Each hundredth message is long, such
        // as 8400 letters for 1200, and needs several segments; the others have at most 89.
        Game.Run("""
            function message(i) return i .. ('x'):rep(i % 100 == 0 and i * 7 % 9000 or i % 90) end
            for i = 1, 10000 do sockets:SendProtoMsg(1, 2, message(i), 10) end
            """);
        Game.StepUntil(() => Game.Eval<int>("#got") >= 10_000, patienceSeconds: 120);
        Game.Run("assert(#got == 10000); for i = 1, #got do assert(got[i] == message(i), i) end");
    }

    [Fact]
    public void A_hundred_thousand_random_and_mutated_datagrams_neither_crash_nor_run_away()
    {
        Connect();
        var random = new Random(5);
        var before = GC.GetTotalAllocatedBytes();
        for (var i = 0; i < 100_000; i++)
        {
            // Twenty datagrams in a row share a sequence number, so duplicates are frequent while
            // the numbers still move on.
            var model = Make(
                Conv, (byte)random.Next(81, 85), sn: i / 20, una: i % 3, Packet(new byte[i % 30]), ts: random.Next());
            // A quarter are loose bytes from a small set that includes 48 and 57, the two low
            // bytes of the id, and the command 81, so some may get beyond the first checks.
            var datagram = i % 4 == 0
                ? random.GetItems<byte>([0, 1, 48, 57, 81, 255], random.Next(80))
                : Mutate(model, random);
            // An ending is no junk: it would rightly leave nobody to read the rest.
            _server.Send([.. datagram.Select(value => value is >= 73 and <= 75 ? (byte)76 : value)]);
            if (i % 200 == 0)
            {
                Game.Run("sockets:SendEmptyMsg(1, 2, 10)");
                Game.Step();
                // Paces the flood, so that the system keeps every datagram.
#pragma warning disable RS0030
                Thread.Sleep(1);
#pragma warning restore RS0030
            }
        }
        Assert.True(Sockets.IsConnected(Udp) && Game.Eval<bool>("#got > 0"));
        // Sends the ending anew in each round until the client reports the loss, in case one is
        // dropped.
        Until(() => _server.Send(Make(Conv, 75)) > 0 && Game.Eval<bool>("#events == 2"));
        // The total includes the test's own datagrams and stays below one gibibyte, so no forged
        // length can have led to huge buffers.
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 1L << 30);
    }

    private void Connect(string host = "127.0.0.1")
    {
        BeginConnect(PortOf(_server), Udp, host);
        Assert.Equal([70], AwaitData(conv: 0, sn: 0));
        Grant();
    }

    /// <summary>Answers a handshake whose 70 has come.</summary>
    private void Grant()
    {
        // Both segments acknowledge the client's first. The leading 99 is no grant and must be
        // passed over; 47 is 71 in decimal and precedes the id 12345.
        _server.Send([.. Make(0, Data, sn: 0, una: 1, [99]), .. Make(0, Data, sn: 1, una: 1, Hex("47 00003039"))]);
        Assert.Equal([72], AwaitData(conv: 0, sn: 1));
        _server.Send(Make(0, Ack, sn: 1, una: 2));
        // Looks at the last event, as a test may have a failed attempt behind it.
        Until("events[#events] == 'true'");
    }

    private byte[] AwaitData(int conv, int sn) => AwaitSegment(conv, sn).Content;

    /// <summary>
    /// Waits for a data segment with this number, wherever it stands in its datagram. Without a
    /// match the default tuple has null content, which keeps the wait going.
    /// </summary>
    private (byte[] Content, int Ts) AwaitSegment(int conv, int sn)
    {
        (byte Cmd, int Sn, byte[]? Content, int Ts) segment = default;
        Await(datagram => new ByteBuf(datagram).ReadInt() == conv
            && (segment = Split(datagram).FirstOrDefault(part => part.Cmd == Data && part.Sn == sn)).Content is not null);
        return (segment.Content!, segment.Ts);
    }

    /// <summary>
    /// Blocks without stepping the game, so it relies on the client sending outside of frames.
    /// Datagrams that are not wanted are lost to later waits.
    /// </summary>
    private byte[] Await(Func<byte[], bool> wanted)
    {
        var buffer = new byte[2048];
        var anyone = _server.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any;
        EndPoint client = new IPEndPoint(anyone, 0);
        while (true)
        {
            var datagram = buffer[.._server.ReceiveFrom(buffer, ref client)];
            // The first sender becomes the peer. From then on the system drops datagrams from
            // other addresses, and Send needs no target.
            if (!_server.Connected)
                _server.Connect(client);
            if (wanted(datagram))
                return datagram;
        }
    }

    /// <summary>
    /// Shifts the date and the timestamp by the same amount, so code that measures by either sees
    /// one jump. Ten seconds add ten times the frequency to the timestamp.
    /// </summary>
    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;

        public override long GetTimestamp() => base.GetTimestamp() + (long)(Shift.TotalSeconds * TimestampFrequency);
    }
}
