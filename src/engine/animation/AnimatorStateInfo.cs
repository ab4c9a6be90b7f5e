namespace Ludo;

/// <summary>Where a layer of an animator is. During a fade, that is the state which it fades into.</summary>
/// <param name="FullPathHash">The <see cref="Animator.StringToHash"/> of "Layer.State".</param>
/// <param name="NormalizedTime">In lengths of the clip: it counts on through loops and past the end.</param>
/// <param name="Length">Of the clip, in seconds.</param>
public readonly record struct AnimatorStateInfo(int FullPathHash, float NormalizedTime, float Length)
{
    public bool IsName(string fullPath) => Animator.StringToHash(fullPath) == FullPathHash;
}
