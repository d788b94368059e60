using System.Runtime.InteropServices;

namespace Vumo.Desktop;

/// <summary>
/// The OpenGL library that a window's context comes from, its vendor's part and the driver that this one loads in turn,
/// loaded ahead by the window's thread while the video part is still starting. The software driver and its compiler are
/// large, and loading them was about half of setting up OpenGL for the window; once they are in memory, the loader hands
/// them over again at once. Whatever is missing here is left to the window, which tells of it in its own words.
/// </summary>
internal static unsafe partial class GlLibraries
{
    /// <summary>What the window asks for on an X display.</summary>
    private const string OpenGl = "libGL.so.1";

    /// <summary>The vendor's part that the OpenGL library hands a display of the common drivers to.</summary>
    private const string Vendor = "libGLX_mesa.so.0";

    /// <summary>The driver that draws where there is no graphics card; the drivers of the cards are often the same file.</summary>
    private const string SoftwareDriver = "swrast_dri.so";

    private const int Now = 0x2;
    private const int FolderOfLibrary = 6;
    private const int LongestPath = 4096;

    /// <summary>
    /// Loads them for the rest of the program's life, as the window would. Begun on a thread of its own at the program's
    /// start, beside the video part, this held the video part's own loading up for longer than it saved: the loader loads
    /// one library at a time.
    /// </summary>
    public static void Load()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            NativeHeap.Tune(); // Before the driver takes any memory.
            if (dlopen(OpenGl, Now) == 0)
                return;
            var vendor = dlopen(Vendor, Now);
            if (vendor == 0)
                return;
            foreach (var folder in DriverFolders(vendor))
            {
                if (dlopen(Path.Combine(folder, SoftwareDriver), Now) != 0)
                    return;
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // No dynamic loader of the usual kind: the window loads what it needs itself.
        }
    }

    /// <summary>Where the vendor's part looks for its drivers: the folders that it is told, or else its own folder's dri.</summary>
    private static string[] DriverFolders(nint vendor)
    {
        if (Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") is { Length: > 0 } told)
            return told.Split(':', StringSplitOptions.RemoveEmptyEntries);
        var folder = stackalloc byte[LongestPath];
        return dlinfo(vendor, FolderOfLibrary, folder) == 0
            ? [Path.Combine(Marshal.PtrToStringUTF8((nint)folder)!, "dri")]
            : [];
    }

    [LibraryImport("libdl.so.2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint dlopen(string name, int flags);

    [LibraryImport("libdl.so.2")]
    private static partial int dlinfo(nint library, int request, byte* result);
}
