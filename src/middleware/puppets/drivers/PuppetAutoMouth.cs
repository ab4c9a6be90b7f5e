/*
 * Advances a running count of syllables each frame and shapes it into an opening for the mouth
 * controller.
 */
namespace Ludo.Puppets;

/// <summary>Chatters without a voice: one syllable after another, no two alike.</summary>
[Requires(typeof(PuppetMouthController))]
public sealed class PuppetAutoMouth : Component
{
    private float syllables;

    [Saved] public float SyllablesPerSecond { get; set; } = 4.5f;

    private PuppetMouthController Mouth => field ??= GameObject.GetOrAddComponent<PuppetMouthController>();

    protected override void OnEnable() => syllables = 0;

    protected override void OnFrame()
    {
        syllables += Time.DeltaTime * SyllablesPerSecond;
        // The whole part picks a stress from 0.4 to 1, which changes only at whole counts, where
        // the mouth is shut.
        var stress = 0.7f + 0.3f * MathF.Cos(MathF.Floor(syllables) * 2.4f);
        Mouth.MouthOpening = stress * (0.5f - 0.5f * float.CosPi(2 * syllables));
    }
}
