/*
 * Covers stored preferences, the native bridge and the parser for the settings text. Preference
 * tests change values through Lua, LocalStorage or Preferences, then check them through the same
 * host, the JSON file in the game folder, or a second host on that folder. Script given to
 * TestGame runs when a host starts on it. LocalStorage.Instance and the GameDevice flags are
 * static, so the restart test disposes its first host before it creates the second.
 */
using System.Text.Json.Nodes;

namespace Vumo.Tests.Core;

public sealed class DeviceTests
{
    [Fact]
    public void Preferences_are_saved_at_the_quit_even_when_closing_the_sockets_fails()
    {
        using var game = new TestGame("store = Framework.LocalStorage.Instance");
        // The game outlives this block, so its folder is still there for the second host.
        using (var first = new TestHost(new() { Game = game }))
        {
            // 1 / 0 is infinity in Lua, a value that JSON numbers cannot express, yet it has to
            // survive the file.
            first.Run(
                "store:SetString('name', '喵'); store:SetInt('level', 3); store:SetFloat('far', 1 / 0); store:SetInt('gone', 1)");
            first.Run("store:DeleteKey('gone')");
            LocalStorage.Instance.SetObject("bytes", new byte[] { 0, 255 });
            // Makes closing the sockets throw during Quit; saving and clearing isRunning must
            // happen all the same.
            GameDevice.CloseSockets = () => throw new IOException("stuck");
            first.Engine.SetPaused(true);
            Assert.Equal((true, false), (GameDevice.isRunning, GameDevice.isFront));

            first.Eval<Component>("Framework.VuEngineStarter.Instance").GetComponent<GameDevice>()!.Run(ScriptCallback.Quit);
            // Checked while the first host is still alive, so the file cannot come from its
            // disposal.
            Assert.True(File.Exists(game["data/preferences.json"]) && !GameDevice.isRunning);
            // Once the game has quit, resuming must not bring isFront back.
            first.Engine.SetPaused(false);
            Assert.False(GameDevice.isFront);
        }

        using var second = new TestHost(new() { Game = game });
        // 'name' holds text, so GetInt falls back to the given 7 instead of failing.
        second.Run("print(store:GetString('name'), store:GetInt('level'), store:GetFloat('far'), store:GetInt('name', 7), store:HasKey('gone'))");
        Assert.Equal(["喵\t3\tinf\t7\tfalse"], second.Printed);
        Assert.Equal([0, 255], LocalStorage.Instance.GetObject<byte[]>("bytes"));
        // Both reads ask for a type that the stored value does not fit. Each returns null and logs
        // one error, which makes the two counted below.
        Assert.Null(LocalStorage.Instance.GetObject<string>("bytes"));
        Assert.Null(LocalStorage.Instance.GetObject<byte[]>("name"));
        Assert.Equal(2, second.TakeErrors().Count(error => error.StartsWith("Deserialize fail, reason: ")));
    }

    [Fact]
    public void Deleting_all_preferences_removes_those_of_the_framework_too()
    {
        using var host = new TestHost();
        // Written past LocalStorage, straight into Preferences, to show that DeleteAllLocalData
        // clears the store both share.
        Preferences.SetInt("isCorveringInstallation", 1);
        host.Run("""
            local store = Framework.LocalStorage.Instance
            store:SetFloat('volume', 0.5); store:DeleteAllLocalData(); store:Save()
            assert(not store:HasKey('volume') and store:GetFloat('volume', 1) == 1)
            """);

        Assert.False(Preferences.HasKey("isCorveringInstallation"));
        Assert.Equal("{}", File.ReadAllText(host.Game["data/preferences.json"]));
    }

    [Fact]
    public void No_object_is_stored_as_an_empty_text_that_reads_back_as_none()
    {
        using var host = TestHost.Bare();
        LocalStorage.Instance.SetObject<byte[]?>("blob", null);

        // The fallback 'unset' would come back if the null object had left the key unwritten.
        Assert.Equal(("", null), (LocalStorage.Instance.GetString("blob", "unset"), LocalStorage.Instance.GetObject<byte[]>("blob")));
        Assert.Contains(host.Log, line => line.Contains("The serialize obj is null."));
    }

