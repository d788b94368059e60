using System.Net;
using Framework;

namespace PjVumo;

/// <summary>The services of the engine and the device that have no class of their own.</summary>
[ScriptVisible]
public static partial class CSGameUtils
{
    private const string White = "#ffffff";

    /// <summary>The kind of configuration server that "GameConst.txt" names. The file is read once.</summary>
    public static EGameConfigUrlType GetGameConfigUrlType() => RunState.Of<GameConst>().Parser.gameConfigUrlType;

    /// <summary>Collects all of Lua's garbage now.</summary>
    public static void LuaStateGC() => ScriptClient.Instance?.State?.CollectGarbage();

    public static void RunLuaCode(string luaCodeString) =>
        ScriptClient.Instance?.State?.Run<object>(luaCodeString, nameof(RunLuaCode));

    public static void Quit() => Application.Quit();

    /// <summary>Makes the device vibrate once.</summary>
    public static void Shake() => Application.Vibrate();

    /// <summary>The address of a host name, or an address in its usual form; the empty text when there is none.</summary>
    public static string DNSToIp(string dnsHost)
    {
        try
        {
            return (IPAddress.TryParse(dnsHost, out var address) ? address : Dns.GetHostAddresses(dnsHost).First()).ToString();
        }
        catch (Exception error) when (error is System.Net.Sockets.SocketException or ArgumentException or InvalidOperationException)
        {
            CLogger.ForceLog($"DNSToIp try Resolver.LookupAll Exception=============={error}", White);
            CLogger.ForceLog("DNSToIp AddrText.Read ipAddress is null==============", White);
            return "";
        }
    }

    /// <summary>Keeps any bytes in the preferences.</summary>
    public static void SaveProtobufString(string key, byte[] data) => LocalStorage.Instance.SetObject(key, data);

    /// <summary>The bytes that were kept under the key; none when there are none.</summary>
    public static byte[] LoadProtobufString(string key) => LocalStorage.Instance.GetObject<byte[]>(key) ?? [];

    /// <summary>
    /// On a device the packaged settings are written out once, so that a tester can edit them; from then on that file counts.
    /// </summary>
    private static string GetGameConstFolioText()
    {
        var path = $"{Application.PersistentDataPath}/GameConst.txt";
        if (File.Exists(path))
            return File.ReadAllText(path);
        var text = PackagedResources.LoadText("IgnorePreferences/GameConst")?.Text ?? "";
        if (!OSDef.isEditor)
            LoggingFailure(() => FileUtils.Instance.WriteFile(text, path, isAppend: false));
        return text;
    }

    /// <summary>A file that cannot be written, or a native side that fails to take it, is logged and goes no further.</summary>
    private static void LoggingFailure(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error)
        {
            HostConsole.LogError(error.Message);
        }
    }

    private sealed class GameConst
    {
        public GameConst() => Parser.Parse(GetGameConstFolioText());

        public GameConstParser Parser { get; } = new();
    }
}
