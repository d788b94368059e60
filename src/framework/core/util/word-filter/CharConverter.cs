using System.Globalization;

namespace Framework;

/// <summary>Brings a character into the form that keywords are written in.</summary>
public static class CharConverter
{
    private const int FullWidthOffset = 0xFEE0;

    /// <summary>Adds lines such as "車=车". A character keeps its first mapping.</summary>
    /// <exception cref="FormatException">A line is no such pair; those before it stay.</exception>
    public static void AddT2SChinese(string content)
    {
        using var lines = new StringReader(content);
        while (lines.ReadLine() is { } line)
        {
            if (line.Split('=') is not [[var traditional, ..], [var simplified, ..], ..])
                throw new FormatException($"'{line}' is not a traditional character, \"=\" and a simplified one.");
            RunState.Of<TraditionalToSimplified>().TryAdd(traditional, simplified);
        }
    }

    /// <summary>The half-width form.</summary>
    public static char ToBanJiao(char c) => c switch
    {
        '\u3000' => ' ',
        >= '\uFF01' and <= '\uFF5E' => (char)(c - FullWidthOffset),
        _ => c,
    };

    /// <summary>The half-width, simplified, lower-case form.</summary>
    public static char Convert(char c) =>
        StringUtil.IsChinese(c) && RunState.Of<TraditionalToSimplified>().TryGetValue(c, out var simplified)
            ? simplified
            : Lower(ToBanJiao(c));

    /// <summary>Lower case by the rules of the current culture: a keyword list is written for the players' language.</summary>
    internal static char Lower(char c) => StringUtil.IsChinese(c) ? c : char.ToLower(c, CultureInfo.CurrentCulture);

    private sealed class TraditionalToSimplified : Dictionary<char, char>;
}
