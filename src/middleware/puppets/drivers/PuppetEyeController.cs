namespace Ludo.Puppets;

/// <summary>Closes the parameters tagged as eyes, from wherever the motion has them.</summary>
public sealed class PuppetEyeController : PuppetDriver
{
    /// <summary>From 0, shut, to 1.</summary>
    public float EyeOpening { get; set; } = 1;

    internal override void Drive(PuppetParameter[] parameters)
    {
        foreach (var parameter in parameters)
            if (parameter.Tag == ParameterTag.Eye)
                parameter.Shown = float.Lerp(parameter.Plan.Min, parameter.Shown, EyeOpening);
    }
}
