using Ludo.UI;

namespace Praxon;

/// <summary>
/// Shows the privacy policy and records the answer. Agreeing starts the game, as a tap on the title does.
/// </summary>
[LuaBound]
public sealed class Ui_Privacy : SinglePopup<Ui_Privacy>
{
    private const string Consent = "AgreePrivacy";

    /// <summary>
    /// False when it is open already, or when the player has agreed and <paramref name="isFource"/> is off.
    /// </summary>
    public static bool OpenGui(bool isFource)
    {
        if ((!isFource && Preferences.GetInt(Consent) != 0) || Open("Prefabs/Login/Ui_Privacy") is not { } popup)
            return false;
        if (Resources.Load<TextAsset>("Setting/PrivacyPolicy") is { } policy)
            popup.GameObject.GetComponentInChildren<OrviaText>()?.Content = policy.Text;
        return true;
    }

    public void OnClickButton(string? name, PointerEventData? eventData)
    {
        if (name == "Btn_Agree")
        {
            Preferences.SetInt(Consent, 1);
            OrviaMainBGM.PlaySound("QM_UI_hao_button");
            VelviInitalize.instance?.OnClickButton("Background", eventData);
        }
        else if (name == "Btn_Disagree")
        {
            Preferences.SetInt(Consent, 0);
            OrviaMainBGM.PlaySound("QM_UI_bu_yao_button");
        }
        Close();
    }

    protected override void OnStart()
    {
        Transform.Find("Ui_Privacy/Btn_Agree")?.GameObject.OnClick(OnClickButton);
        Transform.Find("Ui_Privacy/Btn_Disagree")?.GameObject.OnClick(OnClickButton);
        OrviaHVSDK.instance?.ReportOpenPermisson();
    }

    private protected override void OnBackKey() => OnClickButton("Btn_Disagree", null);
}
