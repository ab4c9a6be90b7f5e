/*
 * Shows a message box and passes the player's choice to a callback. OnInital closes the popup that
 * was open, takes its place in instance, fills in the texts and buttons and starts a growing
 * tween, with clicks off until it ends. A click or the back key then goes through OnClickButton,
 * which picks the callback's name, to Answer, which finds who receives it.
 */
using Kinetra;
using Ludo.UI;

namespace Praxon;

/// <summary>
/// The one modal message box. Each button names a callback on a Lua table, on a component, or a built-in one.
/// </summary>
[LuaBound]
public sealed partial class OrviaPopup : BackKeyPopup
{
    private static readonly string[] Buttons = ["Btn_Close", "BtnList/Btn_Ok", "BtnList/Btn_Cancel"];

    public static OrviaPopup? instance;

    private string noX = "true";
    private string? funOkName;
    private string? funCancelName;
    private string? funXName;
    private GameObject? panelObj;
    private LuaTable? luaTarget;
    private Component? componentTarget;
    private bool isClosed;

    public void OnInital(Dictionary<string, string?> option, GameObject panel, LuaTable? luaTable, Component? component)
    {
        (panelObj, luaTarget, componentTarget) = (panel, luaTable, component);
        // The old popup must go first: closing it clears the shared place only while instance
        // still points to it. After the assignment, this line would close the new popup instead.
        instance?.CloseGui();
        instance = this;
        OrviaLoading.loading?.CallLuaFunction("OpenOrviaPopUp");

        // A missing or null entry keeps "true", which means no close button. WireButtons reads the
        // field, so it is set before that call.
        noX = option.GetValueOrDefault("noX") ?? noX;
        funOkName = option.GetValueOrDefault("funOkName");
        funCancelName = option.GetValueOrDefault("funCancelName");
        funXName = option.GetValueOrDefault("funXName");
        ShowTexts(option.GetValueOrDefault("title"), option.GetValueOrDefault("content"));
        WireButtons(option.GetValueOrDefault("buttonOk"), option.GetValueOrDefault("buttonCancel"));

        Transform.LocalScale = new(0.3f, 0.3f, 1);
        var bounce = kTweenScale.Begin(GameObject, Transform.LocalScale, Vector3.One, 0.5f, 0)!;
        bounce.method = EaseType.easeOutBounce;
        bounce.Then(AfterTweenScale);
        SetClickable(false);
        panel.SetActive(true);
    }

    public void OnClickButton(string? buttonName, PointerEventData? eventData)
    {
        if (isClosed) return;
        OrviaLog.print("Tarnix", buttonName, eventData);
        // Without a callback of its own, the close button or the backdrop counts as a cancel.
        var (sound, callback) = buttonName switch
        {
            "Btn_Ok" => ("QM_UI_hao_button", funOkName),
            "Btn_Cancel" => ("QM_UI_bu_yao_button", funCancelName),
            "Btn_Close" or "BlackBg" => ("QM_UI_button_x", funXName ?? funCancelName),
            _ => (null, ""),
        };
        if (sound != null) OrviaMainBGM.PlaySound(sound);
        Answer(callback);
    }

    /// <summary>Closing twice is harmless: a callback may have opened the next popup, which closed this one.</summary>
    public void CloseGui()
    {
        if (isClosed) return;
        isClosed = true;
        GiveUpPlace();
        OrviaLoading.loading?.CallLuaFunction("CloseOrviaPopUp");
        Destroy(panelObj);
    }

    // Without a close button the caller waits for an answer, so the back key must not dismiss the question.
    private protected override void OnBackKey()
    {
        if (noX != "true") OnClickButton("Btn_Close", null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GiveUpPlace();
    }

    /// <summary>
    /// An old popup's OnDestroy may run when the next one already holds instance. The check keeps
    /// it from wiping the newer popup's place.
    /// </summary>
    private void GiveUpPlace()
    {
        if (instance == this) (OrviaClick.isOpenCPopUp, instance) = (false, null);
    }

    private void ShowTexts(string? title, string? content)
    {
        if (title != null) GameObject.Require<Text>("Popup_Bg/Title_Text").Content = title;
        if (content != null)
            GameObject.Require<Text>("Content_Text").Content =
                content.Replace("『", "<color=#FF7075>").Replace("』", "</color>");
    }

    private void WireButtons(string? buttonOk, string? buttonCancel)
    {
        var clicked = new OrviaClickEvent(OnClickButton);
        // The backdrop gets no handler in this case, so a click beside the box does not dismiss
        // it.
        if (noX == "true")
        {
            GameObject.Require("Btn_X").SetActive(false);
            GameObject.Require("Btn_Close").SetActive(false);
        }
        else
        {
            GameObject.Require<OrviaClick>("Btn_Close").AddEvent("Click", clicked);
            panelObj!.Require<OrviaClick>("BlackBg").AddEvent("Click", clicked);
        }

        if (buttonOk != null) Wire("BtnList/Btn_Ok", "Text_OK", buttonOk);
        if (buttonCancel != null) Wire("BtnList/Btn_Cancel", "Text_Cancel", buttonCancel);
        else GameObject.Require("BtnList/Btn_Cancel").SetActive(false);

        void Wire(string button, string labelName, string label)
        {
            GameObject.Require<Text>($"{button}/{labelName}").Content = label;
            GameObject.Require<OrviaClick>(button).AddEvent("Click", clicked);
        }
    }

    private void SetClickable(bool clickable)
    {
        panelObj!.Require<OrviaClick>("BlackBg").Enabled = clickable;
        foreach (var button in Buttons)
            GameObject.Require<OrviaClick>(button).Enabled =
                GameObject.Require<kButtonScale>(button).Enabled = clickable;
    }

    private void AfterTweenScale()
    {
        // Another popup can replace this one while it still grows. Going on would set isOpenCPopUp
        // again after GiveUpPlace cleared it.
        if (isClosed) return;
        SetClickable(true);
        OrviaClick.isOpenCPopUp = true;
    }

    /// <summary>
    /// A Lua table goes before a component. For Lua the box closes first, so the callback finds the
    /// place free for a next popup. A component gets its message first; if that opens another
    /// popup, this one is closed already and CloseGui returns at once.
    /// </summary>
    private void Answer(string? callback)
    {
        if (luaTarget != null)
        {
            CloseGui();
            if (callback != null) luaTarget.CallHook(callback);
        }
        else if (IsAlive(componentTarget))
        {
            if (callback != null) componentTarget.GameObject.SendMessage(callback);
            CloseGui();
        }
        else AnswerWithoutTarget(callback);
    }

    /// <summary>
    /// Without a living target, null and "Destroy" just close, "ConnectRetry" resets the reload
    /// state first, and "FixFiles" starts its work after closing. Any other name leaves the popup
    /// open.
    /// </summary>
    private void AnswerWithoutTarget(string? callback)
    {
        if (callback == "ConnectRetry") OrviaLoading.fileReloadAsk = ReloadState.Normal;
        if (callback is null or "ConnectRetry" or "FixFiles" or "Destroy") CloseGui();
        if (callback == "FixFiles") VelviInitalize.FixFiles();
    }
}
