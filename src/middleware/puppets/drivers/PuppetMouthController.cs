namespace Ludo.Puppets;

/// <summary>Opens the parameters tagged as mouths: all of them, or those of the roles that speak.</summary>
public sealed class PuppetMouthController : PuppetDriver
{
    private PuppetParameter[] destinations = [];
    private bool isRefreshed;

    /// <summary>From 0, as the motion has it, to 1, wide open.</summary>
    public float MouthOpening { get; set; }

    public IReadOnlyList<PuppetParameter> Destinations => destinations;

    /// <summary>Picks the mouths whose names contain one of the role names, or without a list all mouths.</summary>
    public void Refresh(IReadOnlyList<string>? roleNames = null)
    {
        isRefreshed = true;
        destinations =
        [
            .. from parameter in Puppet.Parameters
               where parameter.Tag == ParameterTag.Mouth
               from role in roleNames ?? [""]
               where parameter.Name.Contains(role, StringComparison.Ordinal)
               select parameter,
        ];
    }

    internal override void Drive(PuppetParameter[] parameters)
    {
        foreach (var mouth in destinations) mouth.Shown = float.Lerp(mouth.Shown, mouth.Plan.Max, MouthOpening);
    }

    protected override void OnStart()
    {
        if (!isRefreshed) Refresh();
    }
}
