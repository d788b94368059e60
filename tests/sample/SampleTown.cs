using System.Text.Json.Nodes;
using Vumo.SampleServer;

namespace Vumo.Tests.Sample;

/// <summary>
/// The sample's town, drawn, with its loose files and its game server: the film and the tutorial are skipped, and the player
/// has moved in as "Newbie". The global "world" is the game's world module.
/// </summary>
internal sealed class SampleTown : IDisposable
{
    private const string FirstScript = "Assets/Scripts/Lua/bootstrap/starter_lua.lua";

    private readonly GameServer _server = new(villagerPause: TimeSpan.Zero);

    public SampleTown(int width = 667, int height = 375)
    {
        Game = new TestGame();
        Game.Lay("sample/game");
        var settings = JsonNode.Parse(File.ReadAllText(Game["game.json"]))!;
        settings["addresses"] = new JsonObject { ["game"] = $"127.0.0.1:{_server.Port}" };
        Game.Write("game.json", settings.ToJsonString());
        Game.Write(FirstScript, """
            require("logic.story.opening").Play = function(onDone) onDone() end
            require("logic.story.tutorial").Start = function() end
            require("logic.login").Open = function(onDone)
                require("logic.session").Join("Newbie")
                onDone()
            end
            world = require "logic.world"
            """ + File.ReadAllText(Game[FirstScript]));
        Host = new TestHost(new() { Game = Game, Graphics = true, ScreenSize = (width, height) });
        Host.StepUntil("world.player and world.place and world.place.node.Name == 'Town' and require('logic.session').playerId");
        Host.StepSeconds(1);
    }

    public TestGame Game { get; }

    public TestHost Host { get; }

    public void Dispose()
    {
        Host.TakeErrors();
        Host.Dispose();
        _server.Dispose();
        Game.Dispose();
    }
}
