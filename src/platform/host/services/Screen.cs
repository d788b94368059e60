namespace Host;

/// <summary>The surface that the game is shown on, in pixels with the origin at the bottom left.</summary>
[ScriptVisible]
public static class Screen
{
    public const int DefaultWidth = 1334;
    public const int DefaultHeight = 750;

    private static IDisplay? Display => Engine.Current.Options.Display;

    public static int Width => Display?.Size.Width ?? DefaultWidth;

    public static int Height => Display?.Size.Height ?? DefaultHeight;

    /// <summary>Whether the screen is kept from going to sleep.</summary>
    public static bool NeverSleep
    {
        get => Display?.KeepsScreenAwake ?? false;
        set => Display?.KeepsScreenAwake = value;
    }
}
