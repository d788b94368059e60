namespace Host;

/// <summary>How the immediate-mode GUI sets a text.</summary>
[ScriptVisible]
public sealed class GuiStyle
{
    private readonly TextGenerator _measurer = new();

    public int FontSize { get; set; } = 14;

    public Color TextColor { get; set; } = Color.White;

    public Alignment Alignment { get; set; }

    /// <summary>The pixels kept free on every side.</summary>
    public float Padding { get; set; }

    /// <summary>The height that a text needs in a rectangle of this width.</summary>
    public float GetHeight(string text, float width)
    {
        var settings = new TextSettings(Font.Default, FontSize) { Extents = new Vector2(width - 2 * Padding, 0) };
        return _measurer.GetPreferredHeight(text, settings) + 2 * Padding;
    }
}
