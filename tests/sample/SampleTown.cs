namespace Vumo.Tests.Sample;

/// <summary>
/// The sample's town, drawn, with its loose files and without its servers: the film and the tutorial are skipped, and the
/// player has moved in as "Newbie". The global "world" is the game's world module.
/// </summary>
internal sealed class SampleTown : IDisposable
{
    private const string FirstScript = "Assets/Scripts/Lua/bootstrap/starter_lua.lua";

    public SampleTown(int width = 667, int height = 375)
    {
        Game = new TestGame();
        StagedSample.Lay(Game, "sample/game");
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
        Host.StepUntil("world.player and world.place and world.place.node.Name == 'Town'");
        Host.StepSeconds(1);
    }

    public TestGame Game { get; }

    public TestHost Host { get; }

    public void Dispose()
    {
        Host.TakeErrors();
        Host.Dispose();
        Game.Dispose();
    }
}
