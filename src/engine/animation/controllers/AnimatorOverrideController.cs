namespace Ludo;

/// <summary>Another controller's states and transitions with other clips in some of its slots.</summary>
/// <param name="original">Null makes a controller without states.</param>
public sealed class AnimatorOverrideController(AnimatorController? original)
    : AnimatorController(original?.Layers ?? [], original?.Parameters ?? new Dictionary<string, int>())
{
    private readonly Dictionary<string, AnimationClip?> overrides = [];

    /// <summary>
    /// The clip in a slot. Null empties the slot, so that its states play nothing. Writing a slot leaves the animators
    /// in the states that they are in.
    /// </summary>
    public AnimationClip? this[string slot]
    {
        get => FirstStateOf(slot) is { } state ? ClipOf(state) : null;
        set => overrides[slot] = value;
    }

    public bool HasSlot(string slot) => FirstStateOf(slot) != null;

    internal override AnimationClip? ClipOf(AnimatorState state) =>
        overrides.TryGetValue(state.Slot, out var clip) ? clip : original?.ClipOf(state);

    private AnimatorState? FirstStateOf(string slot) =>
        Layers.SelectMany(layer => layer.States).FirstOrDefault(state => state.Slot == slot);
}
