/*
 * Answers sign-in, sign-out and its own start through Refuse, which logs the request and passes
 * "NoPlugin" to the listener.
 */
namespace Praxon;

/// <summary>The scripts' Facebook login, without the plug-in.</summary>
[LuaBound]
public sealed class OrviaFacebook : SocialLogin
{
    public static OrviaFacebook? instance;

    public static bool Initalize() => false;

    public void SignIn(LuaTable? tPermission)
    {
        // The listener's Lua callback may throw; here that is logged and does not reach the
        // caller.
        try
        {
            Refuse("【Facebook】SignIn");
        }
        catch (Exception exception)
        {
            OrviaLog.print(Channel, "<color=yellow>【Facebook】Login Exception", exception, "</color>");
        }
    }

    public void SignOut() => Refuse("【Facebook】SignOut");

    protected override void OnStart() => Refuse("【Facebook】Start");
}
