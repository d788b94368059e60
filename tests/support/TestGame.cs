namespace Vumo.Tests;

/// <summary>A game folder with a first script, and a data folder inside it.</summary>
public sealed class TestGame : TempFolder
{
    public TestGame(string firstScript = "") => WriteScript("bootstrap/starter_lua.lua", firstScript);

    public string DataFolder => this["data"];

    public void WriteScript(string name, string source) => Write($"Assets/Scripts/Lua/{name}", source);
}