    [Fact]
    public void A_damaged_preferences_file_is_set_aside_and_the_game_starts()
    {
        using var game = new TestGame("print(Framework.LocalStorage.Instance:GetInt('level', 1))");
        // The JSON breaks off inside an object, so it cannot be parsed. The level then takes its
        // default of 1, and the file is kept under a new name.
        game.Write("data/preferences.json", "{ \"level\": {");
        using var host = new TestHost(new() { Game = game });

        Assert.Equal(["1"], host.Printed);
        Assert.Contains("is damaged", Assert.Single(host.TakeErrors()));
        Assert.True(File.Exists(game["data/preferences.json.damaged"]));
    }

    [Fact]
    public void The_native_bridge_answers_calls_and_delivers_messages_on_the_main_thread()
    {
        using var host = new TestHost();
        // The table given to SetCallback arrives as the callback's self. Typed calls convert what
        // the registered function returns: 'price' yields the length 3, which reads as int, float
        // or long but raises an error as bool. A Default variant still raises for an unregistered
        // method.
        host.Run("""
            native = Framework.NativeMgr.Instance
            native:SetCallback(function(self, message) print(self.name, message) end, { name = 'target' })
            Host.NativeBridge.Register('game.Shop', 'price', function(item) return #item end)
            assert(native:CallStaticInt('game.Shop', 'price', 'hat') == 3)
            assert(native:CallStaticLongDefault('com.quenlar.wrap.StorageWrap', 'getAvailableInternalSize', '{}', -1) > 0)
            assert(not pcall(native.CallStaticBool, native, 'game.Shop', 'price', 'hat'))
            assert(not pcall(native.CallStaticIntDefault, native, 'game.Shop', 'unknown', '', 0))
            Host.NativeBridge.Register('game.Shop', 'name', function(item) return item and item:upper() end)
            assert(native:CallStaticString('game.Shop', 'name', 'hat') == 'HAT' and not native:CallStaticString('game.Shop', 'name'))
            assert(native:CallStaticStringDefault('game.Shop', 'name', 'cap', '') == 'CAP')
            assert(native:CallStaticFloat('game.Shop', 'price', 'hat') == 3 and native:CallStaticLong('game.Shop', 'price', 'hat') == 3)
            native:CallStatic('com.quenlar.wrap.QorviWrap', 'hideTransition', '{}')
            assert(Framework.OSDef.RunOS == Framework.OSDef.Android and Framework.OSDef.RunOS == 'Android')
            """);
        var sender = new Thread(() => NativeBridge.SendMessage("VuEngineStarter", "HandleNative", "paid"));
        sender.Start();
        // Join makes sure the message is sent before the step that delivers it.
        sender.Join();
        host.Step();
        QorviMgr.sensorsTrack("buy", "hat", isFlush: true);

        // With no callback a message is dropped silently. Without a target, print receives the
        // message alone.
        host.Run("native:SetCallback(nil); native:HandleNative('lost'); native:SetCallback(print); native:HandleNative('direct')");

        Assert.Equal(["target\tpaid", "direct"], host.Printed);
        Assert.Equal(Environment.ProcessorCount, (int)JsonNode.Parse(QorviMgr.getDevJson()!)!["processors"]!);
        Assert.Equal(["""{"eventId":"buy","properties":"hat","isFlush":true}"""], File.ReadAllLines(host.Game["data/tracked-events.log"]));
    }

    /// <summary>
    /// Only parts with exactly one equals sign are written back, so 'a=b=c', the empty part and 'x'
    /// vanish. Spaces are not trimmed: the last key keeps its leading blank.
    /// </summary>
    [Theory]
    [InlineData("gameConfigUrlType=3;", EGameConfigUrlType.DevTest, "gameConfigUrlType=3;")]
    [InlineData("a=b=c;gameConfigUrlType=2;;x", EGameConfigUrlType.China, "gameConfigUrlType=2;")]
    [InlineData(" gameConfigUrlType=1", EGameConfigUrlType.Dev, " gameConfigUrlType=1;")]
    public void The_settings_text_is_read_exactly_as_written(string text, EGameConfigUrlType type, string written)
    {
        using var host = TestHost.Bare();
        var parser = new GameConstParser();
        // A repeated key throws, and the same parser must then read the next text with no trace of
        // 'a'.
        Assert.Throws<ArgumentException>(() => parser.Parse("a=1;a=2"));
        parser.Parse(text);
        Assert.Equal((type, written), (parser.gameConfigUrlType, parser.ToString()));
    }
}
