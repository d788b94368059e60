namespace PjVumo;

/// <summary>What the game masters' tools need of the device.</summary>
[ScriptVisible]
public static class GMToolUtil
{
    /// <summary>Copies the text in the editor. On a device it does nothing.</summary>
    public static void SaveTextToClipboard(string text)
    {
        if (Application.IsEditor)
            Clipboard.Text = text;
    }
}
