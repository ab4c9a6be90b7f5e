namespace Praxon;

/// <summary>The place for input that differs between platforms; on ours none does.</summary>
public static class CrossPlatformInput
{
    public static void GetPressDown() { }
}
