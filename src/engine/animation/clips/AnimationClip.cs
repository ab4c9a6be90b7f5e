namespace Ludo;

/// <summary>A curve and the one number that it drives.</summary>
/// <param name="Path">Of the object, from the animator's own; empty for that one.</param>
/// <param name="Property">
/// "active", or a component's class and one of its members or channels, such as "CanvasGroup.alpha" or
/// "Transform.localScale.x".
/// </param>
public sealed record AnimationTrack(string Path, string Property, AnimationCurve Curve)
{
    public const string Active = "active";
}

/// <summary>A call that a clip makes as it passes a time, to the components on the animator's object.</summary>
public sealed record AnimationEvent(float Time, string Method, string? Argument = null);

/// <summary>Key-framed changes to the objects at and below an <see cref="Animator"/>.</summary>
public sealed class AnimationClip : LudoObject
{
    /// <param name="length">Null to end with the last key or event.</param>
    public AnimationClip(
        IEnumerable<AnimationTrack> tracks, IEnumerable<AnimationEvent>? events =
            null, bool loops = false, float? length = null)
    {
        Tracks = [.. tracks];
        Events = [.. (events ?? []).OrderBy(call => call.Time)];
        var ends = Tracks.Select(track => track.Curve.Keys[^1].Time).Concat(Events.Select(call => call.Time));
        Length = length ?? ends.Append(0).Max();
        Loops = loops && Length > 0;
    }

    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>In the order of their times.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }
}
