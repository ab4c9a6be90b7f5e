using Ludo.UI;

namespace Praxon;

public sealed partial class OrviaPopup
{
    private const int SortingOrder = 1200;

    /// <summary>
    /// Opens a popup in place of any other. The options are "title", "content", "buttonOk", "buttonCancel", "noX",
    /// "funOkName", "funCancelName" and "funXName"; the callbacks go to the table, or else to the component.
    /// </summary>
    public static void OpenGui(Dictionary<string, string?> option, LuaTable? luaTable, Component? component)
    {
        var panel = BuiltIn.Instantiate("Prefabs/Common/UiPanel", GameObject.Find("CanvasOverlayForever")?.Transform);
        panel.SetActive(false);
        var canvas = panel.Require<Canvas>("");
        (canvas.SortingOrder, canvas.OverrideSorting) = (SortingOrder, true);

        var popup = BuiltIn.Instantiate("Prefabs/Common/Ui_PopupCShape", panel.Transform);
        popup.Name = "Ui_PopupCShape";
        popup.GetComponent<OrviaPopup>()?.OnInital(option, panel, luaTable, component);
    }

    /// <summary>
    /// The scripts' form: "button" lists one or two labels, "noX" is a boolean, "luaBvr" the component to call back.
    /// </summary>
    public static void OpenGui(LuaTable options)
    {
        var buttons = options["button"] as LuaTable ?? throw new ArgumentException("A popup needs a \"button\" list.");
        var option = new Dictionary<string, string?>
        {
            ["title"] = (options["title"] ?? "") as string,
            ["content"] = (options["content"] ?? "") as string,
            ["buttonOk"] = buttons[1] as string,
            ["buttonCancel"] = buttons[2] as string,
            ["noX"] = (options["noX"] ?? buttons.Length == 1) is true ? "true" : "false",
        };
        foreach (var key in (string[])["funOkName", "funCancelName", "funXName"]) option[key] = options[key] as string;
        OpenGui(option, (options["luaBvr"] as LuaComponent)?.luaClassObject, null);
    }

    /// <summary>The client's own form: a question that only its buttons close.</summary>
    internal static void Ask(string title, string content,
        (string Label, string Callback) ok, (string Label, string Callback)? cancel = null, Component? target = null) =>
        OpenGui(new()
        {
            ["noX"] = "true",
            ["title"] = title,
            ["content"] = content,
            ["buttonOk"] = ok.Label,
            ["funOkName"] = ok.Callback,
            ["buttonCancel"] = cancel?.Label,
            ["funCancelName"] = cancel?.Callback,
        }, null, target);
}
