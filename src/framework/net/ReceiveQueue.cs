namespace Framework;

/// <summary>
/// The received packets of one connection on their way from its worker to the main thread, the one place where the two
/// meet. It holds at most <see cref="MostPackets"/> packets and <see cref="MostBytes"/> bytes of bodies, but takes one
/// packet of any size when it is empty. A worker that finds it full stops taking from its peer, so the peer's window
/// closes and nothing is dropped: memory stays bounded however fast a server sends, and every packet comes out once and
/// in order. A full queue takes more only once it is half empty, so that the two threads do not take turns packet by packet.
/// </summary>
public sealed class ReceiveQueue(Action? onRoom = null)
{
    /// <summary>Forty frames of the throughput that docs/protocols.md suggests, so that no frame waits on the limit.</summary>
    public const int MostPackets = 4096;

    /// <summary>Forty frames of such packets of 1 KiB.</summary>
    public const int MostBytes = 4 * 1024 * 1024;

    private readonly Queue<IMsgPacket> _packets = new();
    private long _bytes;
    private bool _full;
    private bool _ended;
    private bool _closed;

    /// <summary>Whether the worker has added its last packet and all of them have been taken.</summary>
    public bool HasEnded
    {
        get
        {
            lock (_packets)
                return _ended && _packets.Count == 0;
        }
    }

    /// <summary>For the worker: whether one more packet fits now.</summary>
    public bool HasRoom
    {
        get
        {
            lock (_packets)
                return !_full;
        }
    }

    /// <summary>How many packets wait.</summary>
    public int Count
    {
        get
        {
            lock (_packets)
                return _packets.Count;
        }
    }

    /// <summary>For the worker: waits until one more packet fits. False once the queue is closed.</summary>
    public bool WaitForRoom()
    {
        lock (_packets)
        {
            while (!_closed && _full)
                Monitor.Wait(_packets);
            return !_closed;
        }
    }

    /// <summary>For the worker: adds a packet, whether or not it fits; ask <see cref="WaitForRoom"/> first.</summary>
    public void Add(IMsgPacket packet)
    {
        lock (_packets)
        {
            _packets.Enqueue(packet);
            _bytes += packet.Buffer?.Length ?? 0;
            _full |= _packets.Count >= MostPackets || _bytes >= MostBytes;
        }
    }

    /// <summary>For the worker: no packet follows the ones added.</summary>
    public void End()
    {
        lock (_packets)
            _ended = true;
    }

    /// <summary>For the main thread: the next packet, if one waits.</summary>
    public bool TryTake(out IMsgPacket packet)
    {
        packet = null!;
        return Take(new Span<IMsgPacket>(ref packet)) == 1;
    }

    /// <summary>For the main thread: fills the span with the next packets, as many as wait, in one hold of the lock.</summary>
    public int Take(Span<IMsgPacket> into)
    {
        var (count, freed) = (0, false);
        lock (_packets)
        {
            for (; count < into.Length && _packets.TryDequeue(out var packet); count++)
            {
                _bytes -= packet.Buffer?.Length ?? 0;
                into[count] = packet;
            }
            freed = _full && _packets.Count <= MostPackets / 2 && _bytes <= MostBytes / 2;
            if (freed)
            {
                _full = false;
                Monitor.PulseAll(_packets);
            }
        }
        if (freed)
            onRoom?.Invoke();
        return count;
    }

    /// <summary>For the main thread: nobody takes any more, so a worker that waits for room gives up.</summary>
    public void Close()
    {
        lock (_packets)
        {
            _closed = true;
            Monitor.PulseAll(_packets);
        }
    }
}
