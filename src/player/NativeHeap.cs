using System.Runtime.InteropServices;
using Tasks = System.Threading.Tasks;

namespace Praxon.Player;

/// <summary>
/// How the C library's allocator, which the graphics driver, the decoders and Lua share, keeps the memory that they
/// free. Only glibc is tuned; any other allocator is left as it is.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3, ArenaMax = -8;

    // Left alone, glibc gives each thread that allocates at the same time as another an arena of its own, up to eight
    // a core, and memory freed in one arena is only reused there: over a playthrough the decoding workers and the
    // driver's threads left about 40 MB free but held. It also raises the size from which a block is mapped on its own
    // each time such a block is freed, so that later pictures land in an arena and stay there once freed.
    private const int Arenas = 2, MappedFrom = 128 * 1024;

    private static readonly bool IsGlibc = OperatingSystem.IsLinux() && Resolves("mallopt");

    /// <summary>Call first thing, before the threads that allocate start.</summary>
    public static void Tune()
    {
        if (!IsGlibc) return;
        mallopt(ArenaMax, Arenas);
        mallopt(MmapThreshold, MappedFrom);
    }

    /// <summary>
    /// Gives the free pages inside the arenas back to the system, which glibc only does by itself at their top. On a
    /// worker, since it walks every arena; any thread may call it.
    /// </summary>
    public static void Trim()
    {
        if (IsGlibc) Tasks.Task.Run(() => malloc_trim(0));
    }

    private static bool Resolves(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, name, out _);

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
