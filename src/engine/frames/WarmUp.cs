using System.Buffers;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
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
            .Append(RehearseComparers).Append(RehearseSystemFacts).Append(RehearseDrawing).Select(Task.Run));

    /// <summary>Waits, since a process must not end while a thread is inside a native library.</summary>
    public void Dispose() => running.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    private static void RehearseContent()
    {
        ContentNode.Parse("", [.. "a: {b: [1, \"c\"]}\nd:\n  - e"u8]);
        Preferences.Rehearse();
    }

    /// <summary>
    /// The framework makes the comparer of an enumeration or a struct when it is first asked for, compiling several
    /// methods each time: some hundred of them for the engine's own, which settings and records compare.
    /// </summary>
    private static void RehearseComparers()
    {
        var compare = typeof(WarmUp).GetMethod(nameof(Compare), BindingFlags.NonPublic | BindingFlags.Static)!;
        Parallel.ForEach(typeof(WarmUp).Assembly.GetTypes().Where(IsCompared), type =>
        {
            try
            {
                compare.MakeGenericMethod(type).Invoke(null, null);
            }
            catch (TargetInvocationException)
            {
                // A struct whose comparison needs more than its default value; its real use compiles it.
            }
        });
    }

    /// <summary>
    /// The local time zone and the system's description are read from files when first asked for, a time's format and
    /// the name of an enumeration's value are prepared on first use: some 5 ms of the frame in which the title first
    /// asks the game service.
    /// </summary>
    private static void RehearseSystemFacts()
    {
        _ = TimeZoneInfo.Local;
        _ = default(DateTime).ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        _ = RuntimeInformation.OSDescription;
        _ = $"{default(Platform)} {RuntimeInformation.OSArchitecture}";
    }

    /// <summary>
    /// The framework compiles its sort of the draw queue's entries when first used, which is in the launch's first
    /// frame, its table of colours by name in the first frame that reads one, and its pool of pixels in the first that
    /// writes into a texture: some 1 to 2 ms each. One sort serves every queue of references, and one table and one
    /// pool every user. Two or three entries take a shortcut of their own; four reach the sort that a screen needs.
    /// </summary>
    private static void RehearseDrawing()
    {
        var queue = new DrawQueue<object>();
        for (var arrival = 0; arrival < 4; arrival++)
            queue.Add("each behind the last", new DrawOrder(-arrival, 0, 0), arrival);
        queue.Drain(0, static _ => { });
        _ = Color.TryParse("white", out _);
        ArrayPool<Color32>.Shared.Return(ArrayPool<Color32>.Shared.Rent(1));
    }

    private static bool IsCompared(Type type) =>
        type is { IsValueType: true, IsByRefLike: false, ContainsGenericParameters: false }
        && (type.IsEnum || type.IsAssignableTo(typeof(IEquatable<>).MakeGenericType(type)));

    private static bool Compare<T>() => EqualityComparer<T>.Default.Equals(default!, default!);
}
