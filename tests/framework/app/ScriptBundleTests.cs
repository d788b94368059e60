/*
 * Checks where scripts and resources come from: the load mode chosen from the settings and the
 * kind of build, the bundle and asset path worked out from a script's name, and the bundles used
 * after a restart. The first and last tests play a packed game in a TestHost and compare what its
 * scripts print, while the others question LuaResLoader directly. Copies of a script differ in
 * what they print or return, which tells the copy that ran.
 */
using Vumo.Tests.Assets;

namespace Vumo.Tests.App;

public sealed class ScriptBundleTests
{
    [Theory]
    [InlineData(null, false, "AssetBundle", true)]
    [InlineData(null, true, "Direct", false)]
    [InlineData("resLoadMode=0;isLuaBundle=1", false, "AssetBundle", true)]
    [InlineData("resLoadMode=0;isLuaBundle=1", true, "Direct", false)]
    [InlineData("resLoadMode=2;isLuaBundle=0", false, "RemoteAssetBundle", true)]
    [InlineData("resLoadMode=2;isLuaBundle=0", true, "RemoteAssetBundle", false)]
    [InlineData("resLoadMode=1;isLuaBundle=1", true, "AssetBundle", true)]
    public void The_settings_and_the_kind_of_build_decide_where_things_come_from(
        string? text, bool editor, string mode, bool luaBundle)
    {
        using var game = new TestGame("print('packed')");
        if (text is not null)
            game.SetLoadMode(text);
        // The order matters: the package is made while the script still prints packed, and the
        // loose copy is changed afterwards. An editor is expected to run the loose one in every
        // row, even where the log says that Lua bundles are on.
        game.Pack().WriteScript("bootstrap/starter_lua.lua", "print('loose')");
        using var host = new TestHost(new() { Game = game, Editor = editor });

        Assert.Equal([editor ? "loose" : "packed"], host.Printed);
        Assert.Matches(
            $"Start App(.|\n)*]ResourceCache.Instance.resLoadMode={mode}\r\n.*]ResourceCache.Instance.isLuaBundle={luaBundle}\r\n",
            CLogger.generalRecorder.GetContent());
    }

    [Theory]
    [InlineData("bootstrap/starter_lua.lua", "bootstrap", "bootstrap/starter_lua.lua")]
    [InlineData("bootstrap/starter_lua", "bootstrap", "bootstrap/starter_lua.lua")]
    [InlineData("framework/ui/main.lua", "framework", "framework/ui/main.lua")]
    [InlineData("event.lua", "luart", "luart/event.lua")]
    [InlineData("logicx/fight", "logicx", "logicx/fight.lua")]
    [InlineData("logic", null, "logic.lua")]
    public void A_script_is_looked_for_in_the_bundle_of_its_top_folder(string name, string? bundle, string asset)
    {
        // The folder before the first slash names the bundle. Of the two names without a folder,
        // event.lua belongs to luart, while logic has no bundle and no folder in its path.
        Assert.Equal(bundle, LuaResLoader.GetLuaBundleName(name));
        Assert.Equal($"assets/gameassets/luabytes/{asset}.bytes", LuaResLoader.GetLuaFileResPath(name));
    }

    [Fact]
    public void A_missing_script_names_every_place_where_it_was_looked_for()
    {
        using var host = TestHost.Bare();
        var loader = new LuaResLoader();
        loader.AddSearchPath("/one");
        loader.AddSearchPath("/two");
        var folders = "\n\tno file '/one/logic/battle.lua'\n\tno file '/two/logic/battle.lua'";

        // Folders are listed in the order in which they were added, and a missing .lua is
        // appended, so both spellings give the same lines. Bundles add a line once they are read,
        // and a full path comes back as it is.
        Assert.Equal(folders, loader.FindFileError("logic/battle.lua"));
        loader.ReadsBundles = true;
        Assert.Equal(folders + "\n\tno file in bundle : logic/battle.lua'", loader.FindFileError("logic/battle"));
        Assert.Equal("/abs/battle.lua", loader.FindFileError("/abs/battle.lua"));
        Assert.EndsWith(" is not a full path", Assert.Throws<ArgumentException>(() => loader.AddSearchPath("relative")).Message);
    }

    [Fact]
    public void A_restart_runs_the_installed_bundles_even_those_that_the_old_scripts_had_retained()
    {
        // The first require runs before any bundle has been added, so early holds its error
        // message. The callback then retains the resource and adds the bundle, after which both
        // modules can be found.
        const string starter = """
            local cache = Framework.ResourceCache.Instance
            cache:LoadMainManifest('manifest')
            early = select(2, pcall(require, 'logic.town'))
            cache:GetResource('luascripts/logic', function(res)
                res:Retain()
                cache:AddLuaBundle('logic', res.assetBundle)
                print(require 'logic.town', require 'util.shared')
            end, nil, 0, false)
            """;
        using TestGame game = new(starter), update = new("print('updated');" + starter);
        foreach (var (each, version) in new[] { (game, 1), (update, 2) })
        {
            each.WriteScript("logic/town.lua", $"return {version}");
            each.WriteScript("util/shared.lua", $"return {version}");
        }
        using var host = new TestHost(new() { Game = game, Editor = false });
        host.StepUntil(() => host.Printed.Length == 1);
        Assert.Contains("\n\tno file in bundle : logic/town.lua'", host.Eval<string>("early"));

        FileUtils.Instance.CopyDirectory(update.Pack().Packed(), FileUtils.LocalResRootPath);
        // The luart bundle counts as not installed. After the restart logic.town therefore answers
        // 2, from the update, and util.shared still answers 1, from the first game.
        FileUtils.Instance.IsInstalledLocally = file => file != FileUtils.LuartScriptsBundle;
        host.Run("Framework.VuEngineStarter.Instance:Restart()");
        host.Step();
        // A second restart follows one frame after the first. The starter must still print updated
        // just once, and the five extra frames below give a surplus run time to show itself.
        VuEngineStarter.Instance!.Restart();
        host.StepUntil(() => host.Printed.Length >= 3);
        host.Step(5);

        Assert.Equal(["1\t1", "updated", "2\t1"], host.Printed);
        // The hash must be that of the updated file, so the restart has to replace the dependency
        // data as well as the scripts.
        Assert.Equal(BundleFile.HashOf(File.ReadAllBytes(update.Packed("luascripts/logic.data"))),
            AssetBundleDependency.Instance.GetAssetBundleHash("luascripts/logic.data"));
    }
}
