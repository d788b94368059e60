/*
 * Drives the sending side of a conversation on a clock that the caller passes in. Update decides
 * whether a flush is due, and Check tells when to call it again. Flush encodes acknowledgements,
 * probes and data, in that order, into one shared datagram buffer, which goes to the output
 * whenever the next segment would not fit. Send fills the snd_queue drained here, and Input
 * removes acknowledged segments from snd_buf.
 */
namespace Framework;

public sealed partial class Kcp
{
    /// <summary>A clock further than this from the next flush has jumped, and the schedule starts again.</summary>
    private const int ClockJump = 10000;

    /// <summary>The header of whatever carries no data; one is enough, since it is encoded at once.</summary>
    private readonly Segment _control = new(0);

    /// <summary>The datagram being assembled.</summary>
    private ByteBuf? buffer;

    private bool updated;
    private int ts_flush = IKCP_INTERVAL;
    private int ts_probe;
    private int probe_wait;

    /// <summary>Sets the clock, in milliseconds, and flushes if that is due.</summary>
    public void Update(long now)
    {
        current = (int)now;
        if (!updated || HasJumped(current))
            (updated, ts_flush) = (true, current);
        if (current - ts_flush < 0)
            return;
        // Stepping from the planned time keeps a steady beat: at interval 100, a flush planned for
        // 1000 and run at 1030 is followed by 1100. Run at 1250, 1100 is already past, so the next
        // is 1350 and missed beats are not made up.
        ts_flush += interval;
        if (current - ts_flush >= 0)
            ts_flush = current + interval;
        Flush();
    }

    /// <summary>The time at which <see cref="Update"/> should be called next.</summary>
    public int Check(long now)
    {
        var time = (int)now;
        if (!updated || HasJumped(time))
            return time;
        var wait = Math.Min(ts_flush - time, interval);
        foreach (var segment in snd_buf)
            wait = Math.Min(wait, segment.resendts - time);
        return time + Math.Max(wait, 0);
    }

    /// <summary>Sends the acknowledgements, the window probes and the data that is new or overdue.</summary>
    public void Flush()
    {
        if (!updated)
            return;
        (_control.conv, _control.wnd, _control.una) = (conv, Math.Max(rcv_wnd - rcv_queue.Count, 0), rcv_nxt);
        EmitAcknowledgements();
        ScheduleProbe();
        EmitProbes();
        // New segments must be numbered before the due ones are sent, since data leaves only from
        // snd_buf. The congestion window changes last and so counts from the next flush.
        NumberNewSegments();
        var (overtaken, lost) = EmitDueSegments();
        OutputBuf(isStat: true);
        ShrinkCongestionWindow(overtaken, lost);
    }

    private bool HasJumped(int time) => time - ts_flush is >= ClockJump or < -ClockJump;

    private void EmitAcknowledgements()
    {
        (_control.sn, _control.ts) = (0, 0);
        foreach (var (sn, ts) in acklist)
        {
            (_control.sn, _control.ts) = (sn, ts);
            EmitControl(IKCP_CMD_ACK);
        }
        acklist.Clear();
    }

    /// <summary>A peer whose window is shut is asked about it, ever more rarely.</summary>
    private void ScheduleProbe()
    {
        if (rmt_wnd != 0)
        {
            ts_probe = probe_wait = 0;
        }
        else if (probe_wait == 0)
        {
            (probe_wait, ts_probe) = (IKCP_PROBE_INIT, current + IKCP_PROBE_INIT);
        }
        else if (current - ts_probe >= 0)
        {
            // From 7000 the wait grows by half each time, to 10500, then 15750, up to 120000. The
            // flag set below is picked up by EmitProbes in the same flush.
            probe_wait = Math.Min(probe_wait + probe_wait / 2, IKCP_PROBE_LIMIT);
            ts_probe = current + probe_wait;
            probe |= IKCP_ASK_SEND;
        }
    }

