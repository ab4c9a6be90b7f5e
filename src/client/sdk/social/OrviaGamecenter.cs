/*
 * Signs the local user in to the game service, puts the ID and name on the object's Lua class and
 * calls "loginBack" with an empty text, or with an error code on failure.
 */
using Ludo.Services;
using Ludo.UI;

namespace Praxon;

/// <summary>Logs in to the platform's game service and tells "loginBack" of the object's Lua class.</summary>
[LuaBound]
public sealed class OrviaGamecenter : Component
{
    public static OrviaGamecenter? myGamecenter;

    private Text? txtDebug;

    public void OnClickLogin()
    {
        // A user already signed in goes straight on; no user at all counts as a failure.
        if (PlatformServices.LocalUser is { IsAuthenticated: false } user) user.Authenticate(FetchProfile);
        else FetchProfile(success: PlatformServices.LocalUser != null);
    }

    protected override void OnWake()
    {
        myGamecenter = this;
        txtDebug = Transform.Find("TextDebug")?.GetComponent<Text>();
        txtDebug?.Content = "";
    }

    private void FetchProfile(bool success)
    {
        var script = GetComponent<LuaComponent>()?.luaClassObject;
        if (success && PlatformServices.LocalUser is { IsAuthenticated: true } user)
        {
            // Set before the hook runs, so that "loginBack" can read them.
            script?.Set("user_id", user.Id);
            script?.Set("first_name", user.UserName);
            script?.CallHook("loginBack", "");
            return;
        }

        // GC_E0001: success was reported, yet no user is authenticated.
        var (what, code) = success ? ("success failed", "GC_E0001") : ("failed", "GC_E0002");
        OrviaLog.print("brusk", $"<size=22><color=green>---Gamecenter Authentication {what}---</color></size>");
        script?.CallHook("loginBack", code);
    }
}
