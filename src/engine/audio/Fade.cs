namespace Ludo;

/// <summary>
/// A volume on its way to another in a straight line. It follows the unscaled clock and needs no updating.
/// </summary>
public readonly struct Fade
{
    private readonly float from;
    private readonly float to;
    private readonly double startedAt;
    private readonly float seconds;

    public Fade(float value) => to = value;

    private Fade(float from, float to, float seconds) =>
        (this.from, this.to, this.seconds, startedAt) = (from, to, seconds, Time.UnscaledElapsed);

    public bool IsOver => !(seconds > 0) || Time.HasReached(Time.UnscaledElapsed, startedAt + seconds);

    public float Value => IsOver ? to : float.Lerp(from, to, (float)(Time.UnscaledElapsed - startedAt) / seconds);

    /// <summary>A fade that starts now, from wherever this one has come to.</summary>
    public Fade Toward(float target, float duration) => new(Value, target, duration);
}
