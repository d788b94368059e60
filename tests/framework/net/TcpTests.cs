/*
 * Runs the game's client over TCP against a socket that the test itself holds, so that both
 * directions can be checked byte by byte. Connect starts the client, accepts it on the listener
 * and steps frames until it is open; tests then send raw packets and take the client's apart with
 * Read. Incoming messages surface while frames are stepped, through got, events and onMessage. The
 * client's packets have a 13-byte header and the server's 12, and neither length field counts its
 * own four bytes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vumo.Tests.Net;

public sealed class TcpTests : NetTest
{
    private readonly Socket _listener;

    public TcpTests()
    {
        _listener = Bind(ProtocolType.Tcp);
        _listener.Listen();
    }

    [Fact]
    public void Packets_leave_with_their_header_and_sequence_number()
    {
        Game.Run("sockets:SendEmptyMsg(9, 9, 1)"); // Dropped, but it uses a number up.
        var server = Connect();
        Game.Run("""
            sockets:SendEmptyMsg(1, 2, 1)
            sockets:ResetSeqNo(1)
            sockets:SendProtoMsg(-1, 255, 'a\0c', 1)
            sockets:SetSeqNoCursur(2147483647, 1)
            sockets:SendSysMsg(258, 3, '', 1)
            """);
        // The dropped message took number 1, so the first to arrive has 2. Its length of 9 is the
        // rest of the header, and three body bytes, a NUL among them, make 0C. The number after
        // 2147483647 goes out as 80000000.
        var expected = Hex(
            "00000009 00000002 0001 02 00 00  0000000C 00000000 FFFF FF 00 00 610063  00000009 80000000 0102 03 00 00");
        Assert.Equal(expected, Read(server, expected.Length));
    }

    [Fact]
    public void A_kind_of_message_can_be_kept_out_of_the_log_both_ways()
    {
        CLogger.enableLog = true;
        var server = Connect();
        // An opcode is ext * 256 + cmd, which gives 258 and -254. The low byte of -255 is 1, so
        // the last NeedLog shows that the two are not confused.
        Game.Run("""
            local M = Framework.SocketMgr
            assert(M.GetOpCode(1, 2) == 258 and M.GetOpCode(-1, 2) == -254)
            sockets:IgnoreLog(1, 2)
            sockets:IgnoreLog(1, 2)
            assert(not sockets:NeedLog(1, 2) and sockets:NeedLog(1, 3) and sockets:NeedLog(-255, 2))
            sockets:SendEmptyMsg(1, 2, 1)
            sockets:SendEmptyMsg(1, 3, 1)
            """);
        // Two packets of 13 bytes arrive, so the filter affects the log and not the sending.
        Read(server, 26);
        server.Send([.. Packet([], extId: 1), .. Packet([], extId: 5)]);
        Until("#got == 2");
        var lines = Game.Log.Where(line => line.Contains("==> Sender") || line.Contains("<== Receiver")).ToArray();
        Assert.Collection(
            lines,
            line => Assert.Equal("==> Sender Auto Serialize Message,extId=1,cmd=3,size=9", line),
            line => Assert.Equal("<color=#00FF00><== Receiver Message,extId=5,cmd=2,status=0,size=8</color>", line));
    }

    [IPv6Fact]
    public void A_connection_runs_over_IPv6()
    {
        CLogger.enableLog = true;
        var listener = Bind(ProtocolType.Tcp, IPAddress.IPv6Loopback);
        listener.Listen();
        var server = Connect(listener, "::1");
        Game.Run("sockets:SendEmptyMsg(1, 2, 1)");
        Assert.Equal(Hex("00000009 00000001 0001 02 00 00"), Read(server, 13));
        server.Send(Packet("a"u8));
        Until("got[1] == 'a'");
        Assert.Contains("1==============link network is ipv6============", Game.Log);
    }

    [Fact]
    public void A_stop_holds_messages_back_and_the_settings_of_other_protocols_change_no_byte()
    {
        var server = Connect();
        Game.Run("""
            sockets.bStop, sockets.EnableEncrypt = true, true
            sockets:NoDelay(0, 0, 0, 0, 1); sockets:SetWndSize(1, 1, 1); sockets:SetMtu(50, 1); sockets:SetMinRto(1, 1)
            assert(sockets.EnableEncrypt and sockets:GetStat(1) == '' and sockets:GetStatValue(1, 0, 1) == 0)
            sockets:SendProtoMsg(1, 2, 'ab', 1)
            """);
        // The message leaves although bStop is set: the stop holds back only what comes in, as the
        // next lines show.
        Assert.Equal(Hex("0000000B 00000001 0001 02 00 00 6162"), Read(server, 15));
        server.Send(Packet("a"u8));
        Assert.False(Game.ComesTrueWithin("#got > 0", TimeSpan.FromMilliseconds(300)));
        Game.Run("sockets.bStop = false");
        Until("got[1] == 'a'");
    }

    [Fact]
    public void A_stream_fed_one_byte_at_a_time_is_delivered()
    {
        CLogger.enableLog = true;
        var server = Connect();
        foreach (var value in Packet([]).Concat(Hex("0000000C 0005 07 01 FFFE 00 2A 61626364")))
        {
            server.Send([value]);
            // Paces the bytes, so that each arrives in a read of its own.
#pragma warning disable RS0030
            Thread.Sleep(3);
#pragma warning restore RS0030
        }
        Until("#got == 2");
        // FFFE is read as the signed code -2 and 2A as index 42. The empty first packet is
        // delivered too, as an empty string.
        Assert.Equal(["", "abcd", "-2 5 7 42 1"], Game.Eval<string[]>("{ got[1], got[2], header }"));
        Assert.Equal((42, "true"), (Sockets.GetMsgIndex(Tcp), Events));
    }

    [Fact]
    public void Ten_mebibytes_pass_both_ways_and_one_byte_more_ends_the_connection()
    {
        var server = Connect();
        var body = new byte[ByteMsgPacket.MAX_RECV_SIZE];
        new Random(1).NextBytes(body);
        server.Send([.. Packet(body)]);
        Until("#got == 1");
        Game.Run("sockets:SendProtoMsg(1, 2, got[1], 1)");
        Assert.True(Read(server, 13 + body.Length).AsSpan(13).SequenceEqual(body));

        // 0x00A00009 stands for 8 header bytes and a body of 10,485,761, one above the limit. No
        // body follows, so the length alone has to end the connection.
        server.Send(Hex("00A00009 0001 02 00 0000 00 00"));
        Until("#events == 2");
        Assert.Contains("packet size > 10485760 ", Game.Log);
    }

    [Theory]
    [InlineData(3, new[] { 3, 6, 7 })]
    [InlineData(0, new[] { 1, 2, 3 })]
    public void A_frame_delivers_the_throughput_past_a_failing_handler_and_the_loss_comes_last(int throughput, int[] counts)
    {
        CLogger.enableLog = true;
        var server = Connect();
        Game.Run($"sockets.Throughput = {throughput}; function onMessage() assert(#got ~= 2, 'boom') end");
        server.Send([.. Enumerable.Repeat(Packet("x"u8), 7).SelectMany(packet => packet)]);
        server.Close();
        // Waits without stepping a frame, so that the messages and the loss are queued before the
        // first delivery.
        Assert.True(SpinWait.SpinUntil(() => Game.Log.Any(line => line.Contains("reciever LostConnect")), 30_000));

        // A throughput of 0 still lets one message through per frame. The handler fails on the
        // second message, which is already in got, so the counts run on unbroken.
        foreach (var count in counts)
        {
            Game.Step();
            Assert.Equal(count, Game.Eval<int>("#got"));
        }
        Until("#events == 2");
        Assert.Equal("true, lost after 7", Events);
        Assert.StartsWith("ProcessReceiveQueue error:", Assert.Single(Game.TakeErrors()));
    }

    [Fact]
    public void Disconnecting_in_a_handler_drops_what_waits_and_frees_a_blocked_sender()
    {
        var server = Connect();
        // Thirty megabytes for a peer that reads 100 bytes fill the socket buffers, which leaves
        // the sender blocked when the handler disconnects.
        Game.Run("for i = 1, 3 do sockets:SendProtoMsg(1, 1, ('x'):rep(1e7), 1) end");
        Game.Run("function onMessage() sockets:DisConnect(1) end");
        Read(server, 100);
        server.Send([.. Packet("a"u8), .. Packet("b"u8)]);
        Until("#events == 2");
        // Extra frames give the second message a chance to show up if it was not dropped.
        Game.Step(3);
        Assert.Equal(("true, lost after 1", 1), (Events, Game.Eval<int>("#got")));
    }

    [Fact]
    public void Bodies_above_the_threshold_travel_compressed()
    {
        var server = Connect();
        Game.Run("sockets:SetCompressThreshold(100, 5)");
        Game.Run("for _, n in ipairs { 100, 400 } do sockets:SendProtoMsg(1, 2, ('a'):rep(n), 1) end");
        Assert.Equal(0, Read(server, 113)[11]);
        var header = Read(server, 13);
        var body = Read(server, new ByteBuf(header).ReadInt() - 9);
        var plain = new byte[400];
        // The body starts with its plain length less the threshold, seven bits to a byte and the
        // lowest first: AC 02 is 44 + 2 * 128 = 300, which is 400 - 100.
        Assert.Equal((1, "AC02"), (header[11], Convert.ToHexString(body[..2])));
        Assert.Equal(400, lz4.Decompress(body, 2, body.Length - 2, plain, 0, 400));

        // The other direction uses the second threshold: 8B 03 is 11 + 3 * 128 = 395, which is 400
        // - 5. The second packet reaches the script as it was sent, although it is flagged.
        server.Send([.. Packet([0x8B, 0x03, .. body[2..]], flag: 1), .. Packet("raw"u8, flag: 1, extId: -1)]);
        Until("#got == 2");
        Assert.Equal([new string('a', 400), "raw"], Game.Eval<string[]>("got"));
    }

    [Fact]
    public void A_threshold_that_a_handler_sets_holds_from_the_next_packet_both_ways_though_the_rest_came_before()
    {
        var server = Connect();
        Game.Run("""
            sockets.Throughput = 1
            function onMessage(body)
                local threshold = tonumber(body:match('^switch(%d+)$'))
                if threshold then
                    sockets:SetCompressThreshold(threshold, threshold)
                    sockets:SendProtoMsg(1, 2, ('b'):rep(30), 1)
                end
            end
            """);
        string[] bodies = ["switch5", new('a', 40), new('a', 41), "switch9", new('c', 50), new('c', 60)];
        var (stream, threshold) = (new List<byte>(), 0);
        // Packs each body with the threshold that will hold once the switches before it are
        // handled. A client that unpacked on arrival would go wrong here: 40 travels as 35 under
        // threshold 5, but 50 travels as 41 under 9.
        foreach (var body in bodies)
        {
            if (body.StartsWith("switch"))
                threshold = int.Parse(body[6..]);
            stream.AddRange(body.StartsWith("switch") ? Packet(Encoding.ASCII.GetBytes(body)) : Compressed(body, threshold));
        }
        server.Send([.. stream]); // All before the first is handled.
        Until("#got == 6");
        Assert.Equal(bodies, Game.Eval<string[]>("got"));
        // The handler's replies are 30 long and show that sending switches as well. Both prefixes
        // are below 128 and so take one byte.
        foreach (var prefix in new[] { 30 - 5, 30 - 9 })
        {
            var header = Read(server, 13);
            Assert.Equal((1, prefix), (header[11], (int)Read(server, new ByteBuf(header).ReadInt() - 9)[0]));
        }
    }

    /// <summary>
    /// The sound body 03 30616263 announces 3 and holds three literals, abc. The cases announce one
    /// too many, one too few, twice far more than the bytes can yield, a length that breaks off,
    /// and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("04 30616263")]
    [InlineData("02 30616263")]
    [InlineData("FFFFFFFF7F 30616263")]
    [InlineData("FFFF03 30616263")]
    [InlineData("80")]
    [InlineData("")]
    public void A_compressed_body_that_is_not_what_it_announces_ends_the_connection(string body)
    {
        var server = Connect();
        Sockets.SetCompressThreshold(0, 0);
        server.Send([.. Packet(Hex("03 30616263"), flag: 1), .. Packet(Hex(body), flag: 1)]);
        Until("#events == 2");
        Assert.Equal("true, lost after 1", Events);
        Assert.Contains(Game.Log, line => line.StartsWith("a compressed body"));
    }

    [Fact]
    public void A_time_out_set_after_the_connect_ends_a_silent_connection()
    {
        Connect();
        // Real time passes after the connect, which the time-out set later must not count.
#pragma warning disable RS0030
        Thread.Sleep(20);
#pragma warning restore RS0030
        Game.Run("sockets:SetTimeout(50, 1)");
        // Until lets no game time pass, so it is real time that ends this connection.
        Until("#events == 2");
        Assert.Equal(SocketStatus.DisConnect, Sockets.GetStatus(Tcp));
    }

    [Fact]
    public void A_refused_or_abandoned_attempt_reports_false_once()
    {
        Sockets.SetConnectCallback(Tcp, (_, _) => Game.Run("events[#events + 1] = 'native'"));
        // A false result means that no attempt began, so no callback follows; the four events
        // below come from the two accepted attempts, the native callback running before the
        // script's.
        Assert.False(Sockets.BeginConnect("localhost", 1, Tcp));
        // The port is bound but not listening, so the connection is refused, and no other program
        // can take the port meanwhile.
        BeginConnect(PortOf(Bind(ProtocolType.Tcp)), Tcp);
        Assert.False(Sockets.BeginConnect("127.0.0.1", 1, Tcp));
        Until("#events == 2");

        BeginConnect(PortOf(_listener), Tcp);
        Sockets.DisConnect(Tcp);
        Assert.False(Sockets.BeginConnect("127.0.0.1", 1, Tcp));
        Until("#events == 4");
        // Goes past the ten-second limit of an attempt, where a second report of the abandoned one
        // would appear.
        Game.StepSeconds(11);
        Assert.Equal(("native, false, native, false", 2), (Events, Sockets.GetSocketVersion(Tcp)));
    }

    [Fact]
    public void An_unanswered_attempt_outlives_the_last_connections_workers_and_ends_after_ten_seconds()
    {
        // With its backlog full, a listener leaves further attempts unanswered.
        var deaf = Bind(ProtocolType.Tcp);
        deaf.Listen(0);
        for (var i = 0; i < 3; i++)
            _ = Bind(ProtocolType.Tcp).ConnectAsync(deaf.LocalEndPoint!);
        Connect();
        Sockets.DisConnect(Tcp);
        BeginConnect(PortOf(deaf), Tcp);

        // 9.9 seconds and then 0.2 more bracket the limit of ten.
        Game.StepSeconds(9.9);
        Assert.Equal(SocketStatus.Connecting, Sockets.GetStatus(Tcp));
        Game.StepSeconds(0.2);
        Assert.Equal("true, lost after 0, false", Events);
        Connect();
        // The limit of the failed attempt must not strike the new connection. Three accepted
        // attempts make version 3.
        Game.StepSeconds(11);
        Assert.Equal(("true, lost after 0, false, true", 3), (Events, Sockets.GetSocketVersion(Tcp)));
    }

    [Fact]
    public void Misuse_is_a_script_error_and_nothing_reconnects_after_dispose()
    {
        Assert.All(
            ["SendEmptyMsg(1, 1, 5)", "GetMsgIndex(5)", "NoDelay(1, 1, 1, 1, 1)", "BeginConnect('127.0.0.1', 70000, 1)"],
            call => Assert.Throws<LuaException>(() => Game.Run($"sockets:{call}")));
        var server = Connect();
        Game.Run("sockets:SetDisConnectCallback(1, function() again = sockets:BeginConnect('127.0.0.1', 1, 2) end)");
        GameDevice.CloseSockets!();
        Assert.True(Game.Eval<bool>("again == false and sockets:IsConnected(77)"));
        // Receiving zero bytes means that the client has closed its end.
        Assert.Equal(0, server.Receive(new byte[1]));
    }

    [Fact]
    public void A_hundred_thousand_mutated_packets_neither_crash_nor_run_away()
    {
        var random = new Random(7);
        CLogger.enableWarnLog = false;
        Sockets.SetCompressThreshold(0, 0);
        Game.Run("count = 0; function onMessage() count = count + 1; got[1] = nil end");
        // The packed body decodes to 1 literal, a match of 15 + 5 + 4 = 24 and 5 more literals,
        // together the 30 that 1E announces.
        var (plain, packed) = (Packet(new byte[40]), Packet(Hex("1E 1F61 0100 05 506161616161"), flag: 1));
        var before = GC.GetTotalAllocatedBytes();
        for (var round = 1; round <= 500; round++)
        {
            // Most damage ends a connection, so each gets many packets whose framing holds before any that may break it.
            var stream = new List<byte>();
            // Damage from byte 8 on spares the length, ids and flag, so these packets must all be
            // delivered: 500 * 200 is the lower bound of count.
            for (var i = 0; i < 200; i++)
                stream.AddRange(Mutate(plain, random, from: 8));
            // Odd rounds damage only the body, from byte 12 on, while even rounds may hit the
            // framing too. The 50 loose bytes behind it are read as further packets if the
            // connection lasts that long.
            stream.AddRange(Mutate(packed, random, from: round % 2 * 12).Concat(random.GetItems<byte>([0, 1, 9, 128, 255], 50)));
            using var server = Connect();
            server.Send([.. stream]);
            // Ends the stream, so that the client disconnects even when the damage does not make
            // it do so.
            server.Shutdown(SocketShutdown.Send);
            Until(() => !Sockets.IsConnected(Tcp));
        }
        Assert.InRange(Game.Eval<int>("count"), 100_000, 103_000);
        // The limit averages about 2 MiB a round, which buffers sized by damaged lengths would
        // soon exceed.
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 1L << 30);
    }

    [Fact]
    public void A_mutated_compressed_body_decodes_to_a_possible_length_or_is_refused()
    {
        var (random, compressor, refused) = (new Random(9), new DefaultMsgCompressor(0, 0), 0);
        var model = new ByteMsgPacket();
        model.SetSendData(random.GetItems<byte>([1, 1, 1, 1, 2], 300));
        compressor.Compress(model);
        for (var i = 0; i < 20_000; i++)
        {
            var packet = new ByteMsgPacket { Flag = model.Flag, Buffer = Mutate(model.SendData!, random) };
            try
            {
                compressor.Decompress(packet);
                // LZ4 cannot turn one byte into more than 255, hence the upper bound. An exception
                // of another type than the one caught below fails the test.
                Assert.InRange(packet.Buffer.Length, 0, 255 * model.SendData!.Length);
            }
            catch (InvalidDataException)
            {
                refused++;
            }
        }
        // Demands both outcomes: at least 1000 refusals and at least 100 bodies that still decode.
        Assert.InRange(refused, 1000, 19_900);
    }

    /// <summary>
    /// Sets the flag without asking whether the compressor did its work, so callers pass bodies
    /// longer than the threshold.
    /// </summary>
    private static byte[] Compressed(string body, int threshold)
    {
        var packet = new ByteMsgPacket();
        packet.SetSendData(Encoding.ASCII.GetBytes(body));
        new DefaultMsgCompressor(threshold, threshold).Compress(packet);
        return Packet(packet.SendData, flag: 1);
    }

    /// <summary>
    /// The stream does not own the socket, so disposing it leaves the connection open. ReadExactly
    /// throws if the client closes before count bytes have come.
    /// </summary>
    private static byte[] Read(Socket socket, int count)
    {
        var bytes = new byte[count];
        using var stream = new NetworkStream(socket);
        stream.ReadExactly(bytes);
        return bytes;
    }

    private Socket Connect(Socket? listener = null, string host = "127.0.0.1")
    {
        listener ??= _listener;
        BeginConnect(PortOf(listener), Tcp, host);
        // NoDelay lets small writes leave at once, which the test that sends single bytes relies
        // on.
        var server = Own(listener.Accept());
        (server.NoDelay, server.ReceiveTimeout) = (true, 30_000);
        Until(() => Sockets.IsConnected(Tcp));
        return server;
    }
}
