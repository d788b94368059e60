namespace Framework;

/// <summary>Where the connections deliver the servers' messages, on the main thread.</summary>
public interface IMsgHandler
{
    void Handle(short resultCode, int extId, int cmd, byte[]? data, byte msgIndex, int connType);
}
