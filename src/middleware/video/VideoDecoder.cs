using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Threading.Tasks;

namespace Ludo.Video;

/// <summary>
/// One pass through a video file on a thread of its own: all the sound first, then the pictures a few frames ahead.
/// </summary>
internal sealed class VideoDecoder : IDisposable
{
    private const int FramesAhead = 6;

    private readonly CancellationTokenSource stopping = new();
    private readonly BlockingCollection<Color32[]> spare = [];
    private readonly ConcurrentQueue<Color32[]> decoded = new();
    private readonly Task decoding;
    private VideoFormat? format;

    public VideoDecoder(string path) =>
        decoding = Task.Factory.StartNew(() => Decode(path), TaskCreationOptions.LongRunning);

    /// <summary>Null until the sound and the first picture are ready.</summary>
    public VideoFormat? Format => FramesTaken > 0 || !decoded.IsEmpty ? format : null;

    /// <summary>Interleaved stereo at the mix's own rate; empty for a silent film.</summary>
    public float[] Sound { get; private set; } = [];

    public int FramesTaken { get; private set; }

    public bool IsDrained => decoding.IsCompletedSuccessfully && decoded.IsEmpty;

    /// <summary>Why the file cannot be played.</summary>
    public string? Error => decoding.Exception?.GetBaseException().Message;

    /// <summary>Shows the latest picture that is due and drops those before it.</summary>
    public void ShowAt(double seconds, Texture2D screen)
    {
        Color32[]? latest = null;
        while (FramesTaken <= seconds * format!.FramesPerSecond && decoded.TryDequeue(out var frame))
        {
            if (latest != null) spare.Add(latest);
            latest = frame;
            FramesTaken++;
        }
        if (latest != null) spare.Add(screen.TradePixels(latest));
    }

    public void Dispose() => stopping.Cancel();

    private void Decode(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("There is no such file.");
        format = VideoFormat.Probe(path, stopping.Token);
        for (var i = 0; i < FramesAhead; i++) spare.Add(new Color32[format.Width * format.Height]);
        var filter = FormattableString.Invariant($"fps={format.FramesPerSecond},scale={format.Width}:{format.Height}");
        var options = $"-map 0:v:0 -vf {filter},vflip -pix_fmt rgba -f rawvideo -";
        Transcoder.Run("ffmpeg", path, options, pipe =>
        {
            // Here, so that the two decoders start up side by side.
            if (format.HasSound) Sound = DecodeSound(path);
            ReadFrames(pipe);
        }, stopping.Token);
    }

    private float[] DecodeSound(string path)
    {
        // A track that begins late is padded, so that its first sample belongs to the first picture.
        var options = $"-map 0:a:0 -af aresample={AudioOutput.SampleRate}:first_pts=0 -ac 2 -f f32le -";
        return [.. MemoryMarshal.Cast<byte, float>(Transcoder.ReadAll("ffmpeg", path, options, stopping.Token))];
    }

    private void ReadFrames(Stream pipe)
    {
        for (var count = 0; ; count++)
        {
            var frame = spare.Take(stopping.Token);
            var bytes = MemoryMarshal.AsBytes(frame.AsSpan());
            var isWhole = pipe.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length;
            if (isWhole) decoded.Enqueue(frame);
            else if (count == 0) throw new IOException("No picture of it can be decoded.");
            else return;
        }
    }
}
