using System.Collections.Concurrent;
using Framework;

namespace Vumo.SampleServer;

/// <summary>One KCP client as the server sees it: its handshake in conversation 0, and its own conversation.</summary>
internal sealed class KcpSession : IKcpOutput
{
    private const int LongestSilenceMs = 60_000;
    private const int TimeStampOffset = 8;
    private const int SequenceNumberOffset = 12;

    private readonly ConcurrentQueue<byte[]> _outbox = [];
    private readonly int _conv;
    private readonly IGameService _service;
    private readonly Action<ByteBuf> _transmit;
    private readonly Kcp _handshake;
    private readonly Kcp _conversation;
    private readonly Peer _peer;
    private long _lastHeard = Environment.TickCount64;

    /// <summary>The client's clock when it completed the handshake.</summary>
    private int? _confirmedAt;

    public KcpSession(int conv, IGameService service, Action<ByteBuf> transmit)
    {
        (_conv, _service, _transmit) = (conv, service, transmit);
        (_handshake, _conversation) = (NewCore(0), NewCore(conv));
        _peer = new Peer(_outbox.Enqueue, new EmptyMsgCompressor());
    }

    /// <summary>A client uses one address for all its connections, so its clock tells a new request from a late copy.</summary>
    public static bool Opens(ByteBuf datagram, KcpSession? existing) =>
        datagram.GetInt(0) == 0
        && datagram.GetByte(4) == Kcp.IKCP_CMD_PUSH
        && datagram.GetInt(SequenceNumberOffset) == 0
        && datagram.GetByte(Kcp.IKCP_OVERHEAD) == KcpConnectCmd.IKCP_CMD_REQ
        && (existing is null || datagram.GetInt(TimeStampOffset) - existing._confirmedAt > 0);

    /// <summary>Answers false when the client has closed the conversation.</summary>
    public bool Input(ByteBuf datagram)
    {
        _lastHeard = Environment.TickCount64;
        if (datagram.GetInt(0) == 0)
        {
            ShakeHands(datagram);
            return true;
        }
        if (datagram.GetInt(0) == _conv && Kcp.IsEnding(_conversation.Input(datagram)))
            return false;
        while (_conversation.TakeMessage() is { } message)
        {
            if (Request.Parse(message.Readable) is { } request)
                _service.OnRequest(_peer, request);
        }
        return true;
    }

    /// <summary>Answers false when the client has been silent for too long.</summary>
    public bool Update()
    {
        var now = Environment.TickCount64;
        while (_outbox.TryDequeue(out var packet))
            _conversation.Send(new ByteBuf(packet));
        _handshake.Update(now);
        _conversation.Update(now);
        return now - _lastHeard < LongestSilenceMs;
    }

    public void Close(byte? farewell)
    {
        if (farewell is { } cmd)
            _transmit(Kcp.EndingDatagram(_conv, cmd));
        _service.OnClosed(_peer);
    }

    public void Output(ByteBuf msg, Kcp kcp, object? user) => _transmit(msg);

    private Kcp NewCore(int conv)
    {
        var core = new Kcp(conv, this, null);
        core.NoDelay(nodelay: 1, interval: 10, resend: 2, nc: 1);
        core.WndSize(512, 512);
        return core;
    }

    private void ShakeHands(ByteBuf datagram)
    {
        _handshake.Input(datagram);
        while (_handshake.TakeMessage()?.ReadByte() is { } step)
        {
            if (step == KcpConnectCmd.IKCP_CMD_REQ)
                _handshake.Send(new ByteBuf(5).WriteByte(KcpConnectCmd.IKCP_CMD_REQ_ACK).WriteInt(_conv));
            else if (step == KcpConnectCmd.IKCP_CMD_REQ_ACK_ACK)
                _confirmedAt = TimeOfData(datagram);
        }
    }

    /// <summary>Acknowledgements come first in a datagram and carry this server's time; the data has the client's.</summary>
    private static int TimeOfData(ByteBuf datagram)
    {
        var start = 0;
        while (datagram.GetByte(start + 4) == Kcp.IKCP_CMD_ACK)
            start += Kcp.IKCP_OVERHEAD;
        return datagram.GetInt(start + TimeStampOffset);
    }
}
