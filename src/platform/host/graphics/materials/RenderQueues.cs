namespace Host;

/// <summary>The usual places in a camera's order of drawing.</summary>
[ScriptVisible]
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Opaque = 2000;

    /// <summary>Queues up to this one are drawn near to far, later ones far to near.</summary>
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
