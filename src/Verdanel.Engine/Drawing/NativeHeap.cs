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

    /// <summary>
    /// The free room that the heap keeps at its top before it gives pages back of itself. A frame's buffers that the
    /// C library would otherwise hand back and fault in again on the next frame, each frame, stay; a scene's change
    /// gives them back with <see cref="GiveBackFreePages"/>.
    /// </summary>
    public const int FreeRoomKept = 128 << 20;

    // The C library's names for the room kept free at the heap's top and the size from which blocks are mapped apart.
    const int TrimThreshold = -1;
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
    /// cannot be given back, and the process grows by a scene's textures and pictures over a few scenes. It also keeps
    /// <see cref="FreeRoomKept"/> free at the heap's top. False where the C library is another.
    /// </summary>
    public static bool MapLargeBlocksApart()
    {
        if (lacksGlibc)
            return false;
        try
        {
            // Fixing the size mapped apart also fixes the room kept free, at its small default, unless it is set too.
            return MallOpt(MmapThreshold, LeastBlockMappedApart) == 1 && MallOpt(TrimThreshold, FreeRoomKept) == 1;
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
