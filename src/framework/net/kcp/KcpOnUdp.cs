using System.Collections.Concurrent;
using System.Net.Sockets;
using static Framework.KcpLogger.Level;

namespace Framework;

/// <summary>Joins a KCP core to a UDP endpoint. Any thread queues messages and datagrams; one thread steps the core.</summary>
public sealed class KcpOnUdp : IKcpOutput, IUdpListener
{
    private const int LongestWait = 10;

    /// <summary>Past so many datagrams that wait for a step, more are dropped, as a full buffer of the system would.</summary>
    private const int MostWaitingDatagrams = 4096;

    private readonly UdpHandle client;
    private readonly Kcp kcp;
    private readonly ConcurrentQueue<ByteBuf> received = [];
    private readonly ConcurrentQueue<ByteBuf> sendList = [];
    private readonly object _signal = new();
    private readonly TimeProvider _clock = SocketFactory.Clock;
    private readonly long _bornAt;
    private readonly long _bornAtTimestamp;

    private (int nodelay, int interval, int resend, int nc) _pacing = (0, Kcp.IKCP_INTERVAL, 0, 0);
    private (int sndwnd, int rcvwnd) _windows = (Kcp.IKCP_WND_SND, Kcp.IKCP_WND_RCV);
    private int mtu = Kcp.IKCP_MTU_DEF;
    private volatile bool needUpdate;
    private int _waitingDatagrams;
    private int _ending;
    private long timeout;
    private long? lastTime;
    private long _stepStartedAt;
    private IKcpListener? kcpListener;

    public KcpOnUdp(UdpHandle udpClient, int conv)
    {
        (client, kcp) = (udpClient, new Kcp(conv, this, null));
        (_bornAt, _bornAtTimestamp) = (_clock.GetUtcNow().ToUnixTimeMilliseconds(), _clock.GetTimestamp());
    }

    /// <summary>The time since this link was made.</summary>
    public TimeSpan Age => _clock.GetElapsedTime(_bornAtTimestamp);

    /// <summary>Milliseconds since 1970, counted on from the link's birth: the device's clock may be set back.</summary>
    private long Now => _bornAt + (long)Age.TotalMilliseconds;

    /// <summary>Applies the settings and starts to receive. A failure goes to the listener and answers false.</summary>
    public bool Connect(string host, int port)
    {
        try
        {
            kcp.NoDelay(_pacing.nodelay, _pacing.interval, _pacing.resend, _pacing.nc);
            kcp.WndSize(_windows.sndwnd, _windows.rcvwnd);
            kcp.SetMtu(mtu);
            client.Connect(host, port);
            client.SetListener(this);
            client.Start();
            return true;
        }
        catch (Exception error)
        {
            HandleException(error);
            return false;
        }
    }

    public void Send(ByteBuf content)
    {
        sendList.Enqueue(content);
        Wake();
    }

    /// <summary>Sends one datagram at once, outside the core.</summary>
    public void RawSend(ByteBuf content)
    {
        try
        {
            client.Send(content.GetRaw(), content.ReadableBytes());
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionRefused)
        {
            // The refusal of an earlier datagram, which either a send or the receive may meet. This one is simply lost.
        }
    }

    /// <summary>
    /// One step of the link. Answers 0, or the core's negative result when the server has ended it and every message that
    /// came before the ending has been handed on.
    /// </summary>
    public int KcpUpdate()
    {
        needUpdate = false; // First, so that what is queued during the step is not slept on.
        _stepStartedAt = Now;
        if (FeedDatagrams() is < 0 and var ending && _ending == 0)
            _ending = ending;
        while (kcpListener is not { HasRoom: false } && kcp.TakeMessage() is { } message)
        {
            lastTime = Now;
            HandleReceive(message);
        }
        if (_ending < 0 && kcp.PeekSize() < 0)
            return _ending;
        QueueMessages();
        var now = Now;
        kcp.Update(now);
        kcp.SetNextUpdate(kcp.Check(now));
        if (timeout > 0 && now - lastTime > timeout)
            HandleTimeout();
        return 0;
    }

