using System.Diagnostics;
using System.Net.Sockets;
using static Framework.ByteMsgPacket;

namespace Framework;

/// <summary>Cuts the stream of one TCP connection into packets on its own thread, and delivers them on the main thread.</summary>
public sealed class ByteMsgReceiver : TcpWorker, IMsgReceiver
{
    private const string Magenta = "#FF00FF";

    /// <summary>The scripts set the time-out while a read is already waiting, so a wait looks at it again this often.</summary>
    private static readonly TimeSpan TimeoutCheck = TimeSpan.FromMilliseconds(100);

    // In both, none marks the loss of the connection.
    private readonly List<IMsgPacket?> receiveQueue = [];
    private readonly Queue<IMsgPacket?> ParsingQueue = [];

    private readonly byte[] _header = new byte[RECEIVE_HEADER_SIZE];
    private readonly byte[] _buffer = new byte[64 * 1024];
    private int _bufferStart;
    private int _bufferEnd;

    public ByteMsgReceiver(ISocketClient client) : base(client, SocketShutdown.Receive) => Start();

    /// <summary>Delivers at least one waiting packet, and at most the manager's throughput.</summary>
    public override void Update()
    {
        lock (receiveQueue)
        {
            foreach (var packet in receiveQueue)
                ParsingQueue.Enqueue(packet);
            receiveQueue.Clear();
        }
        for (var delivered = 1; running && ParsingQueue.TryDequeue(out var packet); delivered++)
        {
            if (packet is null)
                DoLostConnect();
            else
                Deliver(packet);
            if (delivered >= (SocketMgr.Instance?.Throughput ?? 0))
                break;
        }
    }

    private protected override void Run()
    {
        try
        {
            while (running)
                Enqueue(ReadPacket());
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
        Enqueue(null);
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

    private void DoLostConnect()
    {
        CLogger.Log($"{socketType} receiver DoLostConnect,version={Version}", Red);
        socketClient.OnLostConnect(this);
    }

    private void Enqueue(IMsgPacket? packet)
    {
        lock (receiveQueue)
            receiveQueue.Add(packet);
    }

    private IMsgPacket ReadPacket()
    {
        ReadHeader();
        var packet = SocketFactory.GetMsgPackage(socketType);
        packet.parseHead(_header);
        packet.Buffer = SocketFactory.GetCryptor().Unpack(ReadBody((long)packet.PacketSize + sizeof(int) - RECEIVE_HEADER_SIZE));
        SocketFactory.Compressor.Decompress(packet);
        if (SocketMgr.Logs(packet))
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
