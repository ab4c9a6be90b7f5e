using Ludo.Java;

namespace Praxon;

/// <summary>The scripts' door to the halvoran publisher's Java SDK. Results come back to a listener table.</summary>
[LuaBound]
public sealed partial class OrviaHVSDK : Component
{
    public static OrviaHVSDK? instance;

    private OrviaHVSDKImp hvSDKImp = new();

    /// <summary>Makes the bridge, unless there is one. The SDK finds its object by name.</summary>
    public static bool Initalize()
    {
        if (IsAlive(instance)) return true;
        instance = new GameObject(nameof(OrviaHVSDK)).AddComponent<OrviaHVSDK>();
        instance.GameObject.KeepAcrossScenes();
        return true;
    }

    /// <summary>Logs whether the Java side has a class.</summary>
    public static void ConfirmClass(string className)
    {
        var verdict = JavaClass.Find(className) != null ? "可以找到" : "無法找到";
        OrviaLog.print("HVSDK", "<color=#ff00aa>【HVSDK】" + verdict, className, "</color>");
    }

    /// <summary>Goes back to the boot scene, whatever the name.</summary>
    public void LoadScene(string? sceneName) => SceneManager.LoadScene("Main");

    public void Init() => hvSDKImp.Init();
    public void Login() => hvSDKImp.Login();
    public void Logout() => hvSDKImp.Logout();
    public void SwitchAccount() => hvSDKImp.SwitchAccount();
    public void CreateRole(HVSDKRoleParam role) => hvSDKImp.CreateRole(role);
    public void EnterGame(HVSDKRoleParam role) => hvSDKImp.EnterGame(role);
    public void RoleUpLevel(HVSDKRoleParam role) => hvSDKImp.RoleUpLevel(role);
    public void ReportGuideFinish(HVSDKRoleParam role) => hvSDKImp.ReportGuideFinish(role);
    public void FacebookLogin() => hvSDKImp.FacebookLogin();
    public void FacebookInvite() => hvSDKImp.FacebookInvite();
    public void FacebookShare() => hvSDKImp.FacebookShare();
    public void Pay(HVSDKPayParam pay) => hvSDKImp.Pay(pay);
    public void WebPay(HVSDKPayParam pay) => hvSDKImp.WebPay(pay);
    public void CpExitGame(bool isGaemClose) => hvSDKImp.CpExitGame(isGaemClose);
    public void ReportOpenSplash() => hvSDKImp.ReportOpenSplash();
    public void ReportOpenPermisson() => hvSDKImp.ReportOpenPermisson();
    public void ReportCheckGame() => hvSDKImp.ReportCheckGame();
    public void ReportLoadingGame() => hvSDKImp.ReportLoadingGame();
    public void ReportOpenGameServices() => hvSDKImp.ReportOpenGameServices();
    public void FacebookActivityCenter() => hvSDKImp.FacebookActivityCenter();
    public void GoodsIdGetSkuDetail(string? goodsId) => hvSDKImp.GoodsIdGetSkuDetail(goodsId);

    // The SDK has no floating button; scripts written for both publishers still call these.
    public void ShowFloat() { }
    public void CloseFloat() { }

    protected override void OnWake() => hvSDKImp = new OrviaHVSDKImpAndroid();
}
