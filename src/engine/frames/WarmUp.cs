using System.Threading.Tasks;

namespace Ludo;

/// <summary>
/// The first use of a library costs tens of milliseconds. This pays them on other cores while the host opens its
/// window, so that no frame has to. It touches nothing of the world, and a fault is left for the real use to report.
/// </summary>
public sealed class WarmUp(params Action[] hostsSteps) : IDisposable
{
    private readonly Task running = Task.WhenAll(
        hostsSteps.Prepend(RehearseContent)
            .Append(UI.SystemFonts.Rehearse).Append(UI.TextRehearsal.Run).Append(MemberAccess.Rehearse)
            .Select(Task.Run));

    /// <summary>Waits, since a process must not end while a thread is inside a native library.</summary>
    public void Dispose() => running.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    private static void RehearseContent()
    {
        ContentNode.Parse("", [.. "a: {b: [1, \"c\"]}\nd:\n  - e"u8]);
        Preferences.Rehearse();
    }
}
