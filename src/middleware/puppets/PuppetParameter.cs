namespace Ludo.Puppets;

/// <summary>One named number of a puppet, such as the turn of its head.</summary>
public sealed class PuppetParameter
{
    internal PuppetParameter(ParameterPlan plan) => (Plan, Value, Shown) = (plan, plan.Default, plan.Default);

    public string Name => Plan.Name;

    public ParameterTag Tag => Plan.Tag;

    /// <summary>What motions and scripts have set. It stays until they set another.</summary>
    public float Value { get; set; }

    /// <summary>
    /// What the last frame showed: the value with blinking, talking, looking and swinging on top, within its range.
    /// </summary>
    public float Shown
    {
        get;
        internal set => field = float.IsNaN(value) ? Plan.Default : Math.Clamp(value, Plan.Min, Plan.Max);
    }

    internal ParameterPlan Plan { get; }
}
