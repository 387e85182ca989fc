using System.Runtime.InteropServices;

namespace Verdanel.Engine.Raylib;

/// <summary>
/// The C heap, where the software renderer keeps its textures. Freed blocks stay with the process until it is asked
/// to give the free pages back, which it does only where the C library can.
/// </summary>
static class NativeHeap
{
    static bool lacksTrim = !OperatingSystem.IsLinux();

    public static void GiveBackFreePages()
    {
        if (lacksTrim)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc's.
            lacksTrim = true;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint keep);
}
