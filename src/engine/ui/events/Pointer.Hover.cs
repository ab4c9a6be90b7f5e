namespace Ludo.UI;

internal sealed partial class Pointer
{
    // Outermost first. Kept as a list, since an object may be moved or destroyed while the pointer is over it.
    private readonly List<GameObject> entered = [];
    private bool isOnScreen;

    /// <summary>Finds what is under the pointer now, and tells the objects that it has left and entered.</summary>
    public void Look()
    {
        if (isOnScreen) Hover(EventSystem.Raycast(data.Position));
    }

    private void Leave()
    {
        isOnScreen = false;
        Hover(null);
    }

    private void Hover(GameObject? over)
    {
        if (over == data.PointerOver) return;
        data.PointerOver = over;

        // The mouse enters and leaves once, not once for each button.
        if (data.Button != PointerButton.Left) return;

        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var former = entered[i];
            if (over?.Transform.IsChildOf(former.Transform) == true) continue;
            entered.RemoveAt(i);
            Send<IPointerExitHandler>(former, static (h, e) => h.OnPointerExit(e));
        }
        Enter(over);
    }

    private void Enter(GameObject? target)
    {
        if (target == null) return;
        Enter(target.Transform.Parent?.GameObject);
        if (entered.Contains(target)) return;
        entered.Add(target);
        Send<IPointerEnterHandler>(target, static (h, e) => h.OnPointerEnter(e));
    }
}
