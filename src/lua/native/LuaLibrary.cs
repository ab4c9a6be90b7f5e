using System.Reflection;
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

    private static readonly Lazy<nint> Handle = new(Open);

    /// <summary>Makes the functions of <see cref="Native"/> callable.</summary>
    public static void Load() => _ = Handle.Value;

    private static nint Open()
    {
        var assembly = Assembly.GetExecutingAssembly();
        var files = Environment.GetEnvironmentVariable("PRAXON_LUA") is { Length: > 0 } chosen ? [chosen] : Candidates;
        foreach (var file in files)
        {
            if (!NativeLibrary.TryLoad(file, assembly, null, out var handle)) continue;
            NativeLibrary.SetDllImportResolver(assembly, (name, _, _) => name == Name ? handle : 0);
            return handle;
        }
        throw new DllNotFoundException($"No Lua 5.1 runtime is installed; looked for {string.Join(", ", files)}");
    }
}
