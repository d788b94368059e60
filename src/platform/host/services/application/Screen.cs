namespace Host;

/// <summary>The surface that the game is shown on, in pixels with the origin at the bottom left.</summary>
[ScriptVisible]
public static class Screen
{
    public const int DefaultWidth = 1334;
    public const int DefaultHeight = 750;

    private static IDisplay? Display => Engine.Current.Options.Display;

    private static (int Width, int Height) Size =>
        RunState.Existing<Chosen>()?.Size ?? Display?.Size ?? (DefaultWidth, DefaultHeight);

    public static int Width => Size.Width;

    public static int Height => Size.Height;

    /// <summary>Whether the screen is kept from going to sleep.</summary>
    public static bool NeverSleep
    {
        get => Display?.KeepsScreenAwake ?? false;
        set => Display?.KeepsScreenAwake = value;
    }

    /// <summary>
    /// From the next frame on, the screen has this many pixels and is stretched over the window. At the window's own size it
    /// follows the window again. The sides are clamped to what a texture can have.
    /// </summary>
    public static void SetResolution(int width, int height) => Engine.Current.Post(() =>
    {
        var size = (Math.Clamp(width, 1, Texture.LargestSide), Math.Clamp(height, 1, Texture.LargestSide));
        RunState.Of<Chosen>().Size = size == Display?.Size ? null : size;
    });

    /// <summary>A new opaque texture of what has been drawn; at the end of a frame, that is the whole frame.</summary>
    public static Texture2D Capture()
    {
        var texture = new Texture2D(Width, Height, TextureFormat.Rgb24);
        texture.ReadPixels(target: null, new Rect(0, 0, Width, Height), 0, 0);
        return texture;
    }

    private sealed class Chosen
    {
        public (int Width, int Height)? Size;
    }
}
