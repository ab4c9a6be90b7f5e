using System.Diagnostics;

namespace Praxon.Player;

/// <summary>Sleeps away what is left of each frame, so that the game runs at its rate and no faster.</summary>
internal sealed class FramePacer
{
    private const float UsualRefreshRate = 60;

    private long due = Stopwatch.GetTimestamp();

    /// <param name="targetRate">Frames a second that the game asks for; 0 or less for the screen's.</param>
    /// <param name="refreshRate">The screen's; 0 when not known.</param>
    public void Wait(int targetRate, float refreshRate)
    {
        var now = Stopwatch.GetTimestamp();
        // A late frame is not made up for by hurrying the next ones.
        due = Math.Max(due + (long)(Stopwatch.Frequency / Rate(targetRate, refreshRate)), now);
        Thread.Sleep(Stopwatch.GetElapsedTime(now, due));
    }

    private static float Rate(int targetRate, float refreshRate)
    {
        if (refreshRate <= 0) return targetRate > 0 ? targetRate : UsualRefreshRate;
        // At the screen's own rate, waiting for its refresh sets the pace; two clocks for it would drift and drop
        // frames.
        return targetRate > 0 && targetRate < refreshRate - 1 ? targetRate : refreshRate * 1.02f;
    }
}
