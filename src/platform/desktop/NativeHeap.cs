using System.Runtime.InteropServices;

namespace Vumo.Desktop;

/// <summary>
/// How the C library hands out memory to the native code under the window, the software OpenGL driver most of all: its
/// copies of the textures are large blocks that come and go as pictures, photos and render targets do.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>From this size on, a block is mapped on its own and goes back to the system when it is freed.</summary>
    private const int OwnMappingFrom = 128 << 10;

    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;

    /// <summary>
    /// Keeps large blocks in mappings of their own, and answers whether the C library took that. Left to itself, it raises
    /// the threshold to the largest block freed so far, and from then on places textures in its main heap, which cannot
    /// shrink past a block still in use: a long session would keep the most that it ever held. Call it before the driver is
    /// loaded.
    /// </summary>
    public static bool GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return mallopt(MappingThreshold, OwnMappingFrom) == 1 && mallopt(TrimThreshold, OwnMappingFrom) == 1;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // Another C library than glibc, which runs its heap its own way.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
