using System.Globalization;
using Ludo.UI;

namespace Praxon;

/// <summary>
/// Shows the chosen server's announcement in a web view, or the publisher's while no server is chosen.
/// </summary>
public sealed class Ui_HowToPlayWelcome : SinglePopup<Ui_HowToPlayWelcome>
{
    public static void OpenGui() => Open("Prefabs/Common/Ui_HowToPlayWelcome");

    public void OnClickClose(string? name, PointerEventData? eventData)
    {
        Close();
        OrviaMainBGM.PlaySound("QM_UI_button_x");
    }

    /// <summary>The address changes by the minute, so that no cache on the way serves old news.</summary>
    internal static string Address()
    {
        var address = string.IsNullOrEmpty(Save2DB.announceUrl) ? VelviSetup.MSG_WELCOME_URL : Save2DB.announceUrl;
        var joint = address.IndexOf('?') > 0 ? '&' : '?';
        return address + joint + DateTime.Now.ToString("yyyyMMddHHmm", CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        var scale = (float)OrviaScreenScale.currentWidth / OrviaScreenScale.showWidth;
        OrviaWebView.OpenWebView(GameObject, Pixels(50), Pixels(60), Pixels(80), Pixels(40), Address());
        Transform.Find("Btn_Close")?.GameObject.OnClick(OnClickClose);

        int Pixels(int units) => (int)(units * scale);
    }

    private protected override void OnBackKey() => OnClickClose("Btn_Close", null);
}
