using System.Text;

namespace Framework;

/// <summary>Gives the first letters of the pinyin of Chinese text. GB2312 sorts its common characters by their reading.</summary>
public static class PinyinConverter
{
    private static readonly Encoding Gb2312 = CodePagesEncodingProvider.Instance.GetEncoding(936)!;

    /// <summary>The first code of each letter from A to Z, and the end of Z. No reading begins with I, U or V.</summary>
    private static readonly int[] FirstCodes =
    [
        45217, 45253, 45761, 46318, 46826, 47010, 47297, 47614, 48119, 48119, 49062, 49324, 49896, 50371,
        50614, 50622, 50906, 51387, 51446, 52218, 52698, 52698, 52698, 52980, 53689, 54481, 55290,
    ];

    /// <summary>The initials of the Chinese characters, with letters and digits kept, in upper case.</summary>
    public static string HZToPYSimple(string chineseStr) => Converting(() => string.Concat(chineseStr.Select(character =>
        char.IsAsciiLetterOrDigit(character) ? character.ToString().ToUpperInvariant() : InitialOf(character.ToString()))));

    /// <summary>The initial of one character; empty when it has none.</summary>
    public static string HZToCode(string chineseStr) => Converting(() => InitialOf(chineseStr));

    private static string InitialOf(string text)
    {
        if (Gb2312.GetBytes(text) is not [var high, var low, ..])
            return "";
        var letter = Array.FindLastIndex(FirstCodes, first => first <= high * 256 + low);
        return letter is >= 0 and < 26 ? ((char)('A' + letter)).ToString() : "";
    }

    private static string Converting(Func<string> convert)
    {
        try
        {
            return convert();
        }
        catch (Exception error)
        {
            throw new ArgumentException("错误:", error);
        }
    }
}
