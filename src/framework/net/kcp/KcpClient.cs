/*
 * Runs a connection as two phases on one UDP endpoint: a KcpConnector obtains a conversation id,
 * then a KcpHandler carries the packets. Each phase has its own thread, but Update polls both,
 * moves from one to the next and makes the script callbacks on its caller's thread. BeginConnect
 * therefore only starts a handshake, and Update must be called repeatedly for its outcome and for
 * packets to arrive.
 */
using System.Net.Sockets;

namespace Framework;

/// <summary>The KCP connection of one socket type: a handshake, then a conversation. It calls only script callbacks.</summary>
public sealed class KcpClient(int socketType, PacketHandler msgHandler, ConnectionContext context)
    : SocketClientBase(socketType, msgHandler), ISocketClient
{
    private const int Window = 512;

    private KcpConnector? kcpConnector;
    private KcpHandler? kcpHandler;

    public bool IsConnected => kcpHandler?.IsRunning() ?? false;

    /// <summary>
    /// Can lag behind IsConnected: after the link ends by itself this stays Connected until Update
    /// has delivered the last packets.
    /// </summary>
    public SocketStatus Status { get; set; }

    public Socket? GetSocket() => null;

    public bool BeginConnect(string ip, int port)
    {
        // A second handshake would take the endpoint away from a running connection, so that is refused too.
        var busy = kcpConnector?.IsConnecting() == true ? "KcpConnector isConnecting"
            : kcpConnector?.IsConnected() == true || IsConnected ? "KcpConnector isConnected"
            : null;
        if (busy is not null)
        {
            KcpLogger.Log("KcpClient.BeginConnect", busy, KcpLogger.Level.Info);
            return false;
        }
        ForgetConnector();
        kcpConnector = new KcpConnector(GetClientType());
        // A failure here still answers true: it leaves the connector in ERROR, and the next Update
        // reports it.
        kcpConnector.Connect(ip, port, callFunc: null);
        Status = SocketStatus.Connecting;
        return true;
    }

    /// <summary>Ends a handshake or a connection without a callback. One that had ended by itself still gets its own.</summary>
    public void DisConnect()
    {
        ForgetConnector();
        // Read before the handler stops, which would make it false. A handler that had already
        // ended is kept, so that StepConnection can deliver its last packets.
        var wasConnected = IsConnected;
        kcpHandler?.DisConnect();
        if (wasConnected)
            ForgetHandler();
        Status = SocketStatus.DisConnect;
    }

    public void Dispose() => DisConnect();

    public void OnLostConnect(IMsgProcesser processor)
    {
        // Unlike DisConnect, this sends the server no goodbye, and it drops undelivered packets
        // even if the link had ended by itself.
        ForgetConnector();
        ForgetHandler();
        Status = SocketStatus.DisConnect;
    }

    public void SendMsg(IMsgPacket packet)
    {
        if (IsConnected)
            kcpHandler?.SendMsg(packet);
    }

    /// <summary>Each phase is forgotten before its callback, which may well connect again.</summary>
    public void Update()
    {
        StepHandshake();
        StepConnection();
    }

    public void NoDelay(int nodelay, int interval, int resend, int nc) => kcpHandler?.NoDelay(nodelay, interval, resend, nc);

    public void SetWndSize(int sndwnd, int rcvwnd) => kcpHandler?.WndSize(sndwnd, rcvwnd);

    public void SetTimeout(int timeout) => kcpHandler?.Timeout(timeout);

    public void SetMtu(int mtu) => kcpHandler?.SetMtu(mtu);

    public void SetMinRto(int minRto) => kcpHandler?.SetMinRto(minRto);

    public string GetStat() => kcpHandler?.GetStat() ?? "";

    public double GetStatValue(int statType, int mathType) => kcpHandler?.GetStatValue(statType, mathType) ?? 0;

    private void StepHandshake()
    {
        if (kcpConnector is not { } connector)
            return;
        // While an ended handler still has packets, TryCreateHandler answers false without an
        // error, so the connector stays and the next Update tries again.
        var success = connector.IsConnected() && TryCreateHandler(connector.GetHost(), connector.GetPort(), connector.GetConv());
        if (!success && !connector.IsErrorOccurred())
            return;
        ForgetConnector();
        Status = success ? SocketStatus.Connected : SocketStatus.DisConnect;
        TellScriptOfConnect(success);
    }

    /// <summary>What the server sent before it ended the link, such as the reason, is delivered before the loss.</summary>
    private void StepConnection()
    {
        kcpHandler?.Update();
        // Delivery runs the message handler, which may call DisConnect, hence the second null
        // check. IsRunning is read before HasPackets because the worker may queue packets until it
        // stops.
        if (kcpHandler is null || kcpHandler.IsRunning() || kcpHandler.HasPackets)
            return;
        ForgetHandler();
        // A new handshake may have begun while the old packets drained; its Connecting status must
        // survive.
        if (kcpConnector is null)
            Status = SocketStatus.DisConnect;
        TellScriptOfDisconnect();
    }

    private bool TryCreateHandler(string host, int port, int conv)
    {
        var type = GetClientType();
        KcpLogger.Log(
            "KcpClient.TryCreateHandler", $"host:{host} | port:{port} | conv:{conv} | socketType:{type}", KcpLogger.Level.Info);
        if (kcpHandler is not null)
            return false;
        kcpHandler = new KcpHandler(type, conv);
        // These settings must precede Connect, which copies them into the core. In KCP's terms: no
        // delay, a 10 ms interval, fast resend after 2 skipping acks, no congestion control.
        kcpHandler.NoDelay(nodelay: 1, interval: 10, resend: 2, nc: 1);
        kcpHandler.WndSize(Window, Window);
        kcpHandler.SetThroughput(context.Throughput());
        kcpHandler.SetMsgHandler(MsgHandler);
        if (kcpHandler.Connect(host, port))
            kcpHandler.Start();
        return true;
    }

    private void ForgetConnector()
    {
        kcpConnector?.Stop();
        kcpConnector = null;
    }

    private void ForgetHandler()
    {
        kcpHandler?.Stop();
        kcpHandler = null;
    }
}
