namespace Host;

/// <summary>The desktop's clipboard; without a desktop, one that only this game sees.</summary>
[ScriptVisible]
public static class Clipboard
{
    public static string Text
    {
        get => Device?.Clipboard ?? RunState.Of<Private>().Text;
        set
        {
            if (Device is { } device)
                device.Clipboard = value;
            else
                RunState.Of<Private>().Text = value;
        }
    }

    private static ITextDevice? Device => Engine.Current.Options.Display as ITextDevice;

    private sealed class Private
    {
        public string Text = "";
    }
}
