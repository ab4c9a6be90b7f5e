/*
 * Refuses each sign-in, sign-out and disconnect request through Refuse, which logs it and passes
 * "NoPlugin" to the listener.
 */
namespace Praxon;

/// <summary>The scripts' Google login, without the plug-in.</summary>
[LuaBound]
public sealed class OrviaGoogle : SocialLogin
{
    public static OrviaGoogle? instance;

    public string? webClientId;

    public static bool Initalize(string? webClientId) => false;

    public void SignIn() => Refuse("【Google】Calling SignIn");

    public void SignOut() => Refuse("【Google】Calling SignOut");

    public void Disconnect() => Refuse("【Google】Calling Disconnect");

    public void SignInSilently() => Refuse("【Google】Calling SignIn Silently");

    public void GamesSignIn() => Refuse("【Google】Calling Games SignIn");

    /// <summary>
    /// Only logs, so the listener hears nothing until a script makes a request.
    /// </summary>
    protected override void OnStart() => OrviaLog.print(Channel, "<color=cyan>【Google】Start", webClientId, "</color>");
}
