namespace Framework;

/// <summary>The first byte of each message of the handshake.</summary>
public static class KcpConnectCmd
{
    public const byte IKCP_CMD_REQ = 70;
    public const byte IKCP_CMD_REQ_ACK = 71;
    public const byte IKCP_CMD_REQ_ACK_ACK = 72;
}

/// <summary>Where a handshake stands. One that the server ended holds the core's negative result instead.</summary>
public static class KcpConnectState
{
    public const int IDLE = 0;
    public const int REQ = 1;
    public const int REQ_ACK = 2;
    public const int REQ_ACK_ACK = 3;
    public const int CONNECTED = 4;
    public const int ERROR = -10;
    public const int TIME_OUT = -11;
}

/// <summary>How a handshake ended.</summary>
public static class KcpConnectResult
{
    public const int SUCCESS = 1;
    public const int FAIL = 0;
}
