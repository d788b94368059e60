namespace Framework;

/// <summary>
/// Reads and writes the load-mode settings, such as "resLoadMode=1;isLuaBundle=1;". All parsers share one table.
/// </summary>
public sealed class ResourceLoadModeParser
{
    public const string ResLoadModeKey = "resLoadMode";
    public const string IsLuaBundleKey = "isLuaBundle";

    public ResourceLoadMode resLoadMode
    {
        get => (ResourceLoadMode)int.Parse(Setting.GetValueOrDefault(ResLoadModeKey, "0"));
        set => Setting[ResLoadModeKey] = ((int)value).ToString();
    }

    public bool isLuaBundle
    {
        get => Setting.GetValueOrDefault(IsLuaBundleKey, "0") != "0";
        set => Setting[IsLuaBundleKey] = value ? "1" : "0";
    }

    private static Table Setting => RunState<Table>.Value;

    /// <summary>Replaces the table. Nothing is trimmed, and a piece that is no pair is skipped.</summary>
    /// <exception cref="ArgumentException">A key appears twice.</exception>
    public void Parse(string? content)
    {
        Setting.Clear();
        foreach (var piece in StringUtil.SplitToStrings(content, ';'))
        {
            if (piece.Split('=') is [var key, var value])
                Setting.Add(key, value);
        }
    }

    public override string ToString() => string.Concat(Setting.Select(pair => $"{pair.Key}={pair.Value};"));

    private sealed class Table : OrderedDictionary<string, string>;
}
