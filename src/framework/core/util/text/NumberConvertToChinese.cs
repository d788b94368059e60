using System.Globalization;

namespace Framework;

/// <summary>Spells numbers in Chinese numerals.</summary>
public static class NumberConvertToChinese
{
    private const string ChnNum = "零一二三四五六七八九";
    private const string Zero = "零";

    private static readonly string[] Union = ["", "十", "百", "千"];

    public static string ConvertTo(int num) => ConvertTo((decimal)num);

    public static string ConvertTo(float num) => ConvertTo((decimal)num);

    public static string ConvertTo(decimal arabNum)
    {
        var parts = Math.Abs(arabNum).ToString(CultureInfo.InvariantCulture).Split('.');
        var fraction = parts.Length > 1 ? GetDotPart(parts[1]) : "";
        var whole = SpellWhole(long.Parse(parts[0], CultureInfo.InvariantCulture));
        return TenToNineteen((arabNum < 0 ? "负" : "") + whole + fraction);
    }

    /// <summary>Spells 0 to 9999.</summary>
    public static string GetThousandPart(int number)
    {
        if (number == 0)
            return Zero;
        var result = "";
        var zeroPending = true; // Zeros at the end are not spoken.
        for (var position = 0; number > 0; position++, number /= 10)
        {
            var digit = number % 10;
            if (digit != 0)
                result = ChnNum[digit] + Union[position] + result;
            else if (!zeroPending)
                result = Zero + result;
            zeroPending = digit == 0;
        }
        return result;
    }

    /// <summary>Spells the digits after the point; nothing when they are all zeros.</summary>
    public static string GetDotPart(string dotPart) =>
        ("点" + string.Concat(dotPart.Select(digit => ChnNum[digit - '0']))).TrimEnd('零').TrimEnd('点');

    /// <summary>Ten is "十", not "一十", at the start of a number.</summary>
    public static string TenToNineteen(string result) => result.StartsWith("一十", StringComparison.Ordinal) ? result[1..] : result;

    /// <summary>Works up from the lowest group of four digits, dropping the units of groups that turn out empty.</summary>
    private static string SpellWhole(long number)
    {
        var previous = GetThousandPart((int)(number % 10000));
        var result = previous;
        for (var group = 1; (number /= 10000) > 0; group++)
        {
            var part = GetThousandPart((int)(number % 10000));
            var gap = previous == Zero || previous.Contains('千') ? "" : Zero;
            var below = group switch
            {
                1 => result == Zero ? "" : result,
                3 => result.Replace("零亿", "亿"),
                _ => result.Replace("零万", ""),
            };
            (result, previous) = (part + (group % 2 == 1 ? "万" : "亿") + gap + below, part);
        }
        return result;
    }
}
