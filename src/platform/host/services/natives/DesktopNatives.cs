/*
 * Supplies the built-in methods that NativeBridge finds by class and method name. NativeBridge
 * copies the table when its own is made, so methods registered later change only that copy. Each
 * entry takes one text, which may be null, and answers an object that NativeBridge.Call passes on
 * or converts.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Host;

/// <summary>What a desktop does for the calls that a phone's application answers.</summary>
internal static class DesktopNatives
{
    /// <summary>
    /// These names are lookup keys and must match the caller's text exactly, case included.
    /// </summary>
    private const string Storage = "com.quenlar.wrap.StorageWrap";
    private const string Channel = "com.quenlar.wrap.QorviWrap";

    /// <summary>The object in the activity's static field "ctx".</summary>
    private const string Activity = "com.quenlar.vumo.dqr.MainActivity.ctx";

    public static Dictionary<(string, string), Func<string?, object?>> Methods => new()
    {
        [(Storage, "getAvailableInternalSize")] = _ => new DriveInfo(Application.PersistentDataPath).AvailableFreeSpace,
        [(Channel, "getDevJson")] = _ => DescribeDevice(),
        [(Channel, "sensorsTrack")] = Track,
        [(Channel, "hideTransition")] = _ => null, // No launcher's screen covers a desktop window.
        [(Activity, "SaveImageToGallery")] = SaveToGallery,
    };

    private static string DescribeDevice() => new JsonObject
    {
        ["os"] = RuntimeInformation.OSDescription,
        ["architecture"] = RuntimeInformation.OSArchitecture.ToString(),
        ["processors"] = Environment.ProcessorCount,
        ["memoryBytes"] = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes,
        ["screenWidth"] = Screen.Width,
        ["screenHeight"] = Screen.Height,
    }.ToJsonString();

    private static object? Track(string? eventJson)
    {
        // Each call appends one line and creates the log if it is absent; a null event leaves an
        // empty line.
        File.AppendAllText(Path.Combine(Application.PersistentDataPath, "tracked-events.log"), eventJson + "\n");
        return null;
    }

    /// <summary>A picture never replaces an earlier one of the same name.</summary>
    private static object? SaveToGallery(string? path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var gallery = Path.Combine(Application.PersistentDataPath, "Gallery");
        var target = Path.Combine(gallery, Path.GetFileName(path));
        // AtomicFile.Write overwrites its target, so a free name has to be found first: shot.png,
        // then "shot (2).png", then "shot (3).png". The write also creates the Gallery folder.
        for (var copy = 2; File.Exists(target); copy++)
            target = Path.Combine(gallery, $"{Path.GetFileNameWithoutExtension(path)} ({copy}){Path.GetExtension(path)}");
        AtomicFile.Write(target, File.ReadAllBytes(path));
        return null;
    }
}
