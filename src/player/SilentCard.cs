using System.Diagnostics;

namespace Praxon.Player;

/// <summary>
/// Pulls the engine's mix in real time on a thread of its own and lets it go unheard, as a sound card would play it:
/// with no card the frames would otherwise mix by the clock, and decoding music would lengthen them.
/// </summary>
internal sealed class SilentCard : ISoundOutput
{
    private const int BlockFrames = 1024;

    // A card that was not called for longer than this has played nothing meanwhile, and goes on late.
    private const double LongestBacklog = 0.5;

    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(10);

    private readonly ManualResetEventSlim stopping = new();
    private readonly Thread thread;
    private readonly Lock pace = new();
    private long startedAt = Stopwatch.GetTimestamp();
    private long pulled;
    private bool isPlaying = true;

    public SilentCard()
    {
        thread = new Thread(Pull) { Name = "Silent sound card", IsBackground = true };
        thread.Start();
    }

    /// <summary>A paused card stands still, and goes on from where it stood, with nothing to make up.</summary>
    public void SetPlaying(bool playing)
    {
        lock (pace)
        {
            if (playing == isPlaying) return;
            isPlaying = playing;
            if (playing) StartAt(pulled);
        }
    }

    public void Dispose()
    {
        stopping.Set();
        thread.Join();
        stopping.Dispose();
    }

    private void Pull()
    {
        var block = new float[2 * BlockFrames];
        while (!stopping.Wait(Period))
        {
            for (int frames; (frames = NextBlock()) > 0;)
            {
                AudioOutput.Render(block.AsSpan(0, 2 * frames));
                lock (pace) pulled += frames;
            }
        }
    }

    /// <summary>How many frames to mix next: what is due, a block at most.</summary>
    private int NextBlock()
    {
        lock (pace)
        {
            if (!isPlaying) return 0;
            var due = (long)(Stopwatch.GetElapsedTime(startedAt).TotalSeconds * AudioOutput.SampleRate);
            var mostBehind = (long)(LongestBacklog * AudioOutput.SampleRate);
            if (due - pulled > mostBehind)
            {
                due = pulled + mostBehind;
                StartAt(due);
            }
            return (int)Math.Clamp(due - pulled, 0, BlockFrames);
        }
    }

    /// <summary>Sets the clock so that the given frame is due now.</summary>
    private void StartAt(long frame) =>
        startedAt = Stopwatch.GetTimestamp() - (long)((double)frame / AudioOutput.SampleRate * Stopwatch.Frequency);
}
