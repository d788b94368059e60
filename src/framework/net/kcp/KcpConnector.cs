/*
 * Sends a request, takes the conversation id from the server's grant, confirms it, and ends as
 * CONNECTED once the confirmation is acknowledged. Connect starts the thread inherited from
 * KcpWorker, on which OnReceived and AfterStep then advance the state that the owner polls from
 * its own thread. Success, error and timeout all end in StopAndCallback, failures with a negative
 * state.
 */
using static Framework.KcpConnectState;

namespace Framework;

/// <summary>One handshake: the short exchange in conversation 0 by which the server gives out a conversation id.</summary>
public sealed class KcpConnector(int socketType) : KcpWorker(socketType, conv: 0)
{
    /// <summary>
    /// Counted from the connector's construction, since it is compared with the link's Age.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private volatile int state;
    private int conv;
    private int port;
    private string host = "";
    private Action<int, int>? callFunc;

    public static ByteBuf GetByteBuffer(byte cmd) => new([cmd]);

    public int GetConv() => conv;

    public int GetPort() => port;

    public string GetHost() => host;

    public int GetState() => state;

    public bool IsConnecting() => state is REQ or REQ_ACK or REQ_ACK_ACK;

    public bool IsConnected() => state == CONNECTED;

    public bool IsErrorOccurred() => state < 0;

    /// <param name="callFunc">Gets a <see cref="KcpConnectResult"/> and the conversation id, on the thread that ends it.</param>
    public void Connect(string host, int port, Action<int, int>? callFunc)
    {
        (this.host, this.port, this.callFunc) = (host, port, callFunc);
        // The link has already reported the failure through OnException, so the state is ERROR and
        // the callback has run.
        if (!client.Connect(host, port))
            return;
        client.Send(GetByteBuffer(KcpConnectCmd.IKCP_CMD_REQ));
        // Set before Start, or it could overwrite progress made by the worker.
        state = REQ;
        Start();
    }

    /// <summary>A grant without its whole id is a failure: conversation 0 would be the handshake's own.</summary>
    public override void OnReceived(KcpOnUdp client, ByteBuf byteBuffer)
    {
        if (!IsRunning() || byteBuffer.ReadByte() != KcpConnectCmd.IKCP_CMD_REQ_ACK)
            return;
        if (byteBuffer.ReadableBytes() < sizeof(int))
        {
            KcpLogger.Log("KcpConnector.OnReceived", "a grant without a conversation id", KcpLogger.Level.Info);
            StopAndCallback(ERROR);
            return;
        }
        state = REQ_ACK;
        client.Send(GetByteBuffer(KcpConnectCmd.IKCP_CMD_REQ_ACK_ACK));
        // Written before the volatile state, so a thread that sees CONNECTED also sees the id.
        conv = byteBuffer.ReadInt();
        state = REQ_ACK_ACK;
    }

    public override void OnException(KcpOnUdp client, Exception exception)
    {
        KcpLogger.Log("KcpConnector.OnException", exception.Message, KcpLogger.Level.Info);
        StopAndCallback(ERROR);
    }

    public override void OnTimeout(KcpOnUdp client) => StopAndCallback(TIME_OUT);

    public void StopAndCallback(int finalState)
    {
        state = finalState;
        Stop();
        TryCallback(finalState == CONNECTED ? KcpConnectResult.SUCCESS : KcpConnectResult.FAIL, conv);
    }

    public void TryCallback(int result, int conv) => callFunc?.Invoke(result, conv);

    private protected override void AfterStep(int result)
    {
        // The confirmation enters the core in the same step that received the grant, so in
        // REQ_ACK_ACK a WaitSnd of 0 means that the server has acknowledged it, not that it is
        // still to be sent.
        if (result < 0)
            StopAndCallback(result);
        else if (state == REQ_ACK_ACK && client.WaitSnd() == 0)
            StopAndCallback(CONNECTED);
        else if (client.Age >= Patience)
            OnTimeout(client);
    }
}
