using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Framework;

/// <summary>
/// The small text operations that the framework shares. A parser takes blank text for its default, and throws on any other that
/// is no number. Numbers are read and written the same under any system language.
/// </summary>
public static partial class StringUtil
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static bool IsEmpty([NotNullWhen(false)] string? soruce) => string.IsNullOrWhiteSpace(soruce);

    public static int ParseInt(string? source, int defaultValue = 0) =>
        IsEmpty(source) ? defaultValue : int.Parse(source, Invariant);

    public static float ParseFloat(string? source, float defaultValue = 0) =>
        IsEmpty(source) ? defaultValue : float.Parse(source, Invariant);

    public static uint ParseUint(string? source) => IsEmpty(source) ? 0 : uint.Parse(source, Invariant);

    public static byte ParseByte(string? source) => IsEmpty(source) ? (byte)0 : byte.Parse(source, Invariant);

    /// <summary>The member whose number the text holds.</summary>
    public static T ParseEnum<T>(string? source) where T : struct, Enum =>
        !IsEmpty(source) && (T)Enum.ToObject(typeof(T), int.Parse(source, Invariant)) is var value && Enum.IsDefined(value)
            ? value
            : throw new ArgumentException($"unknown {typeof(T).Name} {source}");

    public static T ParseEnum<T>(string? source, T defaultValue) where T : struct, Enum =>
        IsEmpty(source) ? defaultValue : ParseEnum<T>(source);

    /// <summary>The pieces, empty ones included; none for no text.</summary>
    public static string[] SplitToStrings(string? fullStr, char separator) =>
        string.IsNullOrEmpty(fullStr) ? [] : fullStr.Split(separator);

    /// <summary>A piece that is no number is logged; it and those after it are 0.</summary>
    public static int[] SplitToInts(string? intsStr, char separator) => SplitToNumbers<int>(intsStr, separator, "int");

    public static float[] SplitToFloats(string? floatsStr, char separator) =>
        IsEmpty(floatsStr) ? [] : SplitToNumbers<float>(floatsStr, separator, "float");

    /// <summary>The elements' texts between separators; an element that is no object adds nothing.</summary>
    public static string ConvertToString<T>(IEnumerable<T> sequence, char separator) =>
        string.Join(separator, sequence.Select(element => ToStringSafe(element)));

    /// <summary>The shortest text between the two markers, which are regular expressions; empty when there is none.</summary>
    public static string InterceptString(string sourse, string startstr, string endstr) =>
        Regex.Match(sourse, $@"(?<=({startstr}))[.\s\S]*?(?=({endstr}))", RegexOptions.Singleline | RegexOptions.Multiline).Value;

    [return: NotNullIfNotNull(nameof(str))]
    public static string? removeNonBmpUnicode(string? str) =>
        str is null ? null : string.Concat(str.Where(unit => !char.IsSurrogate(unit)));

    /// <summary>Whether the text holds at least one Chinese character.</summary>
    public static bool IsChinese(string text) => text.Any(IsChinese);

    public static bool IsChinese(char character) => character is >= '\u4E00' and <= '\u9FA5';

    public static int GetChineseCharNum(string? str) => str?.Count(IsChinese) ?? 0;

    /// <summary>The length on display, where a character beyond ASCII counts twice.</summary>
    public static int GetLength(string? str) => str?.Sum(unit => unit > 128 ? 2 : 1) ?? 0;

    public static string ToStringSafe(object? obj) => Convert.ToString(obj, Invariant) ?? "";

    /// <summary>Formats a text whose placeholders, such as "{}" and "{:0.0}", carry no numbers.</summary>
    public static string FormatString(string str, params object?[] args)
    {
        var numbered = new StringBuilder();
        var next = 0;
        foreach (var character in str)
        {
            numbered.Append(character);
            if (character == '{')
                numbered.Append(next++);
        }
        return string.Format(Invariant, numbered.ToString(), args);
    }

    /// <summary>A random code of even digits and of the letters B, D, F and so on.</summary>
    public static string GenerateString(int codeCount) => string.Concat(Enumerable.Range(0, Math.Max(codeCount, 0))
        .Select(_ => Random.Shared.Next())
        .Select(drawn => (char)(drawn % 2 == 0 ? '0' + drawn % 10 : 'A' + drawn % 26)));

    [return: NotNullIfNotNull(nameof(strChange))]
    public static string? ChangeFirstLetterToUpper(string? strChange) =>
        string.IsNullOrEmpty(strChange) ? strChange : char.ToUpperInvariant(strChange[0]) + strChange[1..];

    /// <summary>The first run of digits, or -1.</summary>
    public static int GetFirstInt(string str) =>
        Digits().Match(str) is { Success: true } digits ? int.Parse(digits.Value, Invariant) : -1;

    private static T[] SplitToNumbers<T>(string? text, char separator, string typeName) where T : IParsable<T>
    {
        var pieces = SplitToStrings(text, separator);
        var numbers = new T[pieces.Length];
        try
        {
            for (var i = 0; i < pieces.Length; i++)
                numbers[i] = T.Parse(pieces[i], Invariant);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            CLogger.LogError($"string \"{text}\" can't split to {typeName}[] with separator '{separator}'\n{error}");
        }
        return numbers;
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
