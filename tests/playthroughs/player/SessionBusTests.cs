/*
 * Runs SessionBus.WouldLaunchInVain against a made-up environment, passed in as a lookup, and
 * three temporary folders. Each case puts in place at most one way to a bus: an address, a file
 * named bus in the runtime folder, or a dbus-launch on the path. The answer must be true when all
 * three are absent, unless the machine has a launcher of its own.
 */
using Praxon.Player;

namespace Praxon.Playthroughs;

public sealed class SessionBusTests : IDisposable
{
    private readonly TempFolder runtime = new(), tools = new(), empty = new();

    public void Dispose()
    {
        runtime.Dispose();
        tools.Dispose();
        empty.Dispose();
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void TheBusIsOnlyRefusedWhereTheLibraryCouldNeitherFindNorStartOne(
        bool hasAddress, bool runsAtRuntimeFolder, bool hasLauncher, bool isRefused)
    {
        if (runsAtRuntimeFolder) File.WriteAllText(Path.Combine(runtime.Root, "bus"), "");
        if (hasLauncher) File.WriteAllText(Path.Combine(tools.Root, "dbus-launch"), "");
        // The empty folder comes first, so the launcher in the second is found just when the
        // search goes on past the first entry.
        var variables = new Dictionary<string, string?>
        {
            ["DBUS_SESSION_BUS_ADDRESS"] = hasAddress ? "unix:path=/run/user/1000/bus" : null,
            ["XDG_RUNTIME_DIR"] = runtime.Root,
            ["PATH"] = $"{empty.Root}:{tools.Root}",
        };

        // The library looks in its own folder first, whatever the path says.
        var isInstalled = File.Exists("/usr/bin/dbus-launch");
        var isRefusedNow = SessionBus.WouldLaunchInVain(name => variables.GetValueOrDefault(name));
        Assert.Equal(isRefused && !isInstalled, isRefusedNow);
    }
}
