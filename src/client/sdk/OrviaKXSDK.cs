namespace Praxon;

/// <summary>The publisher facade for korvex.</summary>
public sealed class OrviaKXSDK : OrviaSDK
{
    /// <summary>Installs a new facade in place of any earlier one.</summary>
    public static void Init()
    {
        Debug.Log("Init korvex");
        instance = new OrviaKXSDK();
    }

    public override string GetInfo(InfoType _type, int _para) =>
        _type == InfoType.DEVICE_ID ? SystemInfo.DeviceUniqueIdentifier : "";
}
