using System.Net.Sockets;

namespace Framework;

/// <summary>
/// The sending half of one TCP connection. The main thread queues each packet with the compressor that its connection has
/// at that moment; the worker compresses, serializes and writes them. It never reports a loss: a connection that cannot be
/// written is shut, so that the receiver, whose reads then end, reports it once, after the packets that still came.
/// </summary>
public sealed class ByteMsgSender : TcpWorker, IMsgSender
{
    private readonly List<(IMsgPacket Packet, IMsgCompressor Compressor)> sendQueue = [];

    public ByteMsgSender(SocketClient client) : base(client, SocketShutdown.Send) => Start();

    public void SendMsg(IMsgPacket packet)
    {
        var compressor = socketClient.Compressor;
        lock (sendQueue)
        {
            sendQueue.Add((packet, compressor));
            Monitor.Pulse(sendQueue);
        }
    }

    /// <summary>The worker does all the sending; a frame has no part in it.</summary>
    public override void Update() { }

    private protected override void Interrupt()
    {
        base.Interrupt();
        lock (sendQueue)
            Monitor.Pulse(sendQueue);
    }

    private protected override void Run()
    {
        var batch = new List<(IMsgPacket Packet, IMsgCompressor Compressor)>();
        while (TakeBatch(batch))
        {
            try
            {
                for (var i = 0; i < batch.Count && running; i++)
                    Write(batch[i].Packet, batch[i].Compressor);
            }
            catch (Exception error)
            {
                if (running)
                {
                    CLogger.LogError($"{socketType} send exception:{error}");
                    Shut(SocketShutdown.Both);
                }
            }
            batch.Clear();
        }
        CLogger.Log($"{socketType} sender LostConnect ", Red);
    }

    private bool TakeBatch(List<(IMsgPacket, IMsgCompressor)> batch)
    {
        lock (sendQueue)
        {
            while (running && sendQueue.Count == 0)
                Monitor.Wait(sendQueue);
            batch.AddRange(sendQueue);
            sendQueue.Clear();
            return running;
        }
    }

    private void Write(IMsgPacket packet, IMsgCompressor compressor)
    {
        compressor.Compress(packet);
        packet.Serialize();
        ReadOnlySpan<byte> bytes = SocketFactory.GetCryptor().Pack(packet);
        if (bytes.IsEmpty)
        {
            CLogger.Log("send_buf == null || send_buf.Length == 0");
            return;
        }
        if (!socket.Connected || !socketClient.IsConnected)
            throw new IOException($"{socketType} cannot send due to connection lost");
        while (!bytes.IsEmpty)
            bytes = bytes[socket.Send(bytes)..];
    }
}
