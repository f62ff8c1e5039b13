using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>
/// The batch's per-vertex calls, made without the runtime's switch into native code and back: thousands of quads a
/// frame make four of each per quad, and each call only stores a few numbers. That holds while the batch has room:
/// raylib draws a full batch from inside the vertex call when a quad starts with fewer than four vertices left.
/// <see cref="Room"/> makes room ahead through the ordinary call, so that the next <see cref="QuadsPerRoom"/> quads
/// all start well inside the batch and it is never drawn from here. Changing texture or starting quads adds no
/// vertices after quads; any other drawing into the batch must be followed by <see cref="Room"/> again.
/// </summary>
internal static partial class BatchVertices
{
    /// <summary>Quads that may follow one <see cref="Room"/> without another.</summary>
    public const int QuadsPerRoom = 64;

    /// <summary>Draws the batch now unless more than <see cref="QuadsPerRoom"/> quads still fit in it.</summary>
    public static void Room() => Rlgl.CheckRenderBatchLimit(QuadsPerRoom * 4);

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlVertex2f")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void Vertex(float x, float y);

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlTexCoord2f")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void TexCoord(float u, float v);

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlColor4ub")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void Color(byte r, byte g, byte b, byte a);
}
