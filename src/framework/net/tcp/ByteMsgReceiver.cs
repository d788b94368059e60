using System.Diagnostics;
using System.Net.Sockets;
using static Framework.ByteMsgPacket;

namespace Framework;

/// <summary>
/// The receiving half of one TCP connection. Its worker owns the socket's reads and cuts the stream into packets; the main
/// thread owns delivery: it decodes each packet with the compressor that the connection has when the packet's turn comes,
/// hands it on, and reports the end of the connection after the last one. The two meet only in <see cref="receiveQueue"/>,
/// and while that is full the worker reads nothing, so the system's window holds the server back.
/// </summary>
public sealed class ByteMsgReceiver : TcpWorker, IMsgReceiver
{
    private const string Magenta = "#FF00FF";

    /// <summary>The scripts set the time-out while a read is already waiting, so a wait looks at it again this often.</summary>
    private static readonly TimeSpan TimeoutCheck = TimeSpan.FromMilliseconds(100);

    private readonly ReceiveQueue receiveQueue = new();

    // The worker's own.
    private readonly byte[] _header = new byte[RECEIVE_HEADER_SIZE];
    private readonly byte[] _buffer = new byte[64 * 1024];
    private int _bufferStart;
    private int _bufferEnd;

    // The main thread's own: the packets of this frame that one hold of the queue's lock took, to keep the worker's
    // way clear.
    private readonly IMsgPacket[] _taken = new IMsgPacket[256];
    private bool _reported;

    public ByteMsgReceiver(SocketClient client) : base(client, SocketShutdown.Receive) => Start();

    /// <summary>On the main thread: delivers at least one waiting packet, and at most the throughput.</summary>
    public override void Update()
    {
        for (var delivered = 0; running && !_reported && delivered < socketClient.Throughput;)
        {
            var count = receiveQueue.Take(_taken.AsSpan(0, Math.Min(_taken.Length, socketClient.Throughput - delivered)));
            if (count == 0 && receiveQueue.HasEnded)
                ReportLoss();
            for (var i = 0; i < count && running && TryDecode(_taken[i]); i++, delivered++)
                Deliver(_taken[i]);
            Array.Clear(_taken, 0, count);
            if (count == 0)
                return;
        }
    }

    private protected override void Interrupt()
    {
        receiveQueue.Close();
        base.Interrupt();
    }

    private protected override void Run()
    {
        try
        {
            while (running && receiveQueue.WaitForRoom())
                receiveQueue.Add(ReadPacket());
        }
        catch (InvalidDataException error)
        {
            CLogger.LogWarn(error.Message);
        }
        catch (Exception error)
        {
            var code = error is SocketException failure ? $" error code ={failure.ErrorCode}@" : "";
            if (running)
                CLogger.Log($"{socketType}{code}{error.GetType().Name}{error.Message}{error.StackTrace}", Magenta);
        }
        CLogger.Log($"reciever LostConnect,version={Version}", Red);
        receiveQueue.End();
    }

    /// <summary>A body that is not what its prefix announces ends the connection: what follows it cannot be trusted.</summary>
    private bool TryDecode(IMsgPacket packet)
    {
        try
        {
            socketClient.Compressor.Decompress(packet);
            return true;
        }
        catch (InvalidDataException error)
        {
            CLogger.LogWarn(error.Message);
            ReportLoss();
            return false;
        }
    }

    private void Deliver(IMsgPacket packet)
    {
        try
        {
            socketClient.MsgHandler(packet, socketType);
        }
        catch (Exception error)
        {
            CLogger.LogError($"ProcessReceiveQueue error:{error}");
        }
    }

    private void ReportLoss()
    {
        _reported = true;
        CLogger.Log($"{socketType} receiver DoLostConnect,version={Version}", Red);
        socketClient.OnLostConnect(this);
    }

    private IMsgPacket ReadPacket()
    {
        ReadHeader();
        var packet = SocketFactory.GetMsgPackage(socketType);
        packet.parseHead(_header);
        packet.Buffer = SocketFactory.GetCryptor().Unpack(ReadBody((long)packet.PacketSize + sizeof(int) - RECEIVE_HEADER_SIZE));
        if (PacketLog.Logs(packet))
        {
            CLogger.Log(
                $"<== Receiver Message,extId={packet.ExtId},cmd={packet.Cmd},status={packet.ResultCode},size={packet.PacketSize}",
                packet.ResultCode < 2 ? "#00FF00" : "#FFA500");
        }
        return packet;
    }

    private void ReadHeader()
    {
        for (int filled = Read(_header), retry = 1; filled < _header.Length; retry++)
        {
            filled += Read(_header.AsSpan(filled));
            CLogger.Log($": RECEIVE_HEADER_SIZE = {filled};retry {retry};\n content:({string.Join(',', _header[..filled])})\n");
        }
    }

    private byte[] ReadBody(long length)
    {
        if (length > MAX_RECV_SIZE)
            throw new InvalidDataException($"packet size > {MAX_RECV_SIZE} ");
        var body = length < 1 ? Buff0 : new byte[length];
        for (var filled = 0; filled < body.Length;)
            filled += Read(body.AsSpan(filled));
        return body;
    }

    /// <summary>Reads at least one byte, through a buffer so that many small packets cost one call to the system.</summary>
    private int Read(Span<byte> target)
    {
        if (_bufferStart == _bufferEnd)
        {
            WaitForBytes();
            (_bufferStart, _bufferEnd) = (0, socket.Receive(_buffer));
            if (_bufferEnd == 0)
                throw new EndOfStreamException("RECEIVE_HEADER_SIZE=0");
        }
        var count = Math.Min(target.Length, _bufferEnd - _bufferStart);
        _buffer.AsSpan(_bufferStart, count).CopyTo(target);
        _bufferStart += count;
        return count;
    }

    private void WaitForBytes()
    {
        var since = Stopwatch.GetTimestamp();
        while (running && !socket.Poll(TimeoutCheck, SelectMode.SelectRead))
        {
            if (socket.ReceiveTimeout is > 0 and var limit && Stopwatch.GetElapsedTime(since).TotalMilliseconds >= limit)
                throw new SocketException((int)SocketError.TimedOut);
        }
        if (!running)
            throw new OperationCanceledException();
    }
}
