/*
 * Holds a colour as four floats and does its arithmetic by viewing them as a Vector4. It also
 * converts to and from hue, saturation and value, and parses text by way of FromHex or FromName.
 */
using System.Runtime.CompilerServices;

namespace Host;

/// <summary>A colour with channels from 0 to 1, in gamma space and not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    /// <summary>
    /// The operators work on alpha too and clamp nothing: White + White has an alpha of 2.
    /// </summary>
    public static Color operator +(Color a, Color b) => FromVector(a.AsVector() + b.AsVector());

    public static Color operator -(Color a, Color b) => FromVector(a.AsVector() - b.AsVector());

    public static Color operator *(Color a, Color b) => FromVector(a.AsVector() * b.AsVector());

    public static Color operator *(Color color, float factor) => FromVector(color.AsVector() * factor);

    /// <summary>
    /// The bit cast relies on R, G, B, A lying in memory as X, Y, Z, W do.
    /// </summary>
    public static Color FromVector(Vector4 channels) => Unsafe.BitCast<Vector4, Color>(channels);

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    /// <summary>An opaque colour; the hue goes once round from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Each channel is the same wave, shifted by its offset. At hue 0, red (5) gets 2 - 3,
        // clamped to 0, and so the full value; green (3) and blue (1) get 1, and so value * (1 -
        // saturation).
        float Channel(float offset) =>
            value * (1 - saturation * Maths.Clamp01(2 - MathF.Abs(Maths.Repeat(hue * 6 + offset, 6) - 2)));
        return new Color(Channel(5), Channel(3), Channel(1));
    }

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a colour's name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var parsed = text is ['#', .. var digits] ? FromHex(digits) : FromName(text);
        color = parsed ?? White;
        return parsed is not null;
    }

    public readonly Vector4 AsVector() => Unsafe.BitCast<Color, Vector4>(this);

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        var chroma = value - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and leaving here also keeps black from dividing by zero.
        if (chroma == 0)
            return (0, 0, value);
        // The largest channel picks the third of the circle. For (1, 0, 0.5) this gives -0.5,
        // which Repeat wraps to a hue of about 0.917.
        var sixths = value == R ? (G - B) / chroma : value == G ? 2 + (B - R) / chroma : 4 + (R - G) / chroma;
        return (Maths.Repeat(sixths / 6, 1), chroma / value, value);
    }

    private static Color? FromHex(ReadOnlySpan<char> digits)
    {
        if (digits.Length is not (3 or 4 or 6 or 8))
            return null;
        var width = digits.Length <= 4 ? 1 : 2;
        // Starting from ones leaves alpha at 1 when the text has no alpha digits.
        var channels = Vector4.One;
        for (var i = 0; i * width < digits.Length; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), System.Globalization.NumberStyles.AllowHexSpecifier, null, out var value))
                return null;
            // Dividing by 15 makes a single digit equal to its double: 8 / 15 is 0x88 / 255.
            channels[i] = value / (width == 1 ? 15f : 255f);
        }
        return FromVector(channels);
    }

    private static Color? FromName(ReadOnlySpan<char> name)
    {
        // The names have .NET's values, so "green" is (0, 128, 0) and not the Green above.
        var known = System.Drawing.Color.FromName(
            name.Equals("grey", StringComparison.OrdinalIgnoreCase) ? "gray" : name.ToString());
        return known.IsKnownColor ? new Color32(known.R, known.G, known.B, known.A) : null;
    }
}
