using System.Runtime.CompilerServices;

namespace Vumo.Tests.App;

public sealed class StarterTests
{
    [Fact]
    public void Scripts_require_one_another_and_the_native_modules()
    {
        using var game = new TestGame(
            "print(require('logic.town').name, require('cjson.safe').decode('[7]')[1], require('lpeg').P(2):match('abc'))");
        game.WriteScript("logic/town.lua", "return { name = 'game' }");
        game.Write($"{LuaConst.frameworkLuaDir}/logic/town.lua", "return { name = 'framework' }");
        using var host = new TestHost(new() { Game = game });

        Assert.Equal(["framework\t7\t3"], host.Printed);
        Assert.Contains($"no file '{game["Assets/Scripts/Lua/logic/gone.lua"]}'",
            Assert.Throws<LuaException>(() => host.Run("require 'logic/gone'")).Message);
        Assert.Throws<LuaException>(() => host.Run("require 'socket.core'"));
    }

    [Fact]
    public void The_socket_modules_are_opened_when_their_switch_is_set()
    {
        using var host = new TestHost();
        LuaConst.openLuaSocket = true;
        VuEngineStarter.Instance!.Restart();
        host.Step();
        Assert.Equal("YQ==", host.Eval<string>("require('socket.core').gettime() and (require('mime.core').b64('a'))"));
    }

    [Fact]
    public void Frame_events_scene_loads_and_the_quit_reach_the_scripts()
    {
        using var game = new TestGame("""
            local once = {}
            function once:OnFrame(delta) print(('frame %.2f'):format(delta)); Events.Frame:Remove(self.OnFrame, self); error('careless') end
            Events.Frame:Add(once.OnFrame, once)
            Events.Frame:Add(function() if Host.Time.FrameCount == 1 then Host.Scenes.Replace('room') end end)
            function OnSceneLoaded(index) print('scene ' .. index) end
            function OnQuit() print('quit') end
            """);
        game.Write("game.json", """{ "scenes": ["town", "room"] }""");
        using var host = new TestHost(new() { Game = game });
        host.Step(3);
        Assert.Contains("starter_lua.lua:2: careless", Assert.Single(host.TakeErrors()));
        host.Engine.Dispose();

        Assert.Equal(["frame 0.02", "scene 2", "quit"], host.Printed);
        Assert.Contains("careless", File.ReadAllText(Directory.GetFiles(game["data/crashes"]).Single()));
    }

    [Fact]
    public void After_a_restart_the_new_scripts_run_and_old_callbacks_do_nothing()
    {
        using var game = new TestGame(
            "function Old() print('old') end; Host.Scenes.Loaded:Add(Old); function OnQuit() print('bye') end");
        using var host = new TestHost(new() { Game = game });
        var kept = new LuaHandlerEntry(host.Eval<LuaFunction>("Old"), host.Eval<LuaTable>("{}"));
        game.WriteScript("bootstrap/starter_lua.lua", "print('new', Old)");

        host.Run("Framework.VuEngineStarter.Instance:Restart(); Framework.VuEngineStarter.Instance:Restart()");
        host.Step();
        kept.Call(1, "two");
        Scenes.Replace("next");
        host.Step();

        Assert.Equal(["bye", "new\tnil"], host.Printed);
    }

    [Fact]
    public void A_game_that_forbids_unknown_globals_starts_and_quits()
    {
        using var game = new TestGame("setmetatable(_G, { __index = function(_, name) error('no global ' .. name) end })");
        using var host = new TestHost(new() { Game = game });
        Assert.Null(host.Engine.Failure);
    }

    [Fact]
    public void A_listener_of_a_static_event_does_not_keep_the_old_state_after_a_restart()
    {
        using var game = new TestGame("Host.Scenes.Loaded:Add(print)");
        using var host = new TestHost(new() { Game = game });
        var old = WeakState(host);

        VuEngineStarter.Instance!.Restart();
        host.Step();
        for (var pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(old.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeakState(TestHost host) => new(host.Lua);
}
