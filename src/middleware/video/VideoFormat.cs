/*
 * Asks ffprobe for the streams of a file as JSON and takes the size and the rate from the first
 * video stream. A file without one, or with a picture beyond the texture limit, ends in an
 * IOException.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Ludo.Video;

/// <summary>What a video file holds.</summary>
internal sealed record VideoFormat(int Width, int Height, double FramesPerSecond, bool HasSound)
{
    private const double UsualRate = 30;

    public static VideoFormat Probe(string path, CancellationToken cancel)
    {
        var report = Transcoder.ReadAll("ffprobe", path, "-of json -show_streams", cancel);
        var streams = JsonNode.Parse(report)!["streams"]!.AsArray().ToLookup(stream => (string?)stream!["codec_type"]);
        var picture = streams["video"].FirstOrDefault() ?? throw new IOException("It has no picture.");
        var (width, height) = ((int)picture["width"]!, (int)picture["height"]!);
        if (Math.Max(width, height) > Texture.MaxSize) throw new IOException("Its picture is too large.");
        return new(width, height, RateOf((string?)picture["avg_frame_rate"]), streams.Contains("audio"));
    }

    /// <summary>
    /// "30000/1001" gives about 29.97. "0/0", a missing fraction or one that is not two parts gives
    /// the usual 30.
    /// </summary>
    private static double RateOf(string? fraction) =>
        fraction?.Split('/') is [var frames and not "0", var seconds and not "0"]
            ? double.Parse(frames, CultureInfo.InvariantCulture) / double.Parse(seconds, CultureInfo.InvariantCulture)
            : UsualRate;
}
