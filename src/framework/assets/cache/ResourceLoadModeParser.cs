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
        get => (ResourceLoadMode)int.Parse(Setting[ResLoadModeKey] ?? "0");
        set => Setting[ResLoadModeKey] = ((int)value).ToString();
    }

    public bool isLuaBundle
    {
        get => Setting[IsLuaBundleKey] is not (null or "0");
        set => Setting[IsLuaBundleKey] = value ? "1" : "0";
    }

    private static SettingsText Setting => RunState.Of<Table>();

    public void Parse(string? content) => Setting.Parse(content);

    public override string ToString() => Setting.ToString();

    private sealed class Table : SettingsText;
}
