/*
 * Forwards the game's requests to the Java singleton that the constructor fetches once and keeps.
 * Operations without data call a Java method directly; those with a role or payment first copy it
 * into a Java bean through the CallWithBean overloads. When the singleton could not be fetched,
 * the field stays null and the calls turn into no-ops. Several Java names differ from the C# ones,
 * so the strings must follow the Java side.
 */
using Ludo.Java;

namespace Praxon;

/// <summary>Calls the halvoran Java SDK, which starts itself and has no sharing and no floating button.</summary>
internal sealed class OrviaHVSDKImpAndroid : OrviaHVSDKImp
{
    /// <summary>
    /// Null after a failed construction, and readonly, so this object does not try again; hence the
    /// null checks before each use.
    /// </summary>
    private readonly JavaObject? hvSDKJavaObj;

    public OrviaHVSDKImpAndroid()
    {
        try
        {
            // This instance serves only to reach the static getInstance, and is disposed on
            // leaving the block; the object returned by getInstance is the one kept.
            using var sdk = new JavaObject("com.halvoran.proxy.openapi.HVSdk");
            hvSDKJavaObj = sdk.CallStatic<JavaObject>("getInstance");
        }
        catch (JavaException exception)
        {
            // Only construction is guarded: nothing in this class catches an exception that a
            // later call throws.
            Debug.LogWarning($"Calls to the halvoran SDK will do nothing. {exception.Message}");
        }
    }

    public override void Login() => hvSDKJavaObj?.Call("login");
    public override void Logout() => hvSDKJavaObj?.Call("logout");
    public override void SwitchAccount() => hvSDKJavaObj?.Call("switchAccount");
    public override void CreateRole(HVSDKRoleParam role) => CallWithBean("createRole", role);
    public override void EnterGame(HVSDKRoleParam role) => CallWithBean("enterGame", role);
    public override void RoleUpLevel(HVSDKRoleParam role) => CallWithBean("roleUpLevel", role);
    public override void ReportGuideFinish(HVSDKRoleParam role) => CallWithBean("reportFinishGuide", role);
    public override void FacebookLogin() => hvSDKJavaObj?.Call("FBGameLogin");
    /// <summary>
    /// An invitation goes to the Java method FBGameBind, not to one named after inviting.
    /// </summary>
    public override void FacebookInvite() => hvSDKJavaObj?.Call("FBGameBind");
    public override void Pay(HVSDKPayParam pay) => CallWithBean("pay", pay);
    public override void WebPay(HVSDKPayParam pay) => CallWithBean("wapPay", pay);
    public override void CpExitGame(bool isGaemClose) => hvSDKJavaObj?.Call("setIsCpExitGame", isGaemClose);
    public override void ReportOpenSplash() => hvSDKJavaObj?.Call("splashLog");
    public override void ReportOpenPermisson() => hvSDKJavaObj?.Call("getPermissonLog");
    public override void ReportCheckGame() => hvSDKJavaObj?.Call("checkGameUpdateLog");
    public override void ReportLoadingGame() => hvSDKJavaObj?.Call("loadGameResLog");
    public override void ReportOpenGameServices() => hvSDKJavaObj?.Call("gameServicesLog");
    public override void FacebookActivityCenter() => hvSDKJavaObj?.Call("facebookActivityCenter");
    public override void GoodsIdGetSkuDetail(string? goodsId) => hvSDKJavaObj?.Call("GoodsIdGetSkuDetail", goodsId);

    /// <summary>
    /// Pairs each Java setter with its value as text, the level included. EnterGame, for instance,
    /// ends as five setter calls on an HVRoleParam and then enterGame(bean).
    /// </summary>
    private void CallWithBean(string method, HVSDKRoleParam role) => CallWithBean(
        method, "com.halvoran.proxy.framework.bean.HVRoleParam",
        ("setRoleId", role.roleId),
        ("setRoleName", role.roleName),
        ("setRoleLevel", role.roleLevel),
        ("setServerId", role.serverId),
        ("setServerName", role.serverName));

    /// <summary>
    /// Works as the role overload does, with twelve setters on an HVPayParam; the price too is
    /// passed as text. Pay and WebPay share it and differ only in the Java method that receives the
    /// bean.
    /// </summary>
    private void CallWithBean(string method, HVSDKPayParam pay) => CallWithBean(
        method, "com.halvoran.proxy.framework.bean.HVPayParam",
        ("setProductId", pay.productId),
        ("setCpBill", pay.cpBill),
        ("setProductName", pay.productName),
        ("setProductDesc", pay.productDesc),
        ("setServerId", pay.serverId),
        ("setServerName", pay.serverName),
        ("setRoleId", pay.roleId),
        ("setRoleName", pay.roleName),
        ("setRoleLevel", pay.roleLevel),
        ("setPrice", pay.price),
        ("setPayNotifyUrl", pay.payNotifyUrl),
        ("setExtension", pay.extension));

    private void CallWithBean(
        string method, string beanClass, params ReadOnlySpan<(string Setter, string? Text)> fields)
    {
        // Must come before the bean is made: without the SDK its bean class can not be expected
        // either, and creating it would throw where the other operations do nothing.
        if (hvSDKJavaObj == null) return;
        using var bean = new JavaObject(beanClass);
        foreach (var (setter, text) in fields) bean.Call(setter, text);
        // The bean is filled before this call and disposed after it returns.
        hvSDKJavaObj.Call(method, bean);
    }
}
