namespace Praxon;

/// <summary>The single door to the publisher's SDK.</summary>
[LuaBound]
public abstract class OrviaSDK
{
    private static OrviaSDK? _instance;

    public enum InfoType { DEVICE_ID, DEVICE_LANG, DEVICE_CURRENCY }

    /// <summary>The facade in use: the korvex one, whatever the publisher setting says.</summary>
    public static OrviaSDK instance
    {
        get
        {
            if (_instance == null) OrviaKXSDK.Init();
            return _instance!;
        }
        set => _instance = value;
    }

    public abstract string GetInfo(InfoType _type, int _para);
}
