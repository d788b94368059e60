namespace Framework;

/// <summary>Colours from texts such as "#ff000080" and "red".</summary>
[ScriptVisible]
public static class ColorUtil
{
    /// <summary>A text that is no colour gives transparent black.</summary>
    public static Color ParseColor(string? colorStr) => Color.TryParse(colorStr, out var color) ? color : Color.Clear;
}
