using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Verdanel.Engine.Raylib;

/// <summary>Linux's sound library prints some forty lines when there is no sound card. Our own one line says it better.</summary>
static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)
            NativeLibrary.GetExport(library, "snd_lib_error_set_handler");
        setHandler(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }
}
