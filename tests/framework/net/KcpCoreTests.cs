/*
 * Drives the KCP core with no network and no real clock: the test class is the core's own output,
 * so whatever an update sends lands in _sent, and time is simply the number handed to Update. A
 * typical test feeds hand-made segments through Input, calls SentAt with rising times and compares
 * the command and number of what came out. SentAt empties _sent first, so its answer covers a
 * single update.
 */
using static Vumo.Tests.Net.Segments;

namespace Vumo.Tests.Net;

public sealed class KcpCoreTests : IKcpOutput, IDisposable
{
    private const int Conv = 7;

    private readonly TestHost _host = TestHost.Bare();
    private readonly List<(Kcp From, byte[] Datagram)> _sent = [];
    private readonly Kcp _kcp;

    public KcpCoreTests() => _kcp = new Kcp(Conv, this, null);

    /// <summary>
    /// A header takes 24 bytes, so 23 give -1, and 24 that announce a byte of content they lack
    /// give -2. Conversation 8 with command 75 gives -1 and not -6, so the conversation is checked
    /// before the command. A bad later segment still counts (-5), while two stray bytes after a
    /// whole segment do not.
    /// </summary>
    public static TheoryData<byte[], int> Datagrams => new()
    {
        { Make(Conv, Data)[..23], -1 },
        { Make(8, Data), -1 },
        { Make(Conv, Data, content: [1])[..24], -2 },
        { Make(Conv, 76), -3 },
        { Make(Conv, 73), -4 },
        { [.. Make(Conv, Ack), .. Make(Conv, 74)], -5 },
        { Make(Conv, 75), -6 },
        { Make(8, 75), -1 },
        { Make(8, 73), -1 },
        { [.. Make(Conv, 84), 1, 2], 0 },
    };

