namespace Host;

public enum ScaleMode
{
    /// <summary>The canvas keeps the reference resolution's width, its height, or something between.</summary>
    WithScreenSize,
    Constant,
}

/// <summary>Decides how many pixels a unit of its node's canvas takes.</summary>
[ScriptVisible]
public sealed class CanvasScaler : Widget
{
    private const float SmallestScale = 0.01f;

    [Stored]
    public ScaleMode Mode { get; set => Set(ref field, value); }

    [Stored]
    public Vector2 ReferenceResolution { get; set => Set(ref field, value); } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>0 matches the reference's width, 1 its height.</summary>
    [Stored]
    public float Match { get; set => Set(ref field, value); }

    /// <summary>The constant scale; on a world canvas, the pixels per unit that glyphs are drawn with.</summary>
    [Stored]
    public float ScaleFactor { get; set => Set(ref field, value); } = 1;

    internal float ScaleFor(Vector2 pixels, CanvasMode canvasMode)
    {
        if (Mode == ScaleMode.Constant || canvasMode == CanvasMode.World)
            return Math.Max(ScaleFactor, SmallestScale);
        var (ratios, match) = (pixels / Vector2.Max(ReferenceResolution, Vector2.One), Maths.Clamp01(Match));
        return MathF.Pow(ratios.X, 1 - match) * MathF.Pow(ratios.Y, match);
    }

    protected override void OnActivate() => GetComponent<Canvas>()?.Fit();

    private void Set<T>(ref T property, T value)
    {
        property = value;
        GetComponent<Canvas>()?.Fit();
    }
}
