using Ludo.Java;

namespace Praxon;

/// <summary>Takes the event codes of the Java support library, on a Java thread.</summary>
internal sealed class LudoCallback() : JavaProxy(AndroidLibrary.classPackage + ".LudoCallback")
{
    private Action<int>? m_callback;

    public Action<int>? Callback { set => m_callback = value; }

    public void callback(int EventCode)
    {
        if (m_callback is { } action) action(EventCode);
        else Debug.Log("No action");
    }
}
