namespace Framework;

public sealed partial class Kcp
{
    /// <summary>Whether a result of <see cref="Input"/> means that the peer has ended the conversation.</summary>
    public static bool IsEnding(int result) => result <= -4;

    /// <summary>
    /// Takes in one datagram. Answers 0; or -1 if it is short or foreign, -2 for a wrong length, -3 for an unknown command;
    /// or -4, -5, -6 for the commands 73, 74, 75 of this conversation. The segments before a failing one keep their effect.
    /// </summary>
    public int Input(ByteBuf? data)
    {
        if (data is null)
            return -1;
        if (Tracing)
            Trace("IKCP_LOG_INPUT", $"[RI] {data.Capacity()} bytes {data.ReadableBytes()} ReadableBytes");
        Trace("IKCP_LOG_INPUT_DATA", data);
        if (data.ReadableBytes() < IKCP_OVERHEAD)
            return -1;
        var oldestBefore = snd_una;
        int? maxack = null;
        while (data.ReadableBytes() >= IKCP_OVERHEAD)
        {
            var header = Header.Read(data);
            if (Fault(header, data.ReadableBytes()) is < 0 and var fault)
                return fault;
            rmt_wnd = header.wnd;
            // The acknowledgement first: the una beside it usually covers the same segment, which must still be in flight.
            Apply(header, data.Readable[..header.len]);
            ForgetBefore(header.una);
            if (header.cmd == IKCP_CMD_ACK && (maxack is null || header.sn - maxack > 0))
                maxack = header.sn;
            data.SkipBytes(header.len);
        }
        if (maxack is { } latest && IsInFlight(latest))
            CountOvertaken(latest);
        if (snd_una - oldestBefore > 0)
            GrowCongestionWindow();
        return 0;
    }

    /// <summary>An ending counts only in its own conversation, or one datagram of a stranger's guess would end any.</summary>
    private int Fault(in Header header, int bytesLeft)
    {
        if (header.conv != conv)
        {
            if (Tracing)
                Trace("IKCP_LOG_INPUT_RESULT", $"this.conv {conv}, conv_ {header.conv}");
            return -1;
        }
        if (header.cmd is >= IKCP_CMD_OPEN_CONNECTION_ERROR and <= IKCP_CMD_CLOSE_CONNECTION)
            return -4 - (header.cmd - IKCP_CMD_OPEN_CONNECTION_ERROR);
        if (header.len < 0 || header.len > bytesLeft)
            return -2;
        return header.cmd is < IKCP_CMD_PUSH or > IKCP_CMD_WINS ? -3 : 0;
    }

    private void Apply(in Header header, ReadOnlySpan<byte> content)
    {
        switch (header.cmd)
        {
            case IKCP_CMD_ACK:
                OnAcknowledgement(header.sn, header.ts);
                break;
            case IKCP_CMD_PUSH:
                OnData(header, content);
                break;
            case IKCP_CMD_WASK:
                probe |= IKCP_ASK_TELL;
                Trace("IKCP_LOG_IN_PROBE", "input probe");
                break;
            case IKCP_CMD_WINS when Tracing:
                Trace("IKCP_LOG_IN_WINS", $"input wins: {header.wnd}");
                break;
        }
    }

    private bool IsInFlight(int sn) => sn - snd_una >= 0 && sn - snd_nxt < 0;

    /// <summary>How many unacknowledged segments have a number before this one.</summary>
    private int CountBefore(int sn)
    {
        var count = 0;
        while (count < snd_buf.Count && snd_buf[count].sn - sn < 0)
            count++;
        return count;
    }

    private void ForgetBefore(int una) => Forget(0, CountBefore(una));

    private void Forget(int index, int count)
    {
        snd_buf.RemoveRange(index, count);
        snd_una = snd_buf.Count > 0 ? snd_buf[0].sn : snd_nxt;
    }

    /// <summary>
    /// Only the acknowledgement of a segment in flight that echoes the time of its last transmission is a round trip: any
    /// other is stale or forged, and one forged sample could hold every later segment back for a minute.
    /// </summary>
    private void OnAcknowledgement(int sn, int ts)
    {
        var rtt = current - ts;
        if (Tracing)
            Trace("IKCP_LOG_IN_DATA", $"input ack: sn={sn} current={current} ts={ts} rtt={rtt} rto={rx_rto}");
        if (!IsInFlight(sn) || CountBefore(sn) is var index && (index == snd_buf.Count || snd_buf[index].sn != sn))
            return;
        if (snd_buf[index].ts == ts && rtt >= 0)
        {
            EstimateRoundTrip(rtt);
            stat.Download(sn, rtt, rx_rto);
        }
        Forget(index, 1);
    }

    /// <summary>The sums are 64-bit: a segment held in flight for days gives a sample that 32 bits cannot weigh.</summary>
    private void EstimateRoundTrip(int rtt)
    {
        if (rx_srtt == 0)
        {
            (rx_srtt, rx_rttval) = (rtt, rtt / 2);
        }
        else
        {
            rx_rttval = (int)((3L * rx_rttval + Math.Abs(rtt - rx_srtt)) / 4);
            rx_srtt = (int)Math.Max(1, (7L * rx_srtt + rtt) / 8);
        }
        rx_rto = (int)Math.Min(Math.Max(rx_srtt + Math.Max(interval, 4L * rx_rttval), rx_minrto), IKCP_RTO_MAX);
    }

    private void OnData(in Header header, ReadOnlySpan<byte> content)
    {
        var sn = header.sn;
        if (Tracing)
            Trace("IKCP_LOG_IN_DATA", $"input psh: sn={sn} ts={header.ts}");
        if (sn - (rcv_nxt + rcv_wnd) >= 0)
            return;
        acklist.Add((sn, header.ts));
        if (sn - rcv_nxt < 0)
            return;
        var index = rcv_buf.Count;
        while (index > 0 && rcv_buf[index - 1].sn - sn > 0)
            index--;
        if (index == 0 || rcv_buf[index - 1].sn != sn)
        {
            var segment = new Segment(content.Length) { frg = header.frg, sn = sn };
            segment.data?.WriteBytes(content);
            rcv_buf.Insert(index, segment);
        }
        PromoteReceived();
    }

    private void CountOvertaken(int maxack)
    {
        for (int i = 0, count = CountBefore(maxack); i < count; i++)
            snd_buf[i].fastack++;
    }

    private void GrowCongestionWindow()
    {
        if (cwnd >= rmt_wnd)
            return;
        if (cwnd < ssthresh)
        {
            cwnd++;
            incr += mss;
            return;
        }
        incr = Math.Max(incr, mss);
        incr += mss * mss / incr + mss / 16;
        if ((cwnd + 1) * mss <= incr)
            cwnd++;
    }

    private readonly record struct Header(int conv, byte cmd, byte frg, ushort wnd, int ts, int sn, int una, int len)
    {
        public static Header Read(ByteBuf data) => new(
            data.ReadInt(), data.ReadByte(), data.ReadByte(), (ushort)data.ReadShort(),
            data.ReadInt(), data.ReadInt(), data.ReadInt(), data.ReadInt());
    }
}
