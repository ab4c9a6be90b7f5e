using System.Globalization;

namespace Praxon.StandIns;

/// <summary>Keeps the pending notifications from run to run, and prints each when it is due.</summary>
internal static class NotificationSchedule
{
    private const string FileName = "notifications.txt";

    private static readonly List<Pending> pending = [];
    private static long? engineStartedAt;
    private static bool isWatching;

    private static string FilePath => PhoneStandIns.PathOf(FileName);

    /// <summary>Milliseconds since 1970, advancing with the engine's clock.</summary>
    private static long Now
    {
        get
        {
            var running = (long)(Time.Realtime * 1000);
            return (engineStartedAt ??= DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - running) + running;
        }
    }

    /// <summary>Takes up what an earlier run left pending.</summary>
    public static void Resume()
    {
        pending.Clear();
        if (File.Exists(FilePath)) pending.AddRange(File.ReadLines(FilePath).Select(Pending.Parse).OfType<Pending>());
        Watch();
    }

    /// <summary>Replaces a pending notification of the same id.</summary>
    public static void Set(int id, long delayMs, long repeatMs, string text)
    {
        pending.RemoveAll(other => other.Id == id);
        pending.Add(new(id, Now + delayMs, repeatMs, text));
        Save();
        Watch();
    }

    public static void Cancel(int id)
    {
        if (pending.RemoveAll(other => other.Id == id) > 0) Save();
    }

    private static void Watch()
    {
        if (isWatching || pending.Count == 0) return;
        isWatching = true;
        MainThread.Post(ShowDue);
    }

    private static void ShowDue()
    {
        isWatching = false;
        while (pending.Find(static notification => notification.Due <= Now) is { } due)
        {
            Debug.Log($"notification {due.Id}: {due.Text}");
            if (due.Repeat > 0) Set(due.Id, due.Repeat - (Now - due.Due) % due.Repeat, due.Repeat, due.Text);
            else Cancel(due.Id);
        }
        Watch();
    }

    private static void Save() => PhoneStandIns.Keep(FileName, pending.Select(entry => entry.ToString()));

    private sealed record Pending(int Id, long Due, long Repeat, string Text)
    {
        public static Pending? Parse(string line) =>
            line.Split(' ', 4) is [var id, var due, var repeat, var text]
            && int.TryParse(id, CultureInfo.InvariantCulture, out var number)
            && long.TryParse(due, CultureInfo.InvariantCulture, out var moment)
            && long.TryParse(repeat, CultureInfo.InvariantCulture, out var period)
                ? new(number, moment, period, text)
                : null;

        public override string ToString() => FormattableString.Invariant($"{Id} {Due} {Repeat} {Text}");
    }
}
