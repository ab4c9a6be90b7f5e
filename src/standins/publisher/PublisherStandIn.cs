using System.Runtime.InteropServices;

namespace Praxon.StandIns;

/// <summary>
/// Takes the place of the publisher's native library "kxsdk", behind the same C functions. It shows nothing, charges
/// nothing and sends nothing anywhere.
/// </summary>
public sealed unsafe partial class PublisherStandIn : IDisposable
{
    private const string Prefix = "Native_";

    // A C function made from a delegate lives for as long as the delegate.
    private readonly Dictionary<string, Delegate> entries = [];
    private readonly Dictionary<string, nint> returnedTexts = [];
    private readonly CallbackThread callbacks = new();

    // The runtime makes no C functions of generic delegates. Lambdas with a pointer get a fitting type by themselves.
    private delegate int Getter();

    private delegate void Setter(int value);

    private delegate void PairSetter(int first, int second);

    /// <summary>Gives the function that finds an entry's address by its name, or 0.</summary>
    public Func<string, nint> Open()
    {
        Debug.Log("The library \"kxsdk\" is not installed; a sandbox stand-in takes its place.");
        ExportRegistrations();
        ExportDevice();
        ExportAccount();
        ExportViews();
        ExportStores();
        ExportAnalytics();
        ExportMessages();
        ExportVoiceChat();
        return name => entries.TryGetValue(name, out var entry) ? Marshal.GetFunctionPointerForDelegate(entry) : 0;
    }

    /// <summary>Returns when the last callback has been made.</summary>
    public void Dispose()
    {
        callbacks.Dispose();
        foreach (var text in returnedTexts.Values) Marshal.FreeCoTaskMem(text);
        returnedTexts.Clear();
    }

    private static string? Text(byte* text) => Marshal.PtrToStringUTF8((nint)text);

    private static void Print(FormattableString line) => Debug.Log("kxsdk: " + FormattableString.Invariant(line));

    private void Export(string name, Delegate body) => entries.Add(Prefix + name, body);

    /// <summary>Entries with nothing to do here but say their name. C lets a function ignore its arguments.</summary>
    private void ExportIdle(params ReadOnlySpan<string> names)
    {
        foreach (var name in names) Export(name, () => Print($"{name}"));
    }

    /// <summary>A text as a result: the buffer stays the library's.</summary>
    private byte* Returned(string text)
    {
        if (!returnedTexts.TryGetValue(text, out var buffer))
            returnedTexts[text] = buffer = Marshal.StringToCoTaskMemUTF8(text);
        return (byte*)buffer;
    }

    // The untyped forms: the generic ones would be compiled for this enumeration on the main thread at launch.
    private void ExportRegistrations()
    {
        foreach (Callback callback in Enum.GetValues(typeof(Callback)))
            Export("Set" + callback.ToString(), (void* function) => callbacks.Register(callback, (nint)function));
    }
}
