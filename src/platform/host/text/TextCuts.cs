namespace Host;

/// <summary>Where a text may be cut: never between the halves of a surrogate pair.</summary>
public static class TextCuts
{
    public static bool SplitsPair(string text, int index) =>
        index > 0 && index < text.Length && char.IsSurrogatePair(text[index - 1], text[index]);

    /// <summary>At most that many UTF-16 units from the start.</summary>
    public static string Prefix(string text, int length) =>
        length >= text.Length ? text : text[..(SplitsPair(text, length) ? length - 1 : length)];
}
