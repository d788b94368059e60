using System.Runtime.InteropServices;

namespace Vumo.Desktop;

/// <summary>How the C library's heap, which the OpenGL driver allocates from, gives memory back to the system.</summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// The software driver frees and takes again some megabytes in every frame. By default the C library hands the free top
    /// of its heap back at once, and every page of it then faults in anew in the next frame, on the thread that draws.
    /// </summary>
    private const int KeptFreeBytes = 8 << 20;

    private const int TrimThreshold = -1;

    public static void KeepFreedMemory()
    {
        try
        {
            _ = mallopt(TrimThreshold, KeptFreeBytes);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, which manages its heap in its own way.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
