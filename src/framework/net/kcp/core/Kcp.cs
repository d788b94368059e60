namespace Framework;

/// <summary>
/// One end of a KCP conversation: reliable, ordered messages over datagrams. It has no socket, clock or thread of its own, and
/// one thread uses it. Times and sequence numbers wrap, so they are compared by the sign of their difference.
/// </summary>
public sealed partial class Kcp(int conv, IKcpOutput output, object? user)
{
    public const int IKCP_RTO_NDL = 30;
    public const int IKCP_RTO_MIN = 100;
    public const int IKCP_RTO_DEF = 200;
    public const int IKCP_RTO_MAX = 60000;
    public const byte IKCP_CMD_OPEN_CONNECTION_ERROR = 73;
    public const byte IKCP_CMD_CONNECTION_BROKEN = 74;
    public const byte IKCP_CMD_CLOSE_CONNECTION = 75;
    public const byte IKCP_CMD_PUSH = 81;
    public const byte IKCP_CMD_ACK = 82;
    public const byte IKCP_CMD_WASK = 83;
    public const byte IKCP_CMD_WINS = 84;
    public const int IKCP_ASK_SEND = 1;
    public const int IKCP_ASK_TELL = 2;
    public const int IKCP_WND_SND = 32;
    public const int IKCP_WND_RCV = 32;
    public const int IKCP_MTU_DEF = 1400;
    public const int IKCP_ACK_FAST = 3;
    public const int IKCP_INTERVAL = 100;
    public const int IKCP_OVERHEAD = 24;
    public const int IKCP_DEADLINK = 10;
    public const int IKCP_THRESH_INIT = 2;
    public const int IKCP_THRESH_MIN = 2;
    public const int IKCP_PROBE_INIT = 7000;
    public const int IKCP_PROBE_LIMIT = 120000;

    private const int MostFragments = 255;

    private readonly KcpStatistics stat = new();

    /// <summary>Cut from messages, not yet numbered.</summary>
    private readonly List<Segment> snd_queue = [];

    /// <summary>Numbered and not yet acknowledged, in order.</summary>
    private readonly List<Segment> snd_buf = [];

    /// <summary>Received ahead of a gap, in order.</summary>
    private readonly List<Segment> rcv_buf = [];

    /// <summary>Received without a gap, waiting to be taken as messages.</summary>
    private readonly List<Segment> rcv_queue = [];

    private readonly List<(int sn, int ts)> acklist = [];

    // Settings.
    private int mtu = IKCP_MTU_DEF;
    private int interval = IKCP_INTERVAL;
    private int snd_wnd = IKCP_WND_SND;
    private int rcv_wnd = IKCP_WND_RCV;
    private volatile int rx_minrto = IKCP_RTO_MIN;
    private int nodelay;
    private int fastresend;
    private int nocwnd;
    private bool stream;

    // The oldest number not acknowledged, the next to give and the next expected.
    private int snd_una;
    private int snd_nxt;
    private int rcv_nxt;

    // The smoothed round trip, its variation, and the retransmission time-out that follows from them.
    private int rx_srtt;
    private int rx_rttval;
    private int rx_rto = IKCP_RTO_DEF;

    // The peer's window and the congestion window, with its slow-start threshold and its growth in bytes.
    private int rmt_wnd = IKCP_WND_RCV;
    private int cwnd;
    private int ssthresh = IKCP_THRESH_INIT;
    private int incr;

    private int probe;
    private int current;
    private int nextUpdate;

    /// <summary>0 while the link is alive; -1 once a segment has been sent <see cref="IKCP_DEADLINK"/> times.</summary>
    public int state { get; private set; }

    private static bool Tracing => KcpLogger.IsLogEnabled(KcpLogger.Level.Verbose);

    /// <summary>The most content that one segment holds.</summary>
    private int mss => mtu - IKCP_OVERHEAD;

    /// <summary>Queues the readable bytes as one message. Answers 0, or -1 for an empty one, or -2 for one too long.</summary>
    public int Send(ByteBuf buffer)
    {
        Trace("IKCP_LOG_SEND", buffer);
        if (buffer.ReadableBytes() == 0)
            return -1;
        if (stream && snd_queue is [.., { data: { } last }])
            last.WriteBytes(buffer, Math.Min(mss - last.ReadableBytes(), buffer.ReadableBytes()));
        var count = (buffer.ReadableBytes() + mss - 1) / mss;
        if (count > MostFragments)
            return -2;
        while (count-- > 0)
        {
            var size = Math.Min(buffer.ReadableBytes(), mss);
            var segment = new Segment(size) { frg = stream ? 0 : count };
            segment.data!.WriteBytes(buffer, size);
            snd_queue.Add(segment);
        }
        return 0;
    }

