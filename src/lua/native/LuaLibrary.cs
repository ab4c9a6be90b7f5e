/*
 * Maps the one import name that Native uses to a Lua library on the machine. A module initializer
 * installs the resolver, and the first import looked up opens the library through a lazy handle
 * that later lookups share.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Praxon.Lua;

/// <summary>Finds the native runtime: the file that PRAXON_LUA names, else LuaJIT, else plain Lua 5.1.</summary>
internal static class LuaLibrary
{
    public const string Name = "lua51";

    private static readonly string[] Candidates =
    [
        "libluajit-5.1.so.2", "libluajit-5.1.2.dylib", "libluajit.so", "lua51.dll",
        "liblua5.1.so.0", "liblua-5.1.so", "liblua5.1.dylib", "lua5.1.dll",
    ];

    /// <summary>
    /// Lazy also keeps an exception thrown by Open, so a failed search is not repeated.
    /// </summary>
    private static readonly Lazy<nint> Handle = new(Open);

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification =
        "Optimised code looks a native function up before the method that calls it runs, even if it is never called.")]
    internal static void Register() =>
        NativeLibrary.SetDllImportResolver(typeof(Native).Assembly, (name, _, _) => name == Name ? Handle.Value : 0);

    private static nint Open()
    {
        // A chosen file replaces the whole list, so nothing else is tried if it fails to load; an
        // empty variable counts as unset.
        var files = Environment.GetEnvironmentVariable("PRAXON_LUA") is { Length: > 0 } chosen ? [chosen] : Candidates;
        foreach (var file in files)
        {
            if (NativeLibrary.TryLoad(file, typeof(Native).Assembly, null, out var handle)) return handle;
        }
        throw new DllNotFoundException($"No Lua 5.1 runtime is installed; looked for {string.Join(", ", files)}");
    }
}
