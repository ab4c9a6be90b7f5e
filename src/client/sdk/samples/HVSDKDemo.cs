/*
 * Drives OrviaHVSDK by hand with fixed role and payment data. OnStart begins a routine that builds
 * a Lua state, registers the bindings, runs the scene's script and only then connects the buttons.
 * Each click goes to the bridge the script has made. The state and its registration are kept in
 * fields so that OnDestroy can take them down.
 */
using System.Globalization;
using Ludo.UI;

namespace Praxon;

/// <summary>Buttons for trying the halvoran bridge by hand. The scene's script makes the bridge.</summary>
public sealed class HVSDKDemo : Component
{
    public Button? loginBtn;
    public Button? logoutBtn;
    public Button? switchAccountBtn;
    public Button? createRoleBtn;
    public Button? enterGameBtn;
    public Button? roleUpLevelBtn;
    public Button? reportGuideFinishBtn;
    public Button? facebookLoginBtn;
    public Button? facebookInviteBtn;
    public Button? facebookShareBtn;
    public Button? payBtn;
    public Button? webPayBtn;
    public Button? showFloatBtn;
    public Button? closeFloatBtn;
    public TextAsset? luaFile;

    private LuaState? state;
    private ClassRegistration? registration;

    /// <summary>
    /// Looked up at each use, so a bridge made or replaced later is found without wiring the
    /// buttons again.
    /// </summary>
    private static OrviaHVSDK Bridge =>
        OrviaHVSDK.instance ?? throw new InvalidOperationException("The scene's script has not made the bridge.");

    public void Login() => Bridge.Login();
    public void Logout() => Bridge.Logout();
    public void SwitchAccount() => Bridge.SwitchAccount();
    public void CreateRole() => Bridge.CreateRole(Role());
    public void EnterGame() => Bridge.EnterGame(Role());
    public void RoleUpLevel() => Bridge.RoleUpLevel(Role());
    public void ReportGuideFinish() => Bridge.ReportGuideFinish(Role());
    public void FacebookLogin() => Bridge.FacebookLogin();
    public void FacebookInvite() => Bridge.FacebookInvite();
    public void FacebookShare() => Bridge.FacebookShare();
    public void Pay() => Bridge.Pay(Payment());
    public void WebPay() => Bridge.WebPay(Payment());
    public void ShowFloat() => Bridge.ShowFloat();
    public void CloseFloat() => Bridge.CloseFloat();

    protected override void OnStart() => StartRoutine(StartScript());

    protected override void OnDestroy()
    {
        // The registration works on the state, so it is joined before the state is disposed. Both
        // are null if the object goes before the routine has begun.
        registration?.Join();
        state?.Dispose();
    }

    private static HVSDKRoleParam Role() =>
        new() { serverId = "1", serverName = "serverName", roleId = "1", roleName = "roleName", roleLevel = "1" };

    /// <summary>
    /// The bill number is the running time with three decimals, so 12.3456 gives "12.346". The
    /// invariant culture keeps the point where the device would write a comma.
    /// </summary>
    private static HVSDKPayParam Payment() => new()
    {
        productId = "tw.com.zizeziraz.orvia011.1usd",
        cpBill = Time.Realtime.ToString("0.000", CultureInfo.InvariantCulture),
        productName = "1usd",
        productDesc = "1usd",
        serverId = "1",
        serverName = "serverName",
        roleId = "1",
        roleName = "roleName",
        roleLevel = "1",
        price = "0.99",
        payNotifyUrl = "",
        extension = "",
    };

    /// <summary>In a Lua state of its own, so that the scene needs none of the framework.</summary>
    private IEnumerator StartScript()
    {
        state = new LuaState(new EngineLuaHost());
        registration = new ClassRegistration(state, [.. LuaBindings.All]);
        yield return registration.Wait();
        // A failed registration ends the routine here: the state is not marked ready, the script
        // does not run and the buttons stay unconnected.
        if (registration.Failure is { } failure) throw failure;

        state.MarkReady();
        // Without a script the buttons are still connected, but a click throws unless something
        // else has made the bridge.
        if (luaFile != null) state.DoString(luaFile.Text, luaFile.Name);
        WireButtons();
    }

    /// <summary>
    /// Called last, so that no click arrives before the script has run. A button left unset in the
    /// scene is skipped.
    /// </summary>
    private void WireButtons()
    {
        loginBtn?.OnClick.AddListener(Login);
        logoutBtn?.OnClick.AddListener(Logout);
        switchAccountBtn?.OnClick.AddListener(SwitchAccount);
        createRoleBtn?.OnClick.AddListener(CreateRole);
        enterGameBtn?.OnClick.AddListener(EnterGame);
        roleUpLevelBtn?.OnClick.AddListener(RoleUpLevel);
        reportGuideFinishBtn?.OnClick.AddListener(ReportGuideFinish);
        facebookLoginBtn?.OnClick.AddListener(FacebookLogin);
        facebookInviteBtn?.OnClick.AddListener(FacebookInvite);
        facebookShareBtn?.OnClick.AddListener(FacebookShare);
        payBtn?.OnClick.AddListener(Pay);
        webPayBtn?.OnClick.AddListener(WebPay);
        showFloatBtn?.OnClick.AddListener(ShowFloat);
        closeFloatBtn?.OnClick.AddListener(CloseFloat);
    }
}
