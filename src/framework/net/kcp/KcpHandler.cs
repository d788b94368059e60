using System.Net.Sockets;
using static Framework.ByteMsgPacket;

namespace Framework;

/// <summary>
/// One KCP connection after its handshake: every message of the conversation is one packet. Its thread steps the link and
/// queues the packets; the main thread delivers them. While the queue is full the link leaves messages in the core, whose
/// window closes, so the server waits and nothing is dropped.
/// </summary>
public sealed class KcpHandler : KcpWorker
{
    private readonly ReceiveQueue parsingList;
    private int conv;
    private int throughput;
    private PacketHandler? msgHandler;
    private Action<int, int>? exceptionHandler;

    public KcpHandler(int socketType, int conv) : base(socketType, conv)
    {
        this.conv = conv;
        parsingList = new ReceiveQueue(onRoom: client.Wake);
    }

    /// <summary>Whether received packets still wait for <see cref="Update"/>.</summary>
    public bool HasPackets => parsingList.Count > 0;

    public override bool HasRoom => parsingList.HasRoom;

    public bool Connect(string host, int port) => client.Connect(host, port);

    public void SendMsg(IMsgPacket packet)
    {
        packet.Serialize();
        client.Send(new ByteBuf(packet.Buffer ?? Buff0));
    }

    /// <summary>On the main thread: delivers the packets that are waiting, within the throughput.</summary>
    public void Update()
    {
        var waiting = parsingList.Count;
        for (var i = 0; i < waiting && IsExecutable(i) && parsingList.TryTake(out var packet); i++)
        {
            try
            {
                msgHandler?.Invoke(packet, socketType);
            }
            catch (Exception error)
            {
                CLogger.LogError($"ProcessReceiveQueue error: {error}");
            }
        }
    }

    /// <summary>Tells the server, if the link is still up. What has not been delivered never is.</summary>
    public void DisConnect()
    {
        var wasRunning = IsRunning();
        StopAndCallback();
        if (wasRunning)
            SayGoodbye();
    }

    public void StopAndCallback()
    {
        Stop();
        exceptionHandler?.Invoke(socketType, 0);
    }

    public override void OnReceived(KcpOnUdp client, ByteBuf byteBuffer)
    {
        var bytes = byteBuffer.GetRaw();
        KcpLogger.Log("KcpClient.OnReceived", bytes, KcpLogger.Level.Verbose);
        if (bytes.Length < RECEIVE_HEADER_SIZE)
            return;
        var packet = SocketFactory.GetMsgPackage(socketType);
        packet.parseHead(bytes);
        packet.Buffer = bytes.Length > RECEIVE_HEADER_SIZE ? bytes[RECEIVE_HEADER_SIZE..] : null;
        parsingList.Add(packet);
    }

    public override void OnException(KcpOnUdp client, Exception exception)
    {
        CLogger.LogError($"KcpClient.OnException: {exception}");
        StopAndCallback();
    }

    /// <summary>Silence does not end a connection: the scripts decide what it means.</summary>
    public override void OnTimeout(KcpOnUdp client) { }

    public bool IsExecutable(int count) => throughput <= 0 || count < throughput;

    public void NoDelay(int nodelay, int interval, int resend, int nc) => client.NoDelay(nodelay, interval, resend, nc);

    public void WndSize(int sndwnd, int rcvwnd) => client.WndSize(sndwnd, rcvwnd);

    public void SetMtu(int mtu) => client.SetMtu(mtu);

    public void Timeout(long timeout) => client.Timeout(timeout);

    public void SetMinRto(int min) => client.SetMinRto(min);

    public void SetConv(int value) => client.SetConv(conv = value);

    public void SetThroughput(int value) => throughput = value;

    public void SetMsgHandler(PacketHandler? handler) => msgHandler = handler;

    public void SetExecptionHandler(Action<int, int>? handler) => exceptionHandler = handler;

    public string GetStat() => client.GetStat();

    public double GetStatValue(int statType, int mathType) => client.GetStatValue(statType, mathType);

    private protected override void AfterStep(int result)
    {
        if (result < 0)
            StopAndCallback();
    }

    private void SayGoodbye()
    {
        KcpLogger.Log("KcpHandler.DisConnect", "", KcpLogger.Level.Info);
        try
        {
            client.RawSend(Kcp.EndingDatagram(conv, Kcp.IKCP_CMD_CLOSE_CONNECTION));
        }
        catch (SocketException error)
        {
            KcpLogger.Log("KcpHandler.DisConnect", error.Message, KcpLogger.Level.Info);
        }
    }
}
