namespace Ludo;

/// <summary>One state machine of a controller. It starts in its first state.</summary>
/// <param name="Transitions">The first that is due is taken, one a frame.</param>
/// <param name="Restores">What a state's clip does not drive goes back to how the animator found it, instead of staying
/// as it is.</param>
public sealed record AnimatorLayer(
    string Name,
    IReadOnlyList<AnimatorState> States,
    IReadOnlyList<AnimatorTransition> Transitions,
    bool Restores = false);

/// <summary>A state of a layer and the clip that it plays, if any.</summary>
/// <param name="slot">The name by which an override controller replaces the clip; by default the clip's, or else the
/// state's.</param>
public sealed class AnimatorState(string name, AnimationClip? clip = null, string? slot = null)
{
    public string Name { get; } = name;

    public AnimationClip? Clip { get; } = clip;

    public string Slot { get; } = slot ?? (clip is { Name.Length: > 0 } ? clip.Name : name);
}

/// <summary>A way from one state to another, taken when its exit time has passed and all its conditions hold.</summary>
/// <param name="From">Null for every state but the target.</param>
/// <param name="ExitTime">In lengths of the state's clip, so 1 is its end; null for at once.</param>
/// <param name="Fade">The seconds over which the old clip blends into the new.</param>
public sealed record AnimatorTransition(
    AnimatorState? From,
    AnimatorState To,
    IReadOnlyList<AnimatorCondition> Conditions,
    float? ExitTime = null,
    float Fade = 0);

public enum AnimatorComparison { Equal, NotEqual, Less, Greater }

/// <summary>A test of one parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorComparison Comparison, int Value)
{
    public bool HoldsFor(int actual) => Comparison switch
    {
        AnimatorComparison.Equal => actual == Value,
        AnimatorComparison.NotEqual => actual != Value,
        AnimatorComparison.Less => actual < Value,
        _ => actual > Value,
    };
}
