namespace Vumo.Tests.Assets;

/// <summary>Starts a game in a load mode, and waits for its resources.</summary>
internal static class ContentHost
{
    public static readonly TheoryData<ResourceLoadMode> Modes = [.. Enum.GetValues<ResourceLoadMode>()];

    public static ResourceCache Cache => ResourceCache.Instance;

    /// <summary>With the main manifest loaded, as a game's first script would leave it.</summary>
    public static TestHost Start(this TestGame game, ResourceLoadMode mode = ResourceLoadMode.AssetBundle, bool graphics = false)
    {
        game.SetLoadMode($"resLoadMode={(int)mode}");
        var host = new TestHost(new() { Game = game, Editor = mode == ResourceLoadMode.Direct, Graphics = graphics });
        host.Run(
            "cache = Framework.ResourceCache.Instance; cache:LoadMainManifest('manifest', function(ok) manifestLoaded = ok end)");
        host.StepUntil("manifestLoaded");
        return host;
    }

    public static void SetLoadMode(this TestGame game, string text) =>
        game.Write("Assets/Packaged/IgnorePreferences/ResourceLoadMode.txt", text);

    public static Resource Load(this TestHost host, string path, int type = ResourceType.ASSET_BUNDLE, bool preload = false)
    {
        var res = Cache.GetResource(path, null, type, preload)!;
        host.StepUntil(() => res.IsDone);
        return res;
    }

    /// <summary>Writes a loose file and loads its main asset.</summary>
    public static T Import<T>(this TestHost host, string path, string text) where T : HostObject
    {
        host.Game.WriteContent(path, text);
        return host.Load(path).GetMainAsset() as T ?? throw new ContentException(string.Join('\n', host.TakeErrors()));
    }

    /// <summary>A template of a sprite renderer whose sprite and material come from other files.</summary>
    public static TestGame WithSign(this TestGame game)
    {
        game.WritePicture("art/Board.png", Color.Yellow, 400, 200);
        game.WriteContent("art/tint.mat", """{ "shader": "Vumo/Sprite", "values": { "_Color": "#00ff00" } }""");
        game.WriteContent("sign.template", """
            { "components": { "SpriteRenderer": { "sprite": "art/Board.png", "sharedMaterials": ["art/tint.mat"] } } }
            """);
        return game;
    }
}