    private void EmitProbes()
    {
        if ((probe & IKCP_ASK_SEND) != 0)
            EmitControl(IKCP_CMD_WASK);
        if ((probe & IKCP_ASK_TELL) != 0)
            EmitControl(IKCP_CMD_WINS);
        probe = 0;
    }

    private void NumberNewSegments()
    {
        var window = Math.Min(snd_wnd, rmt_wnd);
        if (nocwnd == 0)
            window = Math.Min(window, cwnd);
        var count = 0;
        for (; count < snd_queue.Count && snd_nxt - (snd_una + window) < 0; count++)
        {
            var segment = snd_queue[count];
            (segment.conv, segment.cmd, segment.sn) = (conv, IKCP_CMD_PUSH, snd_nxt++);
            snd_buf.Add(segment);
        }
        snd_queue.RemoveRange(0, count);
    }

    private (bool Overtaken, bool Lost) EmitDueSegments()
    {
        var (overtaken, lost) = (false, false);
        foreach (var segment in snd_buf)
        {
            // With rx_rto steady at 200 and nodelay 0, a new segment is due again after 225 ms,
            // then after 400 and 600; with nodelay set, after 200, 300 and 400. The time-out is
            // tested before fastack, so a segment both overdue and overtaken counts as lost.
            var grace = 0;
            if (segment.xmit == 0)
                (segment.rto, grace) = (rx_rto, nodelay == 0 ? rx_rto >> 3 : 0);
            else if (current - segment.resendts >= 0)
                (segment.rto, lost) = (segment.rto + (nodelay == 0 ? rx_rto : rx_rto / 2), true);
            else if (fastresend > 0 && segment.fastack >= fastresend)
                (segment.fastack, overtaken) = (0, true);
            else
                continue;
            segment.resendts = current + segment.rto + grace;
            (segment.ts, segment.wnd, segment.una) = (current, _control.wnd, rcv_nxt);
            Emit(segment, isStat: true);
            if (++segment.xmit >= IKCP_DEADLINK)
                state = -1;
        }
        return (overtaken, lost);
    }

    private void ShrinkCongestionWindow(bool overtaken, bool lost)
    {
        if (overtaken)
        {
            ssthresh = Math.Max((snd_nxt - snd_una) / 2, IKCP_THRESH_MIN);
            cwnd = ssthresh + fastresend;
            incr = cwnd * mss;
        }
        // Loss is handled after overtaking and wins: with 20 numbers in flight and fastresend 2,
        // overtaking gives ssthresh 10 and cwnd 12; if a time-out came too, ssthresh becomes 6 and
        // cwnd 1.
        if (lost)
            ssthresh = Math.Max(cwnd / 2, IKCP_THRESH_MIN);
        // A new conversation has cwnd 0, so unless nocwnd is set its first flush sends no data;
        // this opens the window to 1 for the next.
        if (lost || cwnd < 1)
            (cwnd, incr) = (1, mss);
    }

    private void EmitControl(byte cmd)
    {
        _control.cmd = cmd;
        Emit(_control, isStat: false);
    }

    private void Emit(Segment segment, bool isStat)
    {
        // Without a buffer the sum is null and the comparison false. At an mtu of 1400, 58 bare
        // headers of 24 bytes take 1392; one more would make 1416, so the datagram goes out first.
        if (buffer?.ReadableBytes() + IKCP_OVERHEAD + segment.Length > mtu)
            OutputBuf(isStat);
        buffer ??= new ByteBuf(3 * (mtu + IKCP_OVERHEAD));
        segment.Encode(buffer);
        if (segment.data is { } content)
            buffer.WriteBytes(content.Readable);
    }

    private void OutputBuf(bool isStat)
    {
        // In the first header the number follows conv (4 bytes), cmd (1), frg (1), wnd (2) and ts
        // (4).
        const int firstSequenceNumber = 12;
        if (buffer is not { } datagram)
            return;
        buffer = null;
        if (isStat)
            stat.Upload(datagram.GetInt(firstSequenceNumber));
        output.Output(datagram, this, user);
    }
}
