using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Praxon;

/// <summary>
/// Asks the system's own dynamic loader for a library, so that one which it cannot find is told from one which it
/// finds and cannot load. Only the loader knows every folder that it looks in.
/// </summary>
internal static unsafe partial class DynamicLoader
{
    private const int NowhereErrno = 2;
    private const int LazyBinding = 1;
    private const int WindowsFileNotFound = 2, WindowsPathNotFound = 3, WindowsModuleNotFound = 126;
    private const uint WindowsAsDataFile = 2;

    /// <summary>The handle of an opened library; otherwise the loader's complaint, or null if it found nothing.</summary>
    internal readonly record struct Answer(nint Handle, string? Complaint);

    [GeneratedRegex(@"'[^']*' \(([^)]*)\)")]
    private static partial Regex TriedPath { get; }

    /// <summary>Each file that the runtime would ask the loader for, in its order.</summary>
    public static IEnumerable<string> Candidates(string name, string folder)
    {
        if (Path.GetDirectoryName(name) is { Length: > 0 })
        {
            yield return name;
            yield break;
        }

        var suffix = OperatingSystem.IsWindows() ? ".dll" : OperatingSystem.IsMacOS() ? ".dylib" : ".so";
        string[] forms = name.EndsWith(suffix, StringComparison.Ordinal) ? [name]
            : OperatingSystem.IsWindows() ? [name + suffix, name]
            : [$"lib{name}{suffix}", name + suffix, $"lib{name}", name];
        foreach (var form in forms)
        {
            yield return Path.Combine(folder, form);
            yield return form;
        }
    }

    public static Answer Open(string file) => OperatingSystem.IsWindows() ? OpenOnWindows(file) : OpenOnUnix(file);

    private static Answer OpenOnUnix(string file)
    {
        var self = NativeLibrary.GetMainProgramHandle();
        var open = (delegate* unmanaged<byte*, int, nint>)NativeLibrary.GetExport(self, "dlopen");
        var lastError = (delegate* unmanaged<byte*>)NativeLibrary.GetExport(self, "dlerror");
        var describe = (delegate* unmanaged<int, byte*>)NativeLibrary.GetExport(self, "strerror");

        var name = Marshal.StringToCoTaskMemUTF8(file);
        try
        {
            lastError();
            var handle = open((byte*)name, LazyBinding);
            if (handle != 0) return new(handle, null);
            var complaint = Marshal.PtrToStringUTF8((nint)lastError()) ?? "";
            var nowhere = Marshal.PtrToStringUTF8((nint)describe(NowhereErrno)) ?? "";
            return new(0, FoundNothing(file, complaint, nowhere) ? null : complaint);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    /// <summary>
    /// Whether the complaint is that of a search which found no such file. A library that needs a missing one is
    /// there: the complaint then names the other.
    /// </summary>
    private static bool FoundNothing(string file, string complaint, string nowhere)
    {
        // Linux with glibc names the file as it was asked for, then the system's text for a missing file; musl alike.
        if (complaint.StartsWith(file + ": ", StringComparison.Ordinal) && complaint.EndsWith(": " + nowhere, StringComparison.Ordinal))
            return true;
        if (complaint == $"Error loading shared library {file}: {nowhere}") return true;

        // macOS lists every path that it tried, each with its reason, or, before version 11, gives one line.
        if (complaint.Contains("Library not loaded", StringComparison.Ordinal)) return false;
        var reasons = TriedPath.Matches(complaint).Select(tried => tried.Groups[1].Value).ToList();
        return reasons.Count > 0
            ? reasons.All(reason => reason.StartsWith("no such file", StringComparison.Ordinal))
            : complaint.EndsWith("image not found", StringComparison.Ordinal);
    }

    private static Answer OpenOnWindows(string file)
    {
        var kernel = NativeLibrary.Load("kernel32.dll");
        var load = (delegate* unmanaged<char*, nint, uint, nint>)NativeLibrary.GetExport(kernel, "LoadLibraryExW");
        var free = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(kernel, "FreeLibrary");

        fixed (char* name = file)
        {
            Marshal.SetLastSystemError(0);
            var handle = load(name, 0, 0);
            var error = Marshal.GetLastSystemError();
            if (handle != 0) return new(handle, null);
            var complaint = Marshal.GetPInvokeErrorMessage(error);
            if (error is not (WindowsFileNotFound or WindowsPathNotFound or WindowsModuleNotFound))
                return new(0, complaint);

            // The same code comes for a library that needs a missing one. Mapped as data, it needs nothing.
            var data = load(name, 0, WindowsAsDataFile);
            if (data == 0) return new(0, null);
            free(data);
            return new(0, $"{complaint} (a library that it needs)");
        }
    }
}
