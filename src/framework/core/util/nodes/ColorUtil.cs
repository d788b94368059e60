namespace Framework;

/// <summary>Colours from texts such as "#ff000080" and "red".</summary>
[ScriptVisible]
public static class ColorUtil
{
    /// <summary>A text that is no colour gives transparent black.</summary>
    public static Color ParseColor(string? colorStr) => Color.TryParse(colorStr, out var color) ? color : Color.Clear;

    /// <summary>A text that is no colour leaves the image as it is.</summary>
    public static void SetImageColor(Image img, string? colorStr) =>
        img.Color = Color.TryParse(colorStr, out var color) ? color : img.Color;
}
