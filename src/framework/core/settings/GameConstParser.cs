using System.Globalization;

namespace Framework;

/// <summary>The kind of configuration server that the game asks.</summary>
public enum EGameConfigUrlType
{
    Dev,
    ChinaTest,
    China,
    DevTest,
}

/// <summary>Reads "GameConst.txt", the settings that a tester can edit on the device. All parsers share one table.</summary>
public sealed class GameConstParser
{
    private const string _GameConfigUrlType = "gameConfigUrlType";

    public EGameConfigUrlType gameConfigUrlType
    {
        get => (EGameConfigUrlType)int.Parse(Setting[_GameConfigUrlType] ?? "0", CultureInfo.InvariantCulture);
        set => Setting[_GameConfigUrlType] = ((int)value).ToString(CultureInfo.InvariantCulture);
    }

    private static SettingsText Setting => RunState.Of<Table>();

    public void Parse(string? content) => Setting.Parse(content);

    public override string ToString() => Setting.ToString();

    private sealed class Table : SettingsText;
}
