/*
 * Relays load and show requests to a Java unit and its event codes to Lua; until initialize has
 * created the unit, Show and Load do nothing.
 */
using Ludo.Java;

namespace Praxon;

/// <summary>Drives an advertising unit of the Java support library.</summary>
internal sealed class AndroidAdmob : IOrviaAds
{
    private JavaObject? admob;
    private string ID = "";

    public void initialize(string _ID, LuaFunction? OnEvent)
    {
        ID = _ID;
        // Codes arrive on a Java thread, so the Lua call is queued instead of made here.
        var proxy = new LudoCallback { Callback = code => SDKTaskExecuter.AddCoroutine(Report(OnEvent, code)) };
        admob = AndroidLibrary.GetClassObject("AdmobUnit");
        admob.Call("Initialize", AndroidLibrary.Activity, ID, proxy);
    }

    public void Show() => admob?.Call("Show");

    public void Load() => admob?.Call("Load");

    private IEnumerator Report(LuaFunction? onEvent, int code)
    {
        onEvent?.Call(code, ID);
        yield break;
    }
}
