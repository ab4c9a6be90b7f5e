namespace Ludo.Puppets;

/// <summary>Blinks now and then.</summary>
[Requires(typeof(PuppetEyeController))]
public sealed class PuppetAutoBlink : Component
{
    // Lids fall faster than they rise.
    private const float Closing = 0.07f, Shut = 0.05f, Opening = 0.14f;

    private float? sinceStart;

    /// <summary>The seconds between blinks, on average.</summary>
    [Saved]
    public float Mean { get; set => (field, sinceStart) = (value, null); } = 4;

    /// <summary>By how many seconds at most a pause differs from the mean.</summary>
    [Saved] public float MaximumDeviation { get; set; } = 1;

    private PuppetEyeController Eyes => field ??= GameObject.GetOrAddComponent<PuppetEyeController>();

    protected override void OnFrame()
    {
        var time = (sinceStart ?? -NextPause()) + Time.DeltaTime;
        Eyes.EyeOpening = Math.Clamp(Math.Max(1 - time / Closing, (time - Closing - Shut) / Opening), 0, 1);
        sinceStart = time < Closing + Shut + Opening ? time : null;
    }

    protected override void OnDisable() => (sinceStart, Eyes.EyeOpening) = (null, 1);

    private float NextPause() => Math.Max(0, Mean + MaximumDeviation * (2 * Random.Shared.NextSingle() - 1));
}