    /// <summary>Sleeps until something is queued or the core is due, and at most until 10 ms after the last step began.</summary>
    public void WaitForWork()
    {
        lock (_signal)
        {
            var now = Now;
            var left = LongestWait - (now - _stepStartedAt);
            if (!needUpdate && left > 0)
                Monitor.Wait(_signal, (int)Math.Clamp(kcp.GetNextUpdate() - (int)now, 1, left));
        }
    }

    public void Wake()
    {
        lock (_signal)
        {
            needUpdate = true;
            Monitor.Pulse(_signal);
        }
    }

    public int WaitSnd() => kcp.WaitSnd();

    public bool IsNeedUpdate() => needUpdate;

    /// <summary>Reaches the core at the next <see cref="Connect"/>, as the windows and the datagram size do.</summary>
    public void NoDelay(int nodelay, int interval, int resend, int nc) => _pacing = (nodelay, interval, resend, nc);

    public void WndSize(int sndwnd, int rcvwnd) => _windows = (sndwnd, rcvwnd);

    public void SetMtu(int value) => mtu = value;

    public void SetMinRto(int min) => kcp.SetMinRto(min);

    public void SetConv(int conv) => kcp.SetConv(conv);

    /// <summary>After so many milliseconds since the last message, every step notifies the listener.</summary>
    public void Timeout(long milliseconds) => timeout = milliseconds;

    public bool IsStream() => kcp.IsStream();

    public void SetStream(bool stream) => kcp.SetStream(stream);

    public void SetListener(IKcpListener listener) => kcpListener = listener;

    /// <summary>Stops taking the endpoint's datagrams.</summary>
    public void RemoveListener() => client.RemoveListener(this);

    public string GetStat() => kcp.GetStat();

    public double GetStatValue(int statType, int mathType) => kcp.GetStatValue(statType, mathType);

    public void Output(ByteBuf msg, Kcp kcp, object? user)
    {
        if (KcpLogger.IsLogEnabled(Verbose))
        {
            KcpLogger.Log("IKCP_LOG_OUTPUT", $"[RO] {msg.Capacity()} bytes", Verbose);
            KcpLogger.Log("IKCP_LOG_OUTPUT_DATA", msg.GetRaw(), Verbose);
        }
        RawSend(msg);
    }

    public void UdpReceived(byte[] bytes)
    {
        try
        {
            KcpLogger.Log("KcpOnUdp.UdpReceived", bytes, Verbose);
            if (Interlocked.Increment(ref _waitingDatagrams) > MostWaitingDatagrams)
            {
                Interlocked.Decrement(ref _waitingDatagrams);
                return;
            }
            received.Enqueue(new ByteBuf(bytes));
            Wake();
        }
        catch (Exception error)
        {
            HandleException(error);
        }
    }

    private void HandleReceive(ByteBuf buf) => kcpListener?.OnReceived(this, buf);

    private void HandleException(Exception exception) => kcpListener?.OnException(this, exception);

    private void HandleTimeout() => kcpListener?.OnTimeout(this);

    /// <summary>A datagram that is short, malformed or of another conversation is dropped; only an ending counts.</summary>
    private int FeedDatagrams()
    {
        var ending = 0;
        for (var count = received.Count; count > 0 && received.TryDequeue(out var datagram); count--)
        {
            Interlocked.Decrement(ref _waitingDatagrams);
            var result = kcp.Input(datagram);
            if (KcpLogger.IsLogEnabled(Verbose))
                KcpLogger.Log("IKCP_LOG_INPUT_RESULT", $"{result}", Verbose);
            if (Kcp.IsEnding(result))
                ending = result;
        }
        return ending;
    }

    private void QueueMessages()
    {
        for (var count = sendList.Count; count > 0 && sendList.TryDequeue(out var message); count--)
        {
            var size = message.ReadableBytes();
            if (kcp.Send(message) is < 0 and var result)
                KcpLogger.LogError($"KcpOnUdp.Send: a message of {size} bytes was refused ({result})");
        }
    }
}
