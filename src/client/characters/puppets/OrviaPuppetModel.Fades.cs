/*
 * Moves model parameters toward target values over time, with one fade per parameter name.
 * AdvanceFades steps the unfinished ones; finished fades stay in the dictionary so that
 * ResetParamAll can still write their restore values.
 */
using Ludo.Puppets;

namespace Praxon;

internal sealed partial class OrviaPuppetModel
{
    private readonly Dictionary<string, PuppetSetParam> setParamDic = [];

    public PuppetParameter? GetParam(string name) => modelBase?.FindParameter(name);

    /// <summary>Fades a parameter from where it is, over <paramref name="fadeTime"/> milliseconds.</summary>
    public void SetParamWithTime(string paramName, float fadeTime, float targetValue, float restoreValue)
    {
        // Starting from the current value lets a new fade take over from a running one without a
        // jump; 1500 milliseconds become 1.5 seconds.
        if (GetParam(paramName) is { } parameter)
            setParamDic[paramName] = new(paramName, fadeTime / 1000, parameter.Value, targetValue, restoreValue);
        else OrviaLog.print("Tarnix", "<color=red>The parameter to set was not found:</color>", paramName);
    }

    public void ResetParamAll()
    {
        foreach (var fade in setParamDic.Values) GetParam(fade.paramName)?.Value = fade.restoreValue;
        setParamDic.Clear();
    }

    private void AdvanceFades()
    {
        foreach (var (_, fade) in setParamDic)
        {
            if (fade.isFinish) continue;
            var value = fade.GetNowValue();
            GetParam(fade.paramName)?.Value = value;
            fade.isFinish = fade.IsAtTarget(value);
        }
    }
}
