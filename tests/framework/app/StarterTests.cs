/*
 * Checks the life of VuEngineStarter: the managers it makes, the bundles it waits for, the order
 * in which scripts are found, the events passed to them, and what a restart or a quit leaves
 * behind. A test usually writes a game, starts it in a TestHost, steps frames and compares the
 * printed lines. A restart takes effect in a later frame, so each one is followed by a Step. The
 * last tests hold Lua states and nodes through weak references alone, to see whether they are let
 * go.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Vumo.Tests.Assets;

namespace Vumo.Tests.App;

public sealed class StarterTests
{
    [Fact]
    public void The_start_up_makes_the_managers_in_order_on_its_node_and_logs_each_step()
    {
        using var host = new TestHost();
        var node = VuEngineStarter.Instance!.Node;

        // The list is compared in full and in order, so a manager that is added, dropped or moved
        // has to be changed here too.
        Assert.Equal(
        [
            nameof(VuEngineStarter), nameof(GameDevice), nameof(SnapshotTaker), nameof(AudioMgr), nameof(OuterAudioMgr),
            nameof(HttpConnnection), nameof(MainThreadRunner), nameof(SocketMgr), nameof(NativeMgr), nameof(WWWImageCache),
            nameof(AssetAsyncLoader), nameof(DirectResourceLoader), nameof(ScriptClient), nameof(ScriptDriver),
        ], node.GetComponents<SceneScript>().Select(script => script.GetType().Name));
        Assert.Equal(["BackgroundMusic", "OuterMusic"],
            Enumerable.Range(0, node.Transform.ChildCount).Select(i => node.Transform.GetChild(i).Node.Name));
        Assert.Equal((36, true, true), (Application.TargetFrameRate, Screen.NeverSleep, node.IsKept));
        Assert.Equal(
        [
            "VuEngineStarter Start", "Start App", "ResourceCache.Instance.resLoadMode=Direct",
            "ResourceCache.Instance.isLuaBundle=False", "VuEngineStarter StartLua",
        ], GeneralLog());
        Assert.Equal(["<color=#00ff00>VuEngineStarter Start</color>", "<color=#00ff00>Start App</color>"], host.Log.Take(2));
    }

    [Theory]
    [InlineData(null, "luart,isSuccess=True", "bootstrap,isSuccess=True", true)]
    [InlineData("bootstrap", "luart,isSuccess=True", "bootstrap,isSuccess=False", false)]
    [InlineData("luart", "luart,isSuccess=False", "bootstrap,isSuccess=True", false)]
    public void A_device_loads_both_script_bundles_before_the_scripts_start(
        string? damaged, string luart, string bootstrap, bool started)
    {
        using var game = new TestGame("print('started')").Pack();
        // The bundle is damaged after packing and before the host starts, so the file is present
        // but cannot be read as a bundle.
        if (damaged is not null)
            File.WriteAllText(game.Packed($"luascripts/{damaged}.data"), "not a bundle");
        using var host = new TestHost(new() { Game = game, Editor = false });
        host.Step(5); // The quit that a failure asks for lets the other bundle finish.
        host.TakeErrors();

        var lines = GeneralLog().SkipWhile(line => !line.StartsWith("ResourceCache.Instance.isLuaBundle=True")).Skip(1);
        // The two bundles may finish in either order, so the first two lines are sorted before the
        // comparison. Later lines keep their order, and the one that reports the start of Lua must
        // be missing when either bundle failed.
        Assert.Equal(
            [
                $"VuEngineStarter OnBootstrapBundleLoaded:resPath=luascripts/{bootstrap}",
                $"VuEngineStarter OnLuartBundleLoaded:resPath=luascripts/{luart}",
                .. started ? ["VuEngineStarter StartLua"] : Array.Empty<string>(),
            ],
            lines.Take(2).Order().Concat(lines.Skip(2).Where(line => line.StartsWith("VuEngineStarter"))));
        Assert.Equal((started, !started),
            (ScriptClient.Instance is not null, host.Engine.Failure?.Contains("scripts are missing or damaged") ?? false));
        Assert.Equal(started ? ["started"] : [], host.Printed);
    }

    [Fact]
    public void Scripts_require_one_another_and_the_native_modules()
    {
        // A pattern that matches two characters returns the position after them, hence the 3. The
        // module logic.town exists in the framework and in the game, and the framework's copy must
        // win.
        using var game = new TestGame(
            "print(require('logic.town').name, require('cjson.safe').decode('[7]')[1], require('lpeg').P(2):match('abc'))");
        game.WriteScript("logic/town.lua", "return { name = 'game' }");
        game.Write($"{LuaConst.frameworkLuaDir}/logic/town.lua", "return { name = 'framework' }");
        using var host = new TestHost(new() { Game = game });

        Assert.Equal(["framework\t7\t3"], host.Printed);
        Assert.Contains($"no file '{game["Assets/Scripts/Lua/logic/gone.lua"]}'",
            Assert.Throws<LuaException>(() => host.Run("require 'logic/gone'")).Message);
        // The socket module stays closed here, because the switch that opens it has not been set.
        Assert.Throws<LuaException>(() => host.Run("require 'socket.core'"));
    }

    [Fact]
    public void The_script_folders_are_searched_runtime_framework_game_then_installed_content()
    {
        using var game = new TestGame();
        string[] folders = [LuaConst.luartDir, LuaConst.frameworkLuaDir, LuaConst.luaDir];
        // Folder i holds its own probe and a decoy for each probe of the folders before it. Probe
        // 1, for example, is in the second folder with the right answer and in the third with the
        // wrong one, so a search in another order returns too late.
        for (var i = 0; i < folders.Length; i++)
        {
            game.Write($"{folders[i]}/probe{i}.lua", $"return '{folders[i]}'");
            for (var earlier = 0; earlier < i; earlier++)
                game.Write($"{folders[i]}/probe{earlier}.lua", "return 'too late'");
        }
        using var host = new TestHost(new() { Game = game });
        Directory.CreateDirectory(LuaConst.GetOutFullPath());
        for (var i = 0; i < 4; i++)
        {
            // The installed folder has all four probes, but probe 3 is found nowhere else, so it
            // is the one that may be read from here.
            var script = i == 3 ? "return 'installed'" : "return 'too late'";
            File.WriteAllText(Path.Combine(LuaConst.GetOutFullPath(), $"probe{i}.lua"), script);
        }

        Assert.Equal(
            [.. folders, "installed"], Enumerable.Range(0, 4).Select(i => host.Eval<string>($"require 'probe{i}'")));
    }

    [Fact]
    public void The_socket_modules_are_opened_when_their_switch_is_set()
    {
        using var host = new TestHost();
        LuaConst.openLuaSocket = true;
        // The switch was set after the first scripts had started, so it takes a new Lua state to
        // act on it.
        VuEngineStarter.Instance!.Restart();
        host.Step();
        // The parentheses cut the encoder's results to the first one, and the time is there just
        // to show that the socket module answers.
        Assert.Equal("YQ==", host.Eval<string>("require('socket.core').gettime() and (require('mime.core').b64('a'))"));
    }

    [Fact]
    public void Frame_events_scene_loads_and_the_quit_reach_the_scripts()
    {
        // The first listener removes itself before it raises, which leaves one printed frame and
        // one error however many frames follow. Its error must not keep the second listener from
        // changing the scene.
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
        // The engine is closed here, ahead of the host's own disposal, so that the line from
        // OnQuit is there to compare.
        host.Engine.Dispose();

        // The scene called room is the second in game.json, and the scripts are told 2.
        Assert.Equal(["frame 0.02", "scene 2", "quit"], host.Printed);
        Assert.Contains("careless", File.ReadAllText(Directory.GetFiles(game["data/crashes"]).Single()));
    }

    [Fact]
    public void After_a_restart_the_new_scripts_run_and_old_callbacks_do_nothing()
    {
        // Old is hooked to a scene event, to a button on a node that outlives scene changes and,
        // further down, to a handler entry held from C#. Ticker adds a component that is called
        // each frame. All of them still exist on the C# side when their Lua state is gone.
        using var game = new TestGame("""
            function Old() print('old') end
            Host.Scenes.Loaded:Add(Old)
            function OnQuit() print('bye') end
            local kept = Host.SceneNode.New('kept', Host.Button)
            kept:KeepAcrossScenes()
            kept:GetComponent(Host.Button).Clicked:Add(Old)
            local Ticker = { __cname = 'Ticker' }
            function Ticker.New() return setmetatable({}, { __index = Ticker }) end
            function Ticker:OnFrame() print('old frame') end
            Framework.LuaComponentContainer.Add(kept, Ticker)
            """);
        using var host = new TestHost(new() { Game = game });
        var kept = new LuaHandlerEntry(host.Eval<LuaFunction>("Old"), host.Eval<LuaTable>("{}"));
        // A new state has no global Old, so the new script prints nil for it; a state that was
        // reused would print a function.
        game.WriteScript("bootstrap/starter_lua.lua", "print('new', Old)");

        // Two requests in one frame must give one restart, and so a single bye and a single new.
        host.Run("Framework.VuEngineStarter.Instance:Restart(); Framework.VuEngineStarter.Instance:Restart()");
        var before = host.Printed.Length;
        host.Step();
        // The handler entry, the button and the scene event are each set off after the restart.
        // None may print old, nor raise an error by calling into the closed state.
        kept.Call(1, "two");
        SceneNode.Find("kept")!.GetComponent<Button>()!.OnPointerClick(null!);
        Scenes.Replace("next");
        host.Step(3);

        // The old scripts have the rest of the frame in which they asked for the restart.
        Assert.Equal(["old frame", "bye", "new\tnil"], host.Printed[before..]);
    }

    [Fact]
    public void A_game_that_forbids_unknown_globals_starts_and_quits()
    {
        // The script defines neither OnQuit nor OnSceneLoaded, so looking for such a function in
        // the ordinary way would raise through __index. The quit is tested when the host is
        // disposed at the end.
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
        // A finalizer may release the last hold on another object, which the next collection can
        // then free, hence several passes.
        for (var pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(old.IsAlive);
    }

    [Fact]
    public void A_restart_cancels_the_old_scripts_delayed_calls_and_frees_their_state()
    {
        using var game = new TestGame("""
            Framework.VuEngineStarter.Instance:CallLater(5, function() print('late') end)
            local kept = Host.SceneNode.New('kept', Host.Button)
            kept:KeepAcrossScenes()
            kept:GetComponent(Host.Button):CallLater(5, print)
            """);
        using var host = new TestHost(new() { Game = game });
        var states = new List<WeakReference>();
        // At 0.02 seconds a frame, 400 restarts take 8 seconds. That is longer than the delay of
        // 5, so a call that escaped its cancelling would already print late inside this loop.
        for (var restart = 0; restart < 400; restart++)
        {
            states.Add(WeakState(host));
            VuEngineStarter.Instance!.Restart();
            host.Step();
        }
        for (var pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // Another 300 frames make 6 seconds, enough for the call of the scripts that are still
        // running to fall due.
        host.Step(300);

        // The list holds the state from before each restart, so the one now running is not in it
        // and the count can reach zero.
        Assert.Equal(0, states.Count(state => state.IsAlive));
        const string Cancelled = "ScriptClient::OnTeardown() - cancelled 2 delayed calls of the closing scripts";
        // Each restart has to cancel two calls, one made on the starter and one on the button of
        // the kept node.
        Assert.Equal(400, GeneralLog().Count(line => line == Cancelled));
        Assert.Equal(1, host.Printed.Count(line => line == "late")); // The running scripts' own call still falls due.
    }

    /// <summary>
    /// The empty row is the plain case. In the others a callback or its owner refers back to the
    /// node, or is held by a tween or component, so that Lua and C# could keep each other's objects
    /// alive.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("n:AddComponent(Host.Button).Clicked:Add(function() n:Destroy() end)")]
    [InlineData("local self = { node = n } self.tween = Host.Tweens.Float(0, 1, 0.1, print):OnComplete(print, self)")]
    [InlineData("local self = { node = n } self.tween = Host.Tweens.Float(0, 1, 100, function() end, self) self.tween:Kill()")]
    [InlineData("n:AddComponent(Host.InputField).Validator = function(text) print(n) return text end")]
    [InlineData("local a = n:AddComponent(Host.AnimatedSkeleton) a.Data = skeleton a.Playback.Completed:Add(function() print(n) end)")]
    public void What_scripts_destroyed_and_forgot_is_let_go_while_the_game_runs(string callback)
    {
        using var host = new TestHost();
        host.Share("skeleton", host.Import<SkeletonData>("tiny.skeleton", """{ "bones": { "root": {} } }"""));
        var forgotten = Forgotten(host, callback);
        for (var round = 0; round < 2; round++) // A callback's handle goes in the first, and then what it held.
        {
            // These 1200 frames are 24 seconds of play. The test does not ask for a Lua
            // collection, so the running game has to get that far by itself.
            host.Step(1200);
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // One more collection frees what the finalizers of the last round let go.
        GC.Collect();

        // Both sides must have let go: the weak reference is for the C# node, and the table with
        // weak keys is empty once Lua has dropped its handle.
        Assert.Equal((false, true), (forgotten.IsAlive, host.Eval<bool>("next(forgotten) == nil")));
    }

    /// <summary>A node that its script made, gave the callback and destroyed, held weakly on both sides.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Forgotten(TestHost host, string callback) => new(host.Eval<SceneNode>($$"""
        (function()
            local n = Host.SceneNode.New('window', Host.Image)
            {{callback}}
            n:Destroy()
            forgotten = setmetatable({ [n] = true }, { __mode = 'k' })
            return n
        end)()
        """));

    /// <summary>The general log's lines that are information, without their prefix and time.</summary>
    private static string[] GeneralLog() =>
    [
        .. Regex.Matches(CLogger.generalRecorder.GetContent(), @"^\[INFO：[-\d: ]{19}\](.*)\r$", RegexOptions.Multiline)
            .Select(line => line.Groups[1].Value),
    ];

    /// <summary>
    /// Kept out of line so that the strong reference to the state ends with this call. Inlined, it
    /// could linger in the caller's frame, and the state would still look alive after the
    /// collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeakState(TestHost host) => new(host.Lua);
}
