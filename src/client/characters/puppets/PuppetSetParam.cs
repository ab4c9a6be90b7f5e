namespace Praxon;

/// <summary>A fade of one parameter, and the value that a reset puts back.</summary>
/// <param name="fadeTime">In seconds.</param>
internal sealed record PuppetSetParam(
    string paramName, float fadeTime, float startValue, float targetValue, float restoreValue)
{
    // In seconds, whatever the name says.
    private readonly double startTimeMSec = Time.Elapsed;

    public bool isFinish { get; set; }

    private float Elapsed => (float)(Time.Elapsed - startTimeMSec);

    public float GetNowValue() =>
        isFinish || OrviaPuppetLua.skipMode || Elapsed >= fadeTime
            ? targetValue
            : float.Lerp(startValue, targetValue, Elapsed / fadeTime);

    public bool IsAtTarget(float value) =>
        Math.Abs(value - targetValue) <= 1e-6f * Math.Max(Math.Abs(value), Math.Abs(targetValue));
}
