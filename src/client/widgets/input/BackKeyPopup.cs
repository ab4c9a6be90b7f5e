namespace Praxon;

/// <summary>A popup that keeps the back key from the scripts. Of several, the newest takes the key.</summary>
public abstract class BackKeyPopup : Component
{
    private static readonly List<BackKeyPopup> Opened = [];

    protected override void OnWake()
    {
        Opened.Add(this);
        OrviaApplicationEvent.Pause(true);
    }

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Escape) && Opened[^1] == this) OnBackKey();
    }

    // A popup is destroyed at the end of the frame, when the one that replaces it is open already.
    protected override void OnDestroy()
    {
        Opened.Remove(this);
        OrviaApplicationEvent.Pause(Opened.Count > 0);
    }

    private protected abstract void OnBackKey();
}
