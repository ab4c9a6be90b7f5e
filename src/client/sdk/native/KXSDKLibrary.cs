using System.Runtime.InteropServices;

namespace Praxon;

/// <summary>The native library "kxsdk": opens it on first use and calls its C functions by name.</summary>
public static class KXSDKLibrary
{
    public const string KXSDKLIB = "kxsdk";

    private static readonly Dictionary<string, nint> addresses = [];
    private static Func<string, nint>? findEntry;

    /// <summary>
    /// Opens a substitute where the library is not installed: a function from entry name to address, or 0.
    /// </summary>
    public static Func<Func<string, nint>>? StandIn { get; set; }

    /// <summary>What the dynamic loader is asked for.</summary>
    internal static string Name { get; set; } = KXSDKLIB;

    /// <exception cref="NotSupportedException">The library or the entry is missing.</exception>
    internal static NativeResult Call(string entry, params ReadOnlySpan<NativeArgument> arguments) =>
        NativeCall.Invoke(AddressOf(entry), arguments);

    private static nint AddressOf(string entry)
    {
        if (addresses.TryGetValue(entry, out var address)) return address;
        findEntry ??= Open(entry);
        address = findEntry?.Invoke(entry) ?? 0;
        if (address != 0) return addresses[entry] = address;
        throw new NotSupportedException(findEntry == null
            ? $"{entry} can not be called: the library \"{KXSDKLIB}\" is not installed"
            : $"The library \"{KXSDKLIB}\" has no entry point {entry}");
    }

    private static Func<string, nint>? Open(string firstEntry)
    {
        var assembly = typeof(KXSDKLibrary).Assembly;
        if (NativeLibrary.TryLoad(Name, assembly, searchPath: null, out var library)) return EntriesOf(library);

        // A stand-in pays every order, so it must not cover for a library that is there but broken.
        var folder = Path.GetDirectoryName(assembly.Location) is { Length: > 0 } own ? own : AppContext.BaseDirectory;
        foreach (var file in DynamicLoader.Candidates(Name, folder))
        {
            var answer = DynamicLoader.Open(file);
            if (answer.Handle != 0) return EntriesOf(answer.Handle);
            if (answer.Complaint != null)
                throw new NotSupportedException(
                    $"{firstEntry} can not be called: the library \"{file}\" does not load: {answer.Complaint}");
        }
        return StandIn?.Invoke();
    }

    private static Func<string, nint> EntriesOf(nint library) =>
        entry => NativeLibrary.TryGetExport(library, entry, out var address) ? address : 0;
}
