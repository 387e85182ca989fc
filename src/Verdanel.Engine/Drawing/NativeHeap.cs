using System.Runtime.InteropServices;

namespace Verdanel.Engine;

/// <summary>
/// The C heap, where the software renderer keeps its textures and pictures. Freed blocks stay with the process until
/// it is asked to give the free pages back, which it does only where the C library can.
/// </summary>
static class NativeHeap
{
    /// <summary>
    /// The least size of a block that the C library maps apart from the heap, and unmaps as soon as it is freed: a
    /// texture's or a picture's, not the small buffers that a frame fills and frees.
    /// </summary>
    public const int LeastBlockMappedApart = 1 << 20;

    // The C library's name for the size from which blocks are mapped apart.
    const int MmapThreshold = -3;

    static bool lacksGlibc = !OperatingSystem.IsLinux();

    // A reset asks the C library again, as a new start would.
    static NativeHeap() => StaticState.OnReset(() => lacksGlibc = !OperatingSystem.IsLinux());

    public static void GiveBackFreePages()
    {
        if (lacksGlibc)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc's.
            lacksGlibc = true;
        }
    }

    /// <summary>
    /// Has every block of <see cref="LeastBlockMappedApart"/> or more mapped apart and given back once freed. Left to
    /// itself, glibc raises that size to the largest block freed so far, so that after a scene's textures go, the next
    /// scene's come from the heap, between the small blocks that outlive them; the pages that they leave behind
    /// cannot be given back, and the process grows by a scene's textures and pictures over a few scenes. False where
    /// the C library is another.
    /// </summary>
    public static bool MapLargeBlocksApart()
    {
        if (lacksGlibc)
            return false;
        try
        {
            return MallOpt(MmapThreshold, LeastBlockMappedApart) == 1;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            lacksGlibc = true;
            return false;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint keep);

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    static extern int MallOpt(int option, int value);
}
