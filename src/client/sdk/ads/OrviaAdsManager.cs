namespace Praxon;

/// <summary>The scripts' advertising units, by unit id.</summary>
[LuaBound]
public sealed class OrviaAdsManager
{
    private static OrviaAdsManager? instance;

    private readonly Dictionary<string, IOrviaAds> adsHandlers = [];

    private OrviaAdsManager() { }

    public static OrviaAdsManager Instance => instance ??= new();

    /// <summary>Makes a unit, in place of any earlier one of that id.</summary>
    public static void AddHandler(string _unitID, LuaFunction? _onEvent)
    {
        var unit = new AndroidAdmob();
        unit.initialize(_unitID, _onEvent);
        if (Instance.adsHandlers.ContainsKey(_unitID)) Debug.Log("Update Ads handler: " + _unitID);
        Instance.adsHandlers[_unitID] = unit;
    }

    public static void Load(string _unitID) => Instance.adsHandlers.GetValueOrDefault(_unitID)?.Load();

    public static void Show(string _unitID) => Instance.adsHandlers.GetValueOrDefault(_unitID)?.Show();
}
