using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Threading.Tasks;

namespace Ludo.Video;

/// <summary>
/// One pass through a video file on a thread of its own: all the sound first, then the pictures a few frames ahead.
/// The pictures lie outside the managed heap: a few frames of a large film are tens of megabytes, which as arrays
/// would hold their place in the heap long after the film.
/// </summary>
internal sealed class VideoDecoder : IDisposable
{
    private const int FramesAhead = 6;

    private readonly CancellationTokenSource stopping = new();
    private readonly BlockingCollection<NativePixels> spare = [];
    private readonly ConcurrentQueue<NativePixels> decoded = new();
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
        NativePixels? latest = null;
        while (FramesTaken <= seconds * format!.FramesPerSecond && decoded.TryDequeue(out var frame))
        {
            if (latest != null) spare.Add(latest);
            latest = frame;
            FramesTaken++;
        }
        if (latest == null) return;
        // What the screen held may be a frame of an earlier pass, of another size.
        var last = screen.TradeFrame(format.Width, format.Height, latest);
        if (last?.Length == latest.Length) spare.Add(last);
        else last?.Dispose();
    }

    /// <summary>Stops decoding; the frames off the screen are freed once the thread has let go of its own.</summary>
    public void Dispose()
    {
        stopping.Cancel();
        decoding.ContinueWith(_ =>
        {
            foreach (var frame in spare.Concat(decoded)) frame.Dispose();
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void Decode(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("There is no such file.");
        format = VideoFormat.Probe(path, stopping.Token);
        for (var i = 0; i < FramesAhead; i++) spare.Add(new NativePixels(format.Width * format.Height));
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
        var samples = Array.Empty<float>();
        Transcoder.Run("ffmpeg", path, options, output => samples = ReadSamples(output), stopping.Token);
        return samples;
    }

    /// <summary>
    /// Reads in blocks too small for the large-object heap and copies them once into the result: a stream grown by
    /// doubling leaves each of its smaller copies there as garbage.
    /// </summary>
    private static float[] ReadSamples(Stream output)
    {
        const int BlockBytes = 64 * 1024;
        var blocks = new List<byte[]>();
        int filled;
        do
        {
            var block = new byte[BlockBytes];
            filled = output.ReadAtLeast(block, BlockBytes, throwOnEndOfStream: false);
            blocks.Add(block);
        }
        while (filled == BlockBytes);

        var samples = new float[((blocks.Count - 1) * BlockBytes + filled) / sizeof(float)];
        var into = MemoryMarshal.AsBytes(samples.AsSpan());
        for (var i = 0; i < blocks.Count; i++)
        {
            var start = i * BlockBytes;
            blocks[i].AsSpan(0, Math.Min(BlockBytes, into.Length - start)).CopyTo(into[start..]);
        }
        return samples;
    }

    private void ReadFrames(Stream pipe)
    {
        for (var count = 0; ; count++)
        {
            var frame = spare.Take(stopping.Token);
            var isWhole = false;
            try
            {
                var bytes = MemoryMarshal.AsBytes(frame.Span);
                isWhole = pipe.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length;
            }
            finally
            {
                // Back where the end of the pass frees it.
                if (isWhole) decoded.Enqueue(frame);
                else spare.Add(frame);
            }
            if (!isWhole && count == 0) throw new IOException("No picture of it can be decoded.");
            if (!isWhole) return;
        }
    }
}
