using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>
/// Keeps the Linux sound library from writing its own error lines to the terminal while the device opens (on a
/// machine without a sound card it prints some thirty); the audio backend reports a failed device in one line.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Sets a handler that drops the library's messages; does nothing where the library is absent.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var handle)) return;
        // the library stays loaded: the device opens it again and keeps the handler
        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var export)) return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        setHandler(&Drop);
    }

    /// <summary>The library's handler is variadic; the extra arguments after the format are left unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