    /// <summary>
    /// Copies the bytes, so that later changes to msg cannot alter the record, and keeps the
    /// sender, because one test runs two cores on this output.
    /// </summary>
    void IKcpOutput.Output(ByteBuf msg, Kcp kcp, object? user) => _sent.Add((kcp, msg.Readable.ToArray()));

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Datagrams))]
    public void Input_says_what_is_wrong_with_a_datagram(byte[] datagram, int result) => Assert.Equal(result, Input(datagram));

    [Fact]
    public void A_message_is_cut_into_at_most_255_fragments_that_count_down()
    {
        _kcp.NoDelay(-1, -1, -1, nc: 1);
        _kcp.Send(new ByteBuf(new byte[3000]));
        // The clock is wider than the 32-bit stamp, so 0x1_0000_0005 goes out as 5.
        _kcp.Update(0x1_0000_0005);
        Assert.Equal(
            new (int Size, byte Frg)[] { (1376, 2), (1376, 1), (248, 0) }
                .Select((part, sn) => Make(Conv, Data, sn, content: new byte[part.Size], ts: 5, frg: part.Frg, wnd: 32)),
            _sent.Select(sent => sent.Datagram));
        // An empty message gives -1. Exactly 255 fragments of 1376 bytes pass, and one byte more
        // would need a 256th and gives -2.
        Assert.Equal([-1, 0, -2], new[] { 0, 1376 * 255, 1376 * 255 + 1 }.Select(size => _kcp.Send(new ByteBuf(new byte[size]))));
    }

    [Fact]
    public void Data_outside_the_window_is_ignored_old_data_is_acknowledged_and_a_reopened_window_is_announced()
    {
        _kcp.WndSize(0, 2);
        // Numbers 0 and 1 fit the window of two, and 2 lies outside it. A fragment count of 1 - sn
        // makes 0 and 1 the two halves of one message.
        foreach (var sn in new[] { 2, 1, 0, 0 })
            Input(Make(Conv, Data, sn, content: [(byte)sn], frg: (byte)(1 - sn)));
        Assert.Equal("82:1 82:0 82:0", SentAt(0));
        Assert.Equal([0, 1], _kcp.TakeMessage()!.GetRaw());
        Assert.Equal("84:0", SentAt(100));
    }

    [Theory]
    [InlineData(0, "10 240 640 1240")]
    [InlineData(1, "10 210 510 910 1410")]
    public void Retransmissions_back_off(int nodelay, string times)
    {
        _kcp.NoDelay(nodelay, 10, 0, 0);
        _kcp.Send(new ByteBuf([1]));
        // The gaps are 230, 400 and 600 without nodelay but 200, 300, 400 and 500 with it, so
        // nodelay lengthens the wait by 100 a try instead of about 200.
        Assert.Equal(times, string.Join(' ', Enumerable.Range(0, 1500).Where(time => SentAt(time) == "81:0")));
    }

    [Fact]
    public void Segments_overtaken_twice_are_sent_again_at_once_and_the_round_trip_sets_the_time_out()
    {
        _kcp.NoDelay(1, 10, 2, 1);
        for (var i = 0; i < 4; i++)
            _kcp.Send(new ByteBuf([1]));
        SentAt(0);
        SentAt(100);
        Input(Make(Conv, Ack, sn: 2));
        // The segment stamped 0 is acknowledged at 100, and a first round trip of 100 gives a
        // time-out of 100 + 4 * 50 = 300. Being overtaken once is not enough for a resend.
        Assert.Equal((300, ""), (_kcp.GetStatValue(KcpStatistics.StatTypeRto, KcpStatistics.MathTypeMax), SentAt(110)));
        Input(Make(Conv, Ack, sn: 2));
        // The repeated acknowledgement counts as a second overtaking of 0 and 1, though 2 has
        // already left the flight. Nothing overtook 3, so it just waits.
        Assert.Equal(("81:0 81:1", 3, 130), (SentAt(120), _kcp.WaitSnd(), _kcp.Check(121)));
    }

    [Fact]
    public void Acknowledgements_of_nothing_in_flight_or_with_a_forged_time_leave_the_time_out_alone()
    {
        string ResendsOfTheFirst(bool forged)
        {
            var (kcp, random, times) = (new Kcp(Conv, this, null), new Random(1), new List<int>());
            // Fast resend stays off (0), or the higher forged numbers would send segment 0 early
            // and the two runs would differ.
            kcp.NoDelay(0, 10, 0, 1);
            kcp.Send(new ByteBuf([1]));
            kcp.Send(new ByteBuf([2]));
            for (var time = 0; time < 5000; time += 10)
            {
                for (var i = 0; forged && time > 0 && i < 100; i++)
                    kcp.Input(new ByteBuf(Make(Conv, Ack, sn: random.Next(2, 1000), ts: random.Next(int.MinValue, time))));
                // This one names a segment really in flight, so WaitSnd drops to 1, yet its round
                // trip of 5,000,000 must not count.
                if (forged && time == 20)
                    kcp.Input(new ByteBuf(Make(Conv, Ack, sn: 1, ts: time - 5_000_000)));
                _sent.Clear();
                kcp.Update(time);
                if (_sent.SelectMany(sent => Split(sent.Datagram)).Any(segment => segment is (Data, 0, _, _)))
                    times.Add(time);
            }
            Assert.Equal(forged ? 1 : 2, kcp.WaitSnd());
            Assert.Equal(0, kcp.GetStatValue(KcpStatistics.StatTypeDown, KcpStatistics.MathTypeTotal));
            return string.Join(' ', times);
        }

        Assert.Equal("0 230 630 1230 2030 3030 4230", ResendsOfTheFirst(forged: false));
        Assert.Equal(ResendsOfTheFirst(forged: false), ResendsOfTheFirst(forged: true));
    }

    [Fact]
    public void The_congestion_window_grows_with_acknowledgements_and_shuts_at_a_loss()
    {
        _kcp.SetMtu(50);
        for (var i = 0; i < 99; i++)
            _kcp.Send(new ByteBuf([1]));
        var (acknowledged, bursts) = (0, new List<int>());
        for (var time = 0; time <= 600; time += 100)
        {
            bursts.Add(SentAt(time).Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
            // Here una alone acknowledges, up to 10 in total. The burst sent at 600 gets no
            // answer, so 10 to 12 time out and go again at 900.
            if (time < 600)
                Input(Make(Conv, 84, una: acknowledged += bursts[^1]));
        }
        Assert.Equal([0, 1, 2, 2, 2, 3, 3], bursts);
        Assert.Equal("81:10 81:11 81:12", SentAt(900));
        Input(Make(Conv, 84, una: 13));
        Assert.Equal("81:13 81:14", SentAt(1000));
    }

    [Fact]
    public void A_shut_window_is_probed_ever_more_rarely()
    {
        Input(Make(Conv, 84, wnd: 0));
        _kcp.Send(new ByteBuf([1]));
        // Each wait is half as long again: 7000, 10500, 15750. The third ends at 33250, which the
        // steps of 100 show as 33300.
        Assert.Equal([7000, 17500, 33300], Enumerable.Range(0, 400).Select(step => step * 100).Where(time => SentAt(time) != ""));
    }

    [Theory]
    [InlineData(int.MaxValue - 100, false)]
    [InlineData(-100, false)]
    [InlineData(int.MaxValue - 100, true)]
    public void Sequence_numbers_and_clocks_wrap_on_a_bad_link(int start, bool stream)
    {
        var (peer, random, received) = (new Kcp(Conv, this, null), new Random(start), new ByteBuf());
        var content = random.GetItems<byte>([1, 2, 3], 30_000);
        Array.ForEach([_kcp, peer], core => core.StartSequenceAt(start));
        _kcp.SetMtu(100);
        _kcp.NoDelay(1, 10, 2, 1);
        peer.Interval(10);
        _kcp.SetStream(stream);
        // With an MTU of 100 a segment holds 76 bytes, so 30,000 bytes need at least 395 segments,
        // enough to carry the numbers past a wrap that lies about 100 ahead.
        Assert.All(content.Chunk(200), message => Assert.Equal(0, _kcp.Send(new ByteBuf(message))));
        for (long time = start; _kcp.WaitSnd() > 0 && time < start + 600_000L; time += 10)
        {
            Array.ForEach([_kcp, peer], core => core.Update(time));
            foreach (var (from, datagram) in _sent.Where(_ => random.Next(5) > 0).OrderBy(_ => random.Next()))
                (from == peer ? _kcp : peer).Input(new ByteBuf(datagram));
            _sent.Clear();
            while (peer.TakeMessage() is { } message)
                received.WriteBytes(message);
        }
        Assert.Equal(content, received.GetRaw());
    }

    [Fact]
    public void Statistics_keep_the_last_sample_of_each_number()
    {
        var stat = new KcpStatistics();
        Assert.Equal("0_0_0_0.00_0_0.00_0.00_0.00_0_0.00_0.00", stat.GetSerial());
        Array.ForEach([5, 5, 6], stat.Upload);
        // The second sample of number 1 replaces its 99, so the mean below is (10 + 20 + 30 + 40)
        // / 4 = 25, while the count of 5 includes the repeat.
        foreach (var (sn, rtt) in new[] { (1, 99), (1, 10), (2, 20), (3, 30), (4, 40) })
            stat.Download(sn, rtt, 1200);
        Assert.Equal("3_5_2_25.00_30_10.00_125.00_1,200.00_1200_0.00_0.00", stat.GetSerial());
        Assert.Equal((3, 0, 0), (stat.GetDistinct(2, 20, 0), stat.GetValue(2, 7), stat.GetValue(9, 0)));
    }

    [Fact]
    public void The_trace_is_filtered_by_level_and_by_kind_of_message()
    {
        // Must run before SetLevel, since the level is set by a static call and would then let
        // this text through.
        KcpLogger.Log("hidden", [1], KcpLogger.Level.Verbose);
        KcpLogger.SetLevel(KcpLogger.Level.Verbose);
        KcpLogger.IgnoreLog(-1, 2);
        KcpLogger.Log(-1, 2, "hidden", "", KcpLogger.Level.Info);
        KcpLogger.Log("tag", [1, 255], KcpLogger.Level.Verbose);
        Assert.Matches(@"^<color=#F3DBA9>\[\d\d:\d\d:\d\d \d{3}\]\[tag\] 1 255 </color>$", Assert.Single(_host.Log));
    }

    [Fact]
    public void A_buffer_grows_exactly_and_ignores_what_does_not_fit()
    {
        var buffer = new ByteBuf(3).WriteShortLE(258).WriteByte(255);
        // The twin shares the bytes, so the 9 shows in buffer as well. The other three calls reach
        // past the 3 bytes held and change nothing.
        var twin = buffer.Duplicate().SetByte(0, 9).SetInt(0, -1).SkipBytes(4).ReaderIndex(4);
        Assert.Equal((0, 0, "9 1 255 "), (twin.ReadInt(), twin.ReaderIndex(), buffer.GetPrint()));
        // Growth gives the twin an array of its own with 3 + 1 + (2 + 2) + (2 + 1) = 11 bytes, so
        // buffer keeps its 9.
        twin.WriteByte(4).WriteUTF8("é").WriteUTF8LE("a").SetByte(0, 1);
        Assert.Equal((0x0101FF04, "é", "a"), (twin.ReadInt(), twin.ReadUTF8(), twin.ReadUTF8LE()));
        Assert.Equal((11, 9), (twin.Capacity(), buffer.GetByte(0)));
    }

    private int Input(byte[] datagram) => _kcp.Input(new ByteBuf(datagram));

    /// <summary>What the core sends at that time, as command:number.</summary>
    private string SentAt(int time)
    {
        _sent.Clear();
        _kcp.Update(time);
        return string.Join(' ', _sent.SelectMany(sent => Split(sent.Datagram)).Select(segment => $"{segment.Cmd}:{segment.Sn}"));
    }
}
