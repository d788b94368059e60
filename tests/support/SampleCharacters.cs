namespace Vumo.Tests;

/// <summary>The sample's characters without the rest of its game.</summary>
public static class SampleCharacters
{
    /// <summary>
    /// A game whose first script loads them: it sets the global "Character" at once, and "loaded" when it is done.
    /// </summary>
    public static TestGame NewGame()
    {
        var game = new TestGame("""
            local cache = Framework.ResourceCache.Instance
            Character = require "character"
            cache:LoadMainManifest("manifest", function() Character.Load(function(ok) loaded = assert(ok) end) end)
            """);
        game.WriteScript("character.lua",
            File.ReadAllText(Repository.PathOf("sample/game/Assets/Scripts/Lua/logic/character.lua")));
        var content = Repository.PathOf("sample/game/Assets/GameAssets");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(content, "characters"), "*", SearchOption.AllDirectories))
            game.WriteContent(Path.GetRelativePath(content, file), File.ReadAllBytes(file));
        return game;
    }
}
