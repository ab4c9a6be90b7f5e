namespace Praxon;

/// <summary>
/// A popup of the title, built from its template under "CanvasPopup". At most one of each class is open.
/// </summary>
public abstract class SinglePopup<T> : BackKeyPopup where T : SinglePopup<T>
{
    public static T? instance { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        instance = (T)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this) instance = null;
    }

    /// <summary>The new popup; null when one is open already.</summary>
    private protected static T? Open(string template) =>
        instance == null
            ? BuiltIn.Instantiate(template, GameObject.Find("CanvasPopup")?.Transform).Require<T>("")
            : null;

    private protected void Close() => Destroy(GameObject);
}
