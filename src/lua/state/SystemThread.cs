using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Praxon.Lua;

/// <summary>
/// The running thread as the system names it, asked on every call into Lua to keep other threads out. The runtime
/// reads a thread static, or its own thread id, through a helper on Linux: some 4 ns of a 30 ns call from C#, where
/// this is one short call.
/// </summary>
internal static unsafe class SystemThread
{
    // Found at run time: an import would be looked up as soon as the code that calls it is compiled, and fail on a
    // system that has no such function.
    private static readonly delegate* unmanaged[SuppressGCTransition]<nint> self =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "pthread_self", out var found)
            ? (delegate* unmanaged[SuppressGCTransition]<nint>)found
            : null;

    /// <summary>Unique among the threads alive; a thread that has ended may leave its value to a later one.</summary>
    public static nint Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => self != null ? self() : Environment.CurrentManagedThreadId;
    }
}
