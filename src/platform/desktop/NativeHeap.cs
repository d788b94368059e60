using System.Runtime.InteropServices;

namespace Vumo.Desktop;

/// <summary>
/// How the C library hands out memory to the native code under the window, the software OpenGL driver most of all: its
/// copies of the textures are large blocks that come and go as pictures, photos and render targets do, and in every frame
/// it frees and takes again some megabytes of small ones.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>From this size on, a block is mapped on its own and goes back to the system when it is freed.</summary>
    private const int OwnMappingFrom = 128 << 10;

    /// <summary>
    /// How much free memory the top of the main heap keeps. Handed back at once, as the C library would, every page of
    /// what the driver takes again in the next frame faults in anew, on the thread that draws. The top seldom holds as
    /// much in a play: the free space lies between blocks in use, and <see cref="GiveBack"/> takes it, with the top's,
    /// outside the frames.
    /// </summary>
    private const int KeptFreeBytes = 8 << 20;

    /// <summary>
    /// How many heaps the C library keeps for its threads, the main one among them. It gives each new thread that
    /// allocates a heap of its own, up to eight for each core, and each keeps its own free blocks: the driver's rasteriser
    /// threads took fifteen, for the little that they allocate. Threads that started before <see cref="Tune"/> keep theirs.
    /// </summary>
    private const int Heaps = 1;

    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int HeapLimit = -8;

    /// <summary>
    /// Keeps large blocks in mappings of their own, up to <see cref="KeptFreeBytes"/> of freed small ones, and the threads
    /// that start from then on in the heaps that are there already. Left to
    /// itself, the C library raises its threshold for mappings of their own to the largest block freed so far, and from
    /// then on places textures in its main heap, which cannot shrink past a block still in use: a long session would keep
    /// the most that it ever held. Call it before the driver is loaded.
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(MappingThreshold, OwnMappingFrom);
            _ = mallopt(TrimThreshold, KeptFreeBytes);
            _ = mallopt(HeapLimit, Heaps);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc, which runs its heap its own way.
        }
    }

    /// <summary>
    /// Hands every whole page of free space in the heaps back to the system, that between blocks in use as well as that at
    /// the top. The driver frees its programs' and states' blocks in the middle of the main heap, where the top cannot
    /// reach them, and their pages stay resident until something is placed there again. Each heap is locked while it is
    /// walked, about a millisecond in all, and a page that is used again faults in anew.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}

/// <summary>
/// Gives the C library's free pages back now and then, in time that a frame has to spare once it has been shown, when the
/// driver's rasteriser threads, which share the heap's lock, have finished drawing it. What a frame frees stays free
/// space in the heap, and resident, until then. The window gives back the managed heap's free space there too, when a
/// load has left much of it.
/// </summary>
internal sealed class SpareTimeGiveBack(Action giveBack)
{
    /// <summary>
    /// How often, in seconds. What the driver takes again soon after faults in anew, so more often saves little more.
    /// </summary>
    internal const double Every = 2;

    /// <summary>The least time to spare that it is done in: it takes about a millisecond, a few on a busy machine.</summary>
    internal static readonly TimeSpan LeastSpare = TimeSpan.FromMilliseconds(8);

    private double? _next;

    /// <param name="now">The real time, in seconds.</param>
    public void Offer(double now, TimeSpan spare)
    {
        _next ??= now + Every; // Not in the first frames, which build what the game's start needs.
        if (now < _next || spare < LeastSpare)
            return;
        _next = now + Every;
        giveBack();
    }
}
