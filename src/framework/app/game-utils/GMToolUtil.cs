namespace PjVumo;

/// <summary>What the game masters' tools need of the device.</summary>
[ScriptVisible]
public static class GMToolUtil
{
    /// <summary>Does nothing: the tools' scripts may call it, but no platform copies for them.</summary>
    public static void SaveTextToClipboard(string text)
    {
    }
}
