namespace Ludo.UI;

/// <summary>Fades, locks or lets pointers through all that is on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    [Saved] public float Alpha { get; set => field = Fraction.Clamp(value); } = 1;

    /// <summary>Without it, the controls in the group look and act disabled.</summary>
    [Saved] public bool Interactable { get; set; } = true;

    /// <summary>Without it, pointers reach what lies behind the group.</summary>
    [Saved] public bool BlocksRaycasts { get; set; } = true;

    [Saved] public bool IgnoreParentGroups { get; set; }

    /// <summary>What the groups on and above an object add up to.</summary>
    internal static GroupEffect EffectOn(Transform? transform) => transform == null
        ? GroupEffect.None
        : EffectOn(transform.Parent).Within(transform.GetComponent<CanvasGroup>());
}

/// <summary>The settings of nested canvas groups, taken together.</summary>
internal readonly record struct GroupEffect(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static GroupEffect None => new(1, true, true);

    public GroupEffect Within(CanvasGroup? group)
    {
        if (group is not { Enabled: true }) return this;
        var outer = group.IgnoreParentGroups ? None : this;
        return new(outer.Alpha * group.Alpha,
            outer.Interactable && group.Interactable, outer.BlocksRaycasts && group.BlocksRaycasts);
    }
}