    /// <summary>The size of the next complete message, or -1.</summary>
    public int PeekSize()
    {
        if (rcv_queue.Count == 0 || rcv_queue.Count <= rcv_queue[0].frg)
            return -1;
        var size = 0;
        foreach (var segment in rcv_queue)
        {
            size += segment.Length;
            if (segment.frg == 0)
                return size;
        }
        return -1;
    }

    /// <summary>Appends the next message to the buffer. Answers its size, or -1 if nothing came, or -2 if only a part.</summary>
    public int Receive(ByteBuf buffer)
    {
        var size = PeekSize();
        if (size < 0)
            return rcv_queue.Count == 0 ? -1 : -2;
        var wasFull = rcv_queue.Count >= rcv_wnd;
        if (MergeFragments(buffer) != size)
            throw new InvalidDataException("数据异常.");
        PromoteReceived();
        if (wasFull && rcv_queue.Count < rcv_wnd)
            probe |= IKCP_ASK_TELL;
        return size;
    }

    /// <summary>The next complete message, if any, in a buffer of exactly its size. Empty ones are passed over.</summary>
    public ByteBuf? TakeMessage()
    {
        for (int size; (size = PeekSize()) >= 0;)
        {
            var message = new ByteBuf(size);
            if (Receive(message) > 0)
                return message;
        }
        return null;
    }

    /// <summary>How many segments are not yet acknowledged.</summary>
    public int WaitSnd() => snd_buf.Count + snd_queue.Count;

    public int SetMtu(int mtu)
    {
        if (mtu < 50)
            return -1;
        this.mtu = mtu;
        buffer = null;
        return 0;
    }

    public int Interval(int interval)
    {
        this.interval = Math.Clamp(interval, 10, 5000);
        return 0;
    }

    /// <summary>A negative argument leaves its setting alone.</summary>
    public int NoDelay(int nodelay, int interval, int resend, int nc)
    {
        if (nodelay >= 0)
            (this.nodelay, rx_minrto) = (nodelay, nodelay != 0 ? IKCP_RTO_NDL : IKCP_RTO_MIN);
        if (interval >= 0)
            Interval(interval);
        if (resend >= 0)
            fastresend = resend;
        if (nc >= 0)
            nocwnd = nc;
        return 0;
    }

    public int WndSize(int sndwnd, int rcvwnd)
    {
        if (sndwnd > 0)
            snd_wnd = sndwnd;
        if (rcvwnd > 0)
            rcv_wnd = rcvwnd;
        return 0;
    }

    /// <summary>May be called from any thread.</summary>
    public void SetMinRto(int min) => rx_minrto = min;

    public void SetConv(int value) => conv = value;

    public bool IsStream() => stream;

    public void SetStream(bool value) => stream = value;

    public object? GetUser() => user;

    public void SetNextUpdate(int time) => nextUpdate = time;

    public int GetNextUpdate() => nextUpdate;

    public string GetStat() => stat.GetSerial();

    public double GetStatValue(int statType, int mathType) => stat.GetValue(statType, mathType);

    /// <summary>Begins both directions at another number than 0, so that the wrap can be reached quickly.</summary>
    internal void StartSequenceAt(int sn) => snd_una = snd_nxt = rcv_nxt = sn;

    private static void Trace(string tag, string text) => KcpLogger.Log(tag, text, KcpLogger.Level.Verbose);

    private static void Trace(string tag, ByteBuf bytes) => KcpLogger.Log(tag, bytes.GetRaw(), KcpLogger.Level.Verbose);

    private int MergeFragments(ByteBuf target)
    {
        var start = target.WriterIndex();
        var count = rcv_queue.FindIndex(static segment => segment.frg == 0) + 1;
        for (var i = 0; i < count; i++)
        {
            if (rcv_queue[i].data is { } content)
                target.WriteBytes(content);
            if (Tracing)
                Trace("IKCP_LOG_RECV", $"recv sn={rcv_queue[i].sn}");
        }
        rcv_queue.RemoveRange(0, count);
        return target.WriterIndex() - start;
    }

    private void PromoteReceived()
    {
        var count = 0;
        for (; count < rcv_buf.Count && rcv_buf[count].sn == rcv_nxt && rcv_queue.Count < rcv_wnd; count++, rcv_nxt++)
            rcv_queue.Add(rcv_buf[count]);
        rcv_buf.RemoveRange(0, count);
    }
}
