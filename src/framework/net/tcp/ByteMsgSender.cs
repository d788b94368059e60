using System.Net.Sockets;

namespace Framework;

/// <summary>Compresses, serializes and writes the packets of one TCP connection on a thread of its own.</summary>
public sealed class ByteMsgSender : TcpWorker, IMsgSender
{
    private readonly List<IMsgPacket> sendQueue = [];
    private readonly MainThreadRunner? _runner = MainThreadRunner.Instance;

    public ByteMsgSender(ISocketClient client) : base(client, SocketShutdown.Send) => Start();

    public void SendMsg(IMsgPacket packet)
    {
        lock (sendQueue)
        {
            sendQueue.Add(packet);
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
        var batch = new List<IMsgPacket>();
        while (TakeBatch(batch))
        {
            try
            {
                for (var i = 0; i < batch.Count && running; i++)
                    Write(batch[i]);
            }
            catch (Exception error)
            {
                // It is the receiver that reports a broken connection, after the packets that still came.
                if (running && GameDevice.isRunning)
                    CLogger.LogError($"{socketType} send exception:{error}");
            }
            batch.Clear();
        }
        LostConnect();
    }

    private bool TakeBatch(List<IMsgPacket> batch)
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

    private void Write(IMsgPacket packet)
    {
        SocketFactory.Compressor.Compress(packet);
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

    private void LostConnect()
    {
        CLogger.Log($"{socketType} sender LostConnect ", Red);
        if (GameDevice.isRunning)
            _runner?.RunOnMainThread(() => _runner.WaitOneFrame(DoLostConnect));
    }

    private void DoLostConnect()
    {
        CLogger.Log($"{socketType} sender DoLostConnect ", Red);
        socketClient.OnLostConnect(this);
    }
}
