namespace Ludo;

/// <summary>A value at a time, with the curve's slopes on either side, in units a second.</summary>
/// <param name="OutSlope">Infinity holds the value until the next key.</param>
public readonly record struct Keyframe(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>How a curve gets from one key to the next, where the keys give no slopes.</summary>
public enum KeyEase
{
    /// <summary>Flows through the keys without overshooting any, and rests at the first and the last.</summary>
    Smooth,
    Linear,
    Step,
}

/// <summary>
/// A value over time: cubic Hermite segments between keys, and level before the first and after the last.
/// </summary>
public sealed class AnimationCurve : IContentValue<AnimationCurve>
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys) : this(keys.AsEnumerable()) { }

    public AnimationCurve(IEnumerable<Keyframe> keys)
    {
        this.keys = [.. keys.OrderBy(key => key.Time)];
        if (this.keys.Length == 0) throw new ArgumentException("A curve needs at least one key.");
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A curve through the keys' values, with slopes chosen by the ease in place of their own.</summary>
    public static AnimationCurve Through(KeyEase ease, params IEnumerable<Keyframe> points)
    {
        var keys = new AnimationCurve(points).keys;
        return new(keys.Select((key, i) =>
        {
            var before = i > 0 ? Slope(keys[i - 1], key) : 0;
            var after = i < keys.Length - 1 ? Slope(key, keys[i + 1]) : 0;
            // The harmonic mean is at most twice the gentler slope, which keeps both segments monotonic.
            var flowing = before * after > 0 ? 2 * before * after / (before + after) : 0;
            return ease switch
            {
                KeyEase.Linear => key with { InSlope = before, OutSlope = after },
                KeyEase.Step => key with { InSlope = 0, OutSlope = float.PositiveInfinity },
                _ => key with { InSlope = flowing, OutSlope = flowing },
            };
        }));
    }

    public float Evaluate(float time)
    {
        if (time >= keys[^1].Time) return keys[^1].Value;
        if (!(time >= keys[0].Time)) return keys[0].Value;

        var (low, high) = (0, keys.Length - 1);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time <= time) low = middle;
            else high = middle;
        }
        return Between(keys[low], keys[high], time);
    }

    /// <summary>Content writes a list of keys, each [time, value, in-slope, out-slope].</summary>
    static AnimationCurve IContentValue<AnimationCurve>.Read(ContentNode node, ContentReader reader) =>
        new(reader.Read<Keyframe[]>(node));

    private static float Slope(Keyframe from, Keyframe to) =>
        to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0;

    private static float Between(Keyframe from, Keyframe to, float time)
    {
        if (float.IsInfinity(from.OutSlope) || float.IsInfinity(to.InSlope)) return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var u = 1 - t;
        var bend = span * t * u * (from.OutSlope * u - to.InSlope * t);
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + bend;
    }
}
