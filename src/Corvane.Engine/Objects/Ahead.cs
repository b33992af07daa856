using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Corvane.Engine;

/// <summary>
/// Asks the processor to begin reading an object that a walk will come to a few entries on. The walks over every unit and
/// shot of a crowd go from object to object, each far from the last in memory, and a large crowd's objects no longer fit
/// in the caches: without a word ahead, each entry waited for memory in turn.
/// </summary>
internal static class Ahead
{
    /// <summary>How many entries ahead a walk asks for: enough for memory to answer meanwhile, few enough to stay in the cache.</summary>
    public const int Distance = 8;

    /// <summary>The size of a line of the processor's cache, which is what one asking brings in.</summary>
    private const int LineBytes = 64;

    /// <summary>Only a hint: it reads nothing, and an object that the collector has moved meanwhile is merely not found.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? item)
    {
        if (Sse.IsSupported && item is not null)
        {
            Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref item));
        }
    }

    /// <summary>
    /// Asks for as many lines of the cache, from the start of an object, as it spans: a drawable or a transform holds
    /// more than one line's worth of fields, and those read last would otherwise still wait for memory.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? item, int lines)
    {
        if (Sse.IsSupported && item is not null)
        {
            byte* start = (byte*)Unsafe.As<object, nint>(ref item);
            for (int line = 0; line < lines; line++)
            {
                Sse.Prefetch0(start + (line * LineBytes));
            }
        }
    }

    /// <summary>
    /// Asks for the first lines of values that lie side by side, as far as they go: a walk over them from the start
    /// then finds the processor already fetching the rest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void FetchValues<T>(ReadOnlySpan<T> values, int lines)
        where T : struct
    {
        if (Sse.IsSupported && !values.IsEmpty)
        {
            byte* start = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetReference(values));
            int bytes = Math.Min(values.Length * Unsafe.SizeOf<T>(), lines * LineBytes);
            for (int offset = 0; offset < bytes; offset += LineBytes)
            {
                Sse.Prefetch0(start + offset);
            }
        }
    }

    /// <summary>Asks for the entry that a walk now at the index comes to a few entries on, where the walk goes so far.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Fetch<T>(ReadOnlySpan<T> entries, int at)
        where T : class?
    {
        if (at + Distance < entries.Length)
        {
            Fetch(entries[at + Distance]);
        }
    }

    /// <inheritdoc cref="Fetch{T}(ReadOnlySpan{T}, int)"/>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Fetch<T>(List<T> entries, int at)
        where T : class? => Fetch((ReadOnlySpan<T>)CollectionsMarshal.AsSpan(entries), at);
}
