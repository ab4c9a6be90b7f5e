using System.Diagnostics.CodeAnalysis;

namespace Praxon;

/// <summary>The single door to the publisher's SDK.</summary>
[LuaBound]
public abstract class OrviaSDK
{
    /// <summary>The code that goes with purchase events.</summary>
    public string? currency = "TWD";

    private static OrviaSDK? _instance;

    public enum ViewType { FirstView_DEFAULT, FirstView_PATCHED, FirstView_LOGINED, AgreeView, STORE_COMMENT }

    public enum InfoType { DEVICE_ID, DEVICE_LANG, DEVICE_CURRENCY }

    public enum AdsType { REWARD, BANNER, INTERSTITIAL }

    /// <summary>Who has entered the game.</summary>
    public interface ILoginData
    {
        string? account_id { get; }
    }

    /// <summary>The facade in use: a korvex one unless another is set, whatever the publisher setting says.</summary>
    [AllowNull]
    public static OrviaSDK instance
    {
        get
        {
            if (_instance == null) OrviaKXSDK.Init();
            return _instance!;
        }
        set => _instance = value;
    }

    public abstract void SetLanguage(int _lang);

    public abstract void Login();

    public abstract void AutoLogin();

    public abstract void Logout();

    public abstract void GameStart(ILoginData _data);

    public abstract void ShowView(ViewType _type);

    public abstract void ShowFloatingBall(bool _isShow, int _position);

    public abstract bool IsShowFloatingBall();

    public abstract string? GetInfo(InfoType _type, int _para);

    /// <summary>Records an analytics event: a JSON object with an integer or a text under "eventID".</summary>
    public abstract void EventLog(string _jsonData);

    public abstract void ShowAds(AdsType _type, string? id);
}
