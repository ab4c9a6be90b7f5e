using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Praxon.Tests;

/// <summary>What the kernel holds of a file in memory: pages not yet written to the disk show there.</summary>
internal static partial class PageCache
{
    private const long CacheStatCall = 451;

    /// <summary>The file's pages that wait to be written, over the whole file.</summary>
    public static ulong DirtyPages(string path)
    {
        using var handle = File.OpenHandle(path);
        var range = new Range(0, 0);
        if (CacheStat(CacheStatCall, handle, ref range, out var stat, 0) != 0)
            throw new InvalidOperationException($"The kernel gives no page counts: error {Marshal.GetLastPInvokeError()}");
        return stat.Dirty;
    }

    [LibraryImport("libc", EntryPoint = "syscall", SetLastError = true)]
    private static partial int CacheStat(long call, SafeFileHandle file, ref Range range, out Stat stat, uint flags);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Range(ulong Offset, ulong Length);

    [StructLayout(LayoutKind.Sequential)]
    private struct Stat
    {
        public ulong Cached, Dirty, Writeback, Evicted, RecentlyEvicted;
    }
}
