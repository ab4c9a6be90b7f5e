/*
 * Answers every publisher call with a logged warning and a harmless result, without reaching a
 * native library. It is used only once assigned to OrviaSDK.instance, whose getter otherwise
 * creates a korvex facade.
 */
namespace Praxon;

/// <summary>A publisher facade that only warns that there is no publisher.</summary>
public sealed class OrviaSDKDummy : OrviaSDK
{
    public override void SetLanguage(int _lang) => DummyMsg();

    public override void Login() => DummyMsg();

    public override void AutoLogin() => DummyMsg();

    public override void Logout() => DummyMsg();

    public override void GameStart(ILoginData _data) => DummyMsg();

    public override void ShowView(ViewType _type)
    {
        Debug.Log(_type);
        DummyMsg();
    }

    public override void ShowFloatingBall(bool _isShow, int _position) => DummyMsg();

    public override bool IsShowFloatingBall()
    {
        DummyMsg();
        return false;
    }

    public override string GetInfo(InfoType _type, int _para)
    {
        DummyMsg();
        // The device id is the engine's real one, so callers still get a usable identifier; other
        // kinds give empty text.
        return _type == InfoType.DEVICE_ID ? SystemInfo.DeviceUniqueIdentifier : "";
    }

    public override void EventLog(string _jsonData) => DummyMsg();

    public override void ShowAds(AdsType _type, string? id) => DummyMsg();

    private static void DummyMsg() => Debug.LogWarning("OrviaSDK not have insance!!");
}
