using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Zandrivel.Engine;

/// <summary>
/// Asks the processor to start loading an object's first lines before they are read. The loops over every renderer
/// and behaviour of a crowded frame meet their objects scattered over the heap, and waiting on each load costs more
/// than the work done with it; asking a few items ahead overlaps those waits. A hint only: it never faults, even when
/// the collector has moved the object meanwhile, and does nothing where the processor has no such instruction.
/// </summary>
internal static class CacheAhead
{
    /// <summary>How far ahead of the item in hand a loop asks.</summary>
    public const int Distance = 6;

    /// <summary>A component and its transform, which the frame's loops read together.</summary>
    public static void Load(Component item)
    {
        LoadLines(item);
        LoadLines(item.Transform);
    }

    private static unsafe void LoadLines(object item)
    {
        if (!Sse.IsSupported) return;
        var start = (byte*)Unsafe.AsPointer(ref Unsafe.As<StrongBox<byte>>(item).Value);
        // three lines hold a renderer's or a transform's fields that a frame reads
        Sse.Prefetch0(start);
        Sse.Prefetch0(start + 64);
        Sse.Prefetch0(start + 128);
    }
}
