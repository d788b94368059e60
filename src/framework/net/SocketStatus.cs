namespace Framework;

/// <summary>Where a connection to a game server stands.</summary>
[ScriptVisible]
public enum SocketStatus
{
    DisConnect,
    Connecting,
    Connected,
}
