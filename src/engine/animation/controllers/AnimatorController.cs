namespace Ludo;

/// <summary>
/// The state machines that tell an <see cref="Animator"/> which clips to play. Any number of animators may share one.
/// </summary>
/// <param name="parameters">The integers that transitions test, with the values that they start at.</param>
public class AnimatorController(IReadOnlyList<AnimatorLayer> layers, IReadOnlyDictionary<string, int> parameters)
    : LudoObject
{
    /// <summary>Where two layers drive the same thing, the later one wins.</summary>
    public IReadOnlyList<AnimatorLayer> Layers { get; } = layers;

    public IReadOnlyDictionary<string, int> Parameters { get; } = parameters;

    internal virtual AnimationClip? ClipOf(AnimatorState state) => state.Clip;
}
