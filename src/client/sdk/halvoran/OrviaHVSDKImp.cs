/*
 * Supplies the do-nothing base that OrviaHVSDK forwards to until its OnWake swaps in
 * OrviaHVSDKImpAndroid. A subclass overrides just the operations its SDK has, so a call without an
 * override returns quietly rather than failing. The Android subclass leaves Init, FacebookShare,
 * ShowFloat and CloseFloat as they are here.
 */
namespace Praxon;

/// <summary>The halvoran SDK's operations, as a platform without the SDK has them: they do nothing.</summary>
internal class OrviaHVSDKImp
{
    public virtual void Init() { }
    public virtual void Login() { }
    public virtual void Logout() { }
    public virtual void SwitchAccount() { }
    public virtual void CreateRole(HVSDKRoleParam role) { }
    public virtual void EnterGame(HVSDKRoleParam role) { }
    public virtual void RoleUpLevel(HVSDKRoleParam role) { }
    public virtual void ReportGuideFinish(HVSDKRoleParam role) { }
    public virtual void FacebookLogin() { }
    public virtual void FacebookInvite() { }
    public virtual void FacebookShare() { }
    public virtual void Pay(HVSDKPayParam pay) { }
    public virtual void WebPay(HVSDKPayParam pay) { }
    /// <summary>
    /// OrviaHVSDK answers ShowFloat and CloseFloat with empty bodies of its own, so an override
    /// here would not be reached through it.
    /// </summary>
    public virtual void ShowFloat() { }
    public virtual void CloseFloat() { }
    public virtual void CpExitGame(bool isGaemClose) { }
    public virtual void ReportOpenSplash() { }
    public virtual void ReportOpenPermisson() { }
    public virtual void ReportCheckGame() { }
    public virtual void ReportLoadingGame() { }
    public virtual void ReportOpenGameServices() { }
    public virtual void FacebookActivityCenter() { }
    public virtual void GoodsIdGetSkuDetail(string? goodsId) { }
}
