namespace Praxon;

/// <summary>The advertising unit for iOS, which has no library behind it and shows nothing.</summary>
internal sealed class iOSAdmob : IOrviaAds
{
    public static Action<int>? callbackMethod { get; set; }

    public string ID { get; private set; } = "";

    public static void admobCallback(int eventCode) => callbackMethod?.Invoke(eventCode);

    public void initialize(string _ID, LuaFunction? OnEvent) => ID = _ID;

    public void Show() { }

    public void Load() { }
}
