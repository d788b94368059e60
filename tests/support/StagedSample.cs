/*
 * Makes two copies of the sample game, lays the update over one, then packs and serves it. The
 * other copy, Game, gets the running servers' addresses in its game.json. The servers must start
 * before that file is written, as their ports are known only then, and the file must be written
 * before Game is packed.
 */
using System.Text.Json.Nodes;
using Vumo.SampleServer;

namespace Vumo.Tests;

/// <summary>A packed copy of the sample with its three servers, which offer the update that ./run offers.</summary>
public sealed class StagedSample : IDisposable
{
    private readonly TestGame _update;
    private readonly WebServer _content;
    private readonly GameServer _server = new(villagerPause: TimeSpan.Zero);
    private readonly WebServer _pictures;

    /// <param name="prepare">Changes both versions of the game before they are packed.</param>
    public StagedSample(Action<TestGame>? prepare = null)
    {
        (_update, Game) = (Copy(prepare), Copy(prepare));
        _update.Lay("sample/update");
        _content = ContentServer.Start(_update.Pack().Path, port: 0);
        _pictures = PictureStore.Start(port: 0, _server.MayUpload);

        var settings = JsonNode.Parse(File.ReadAllText(Game["game.json"]))!;
        // Replaces the whole object, so no address from the sample's own game.json remains.
        settings["addresses"] = new JsonObject
        {
            ["game"] = $"127.0.0.1:{_server.Port}",
            ["content"] = _content.Url,
            ["pictureUpload"] = $"{_pictures.Url}/upload",
            ["pictures"] = $"{_pictures.Url}/pictures",
        };
        Game.Write("game.json", settings.ToJsonString());
        Game.Pack();
    }

    public TestGame Game { get; }

    public void Dispose()
    {
        // Servers go first, since the content server still serves what _update packed.
        foreach (var part in (IDisposable[])[_pictures, _content, _server, _update, Game])
            part.Dispose();
    }

    private static TestGame Copy(Action<TestGame>? prepare)
    {
        var game = new TestGame();
        game.Write("game.json", File.ReadAllText(Repository.PathOf("sample/game/game.json")));
        game.Lay("sample/game/Assets", into: "Assets");
        // Runs once per copy, before the update is laid over _update.
        prepare?.Invoke(game);
        return game;
    }
}
