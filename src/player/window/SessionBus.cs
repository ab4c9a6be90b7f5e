using System.Runtime.InteropServices;

namespace Praxon.Player;

/// <summary>
/// Where no D-Bus session bus runs, the bus library that SDL's video asks for one forks the process to start one with
/// dbus-launch, and does so even where that program is not installed. The fork of a process that is loading its
/// libraries on several threads cost each launch 7 to 15 ms: its page tables are copied, and each page that a thread
/// writes afterwards faults once. Where dbus-launch cannot be found the answer is known already, so the library is
/// given an address that it is refused at once, and the video goes on without a bus as it would have. A program that
/// the player opens, such as the browser for a link, inherits the address, and would have found no bus either.
/// </summary>
internal static partial class SessionBus
{
    private const string AddressVariable = "DBUS_SESSION_BUS_ADDRESS";

    /// <summary>Connecting to it fails at once: it is no socket.</summary>
    private const string Refused = "unix:path=/dev/null";

    /// <summary>Call first thing, before other threads start: changing the environment races its readers.</summary>
    public static void SkipHopelessLaunch()
    {
        if (!OperatingSystem.IsLinux() || !WouldLaunchInVain(Environment.GetEnvironmentVariable)) return;
        try
        {
            setenv(AddressVariable, Refused, overwrite: 0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: the bus library finds its own way.
        }
    }

    /// <summary>
    /// Whether the bus library would try to start a bus, as it does when it is given no address and finds none at the
    /// user's runtime folder, and would find no dbus-launch to start it with, where it looks: its own folder, then
    /// the path.
    /// </summary>
    public static bool WouldLaunchInVain(Func<string, string?> variable)
    {
        if (!string.IsNullOrEmpty(variable(AddressVariable))) return false;
        if (variable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && Path.Exists(Path.Combine(runtime, "bus")))
            return false;
        // As the system's search: with no path, its default one; an empty entry is the working folder.
        var folders = (variable("PATH") ?? "/bin:/usr/bin").Split(':').Prepend("/usr/bin");
        return !folders.Any(folder => Path.Exists(Path.Combine(folder, "dbus-launch")));
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
