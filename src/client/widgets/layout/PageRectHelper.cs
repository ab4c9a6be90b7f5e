using Ludo.UI;

namespace Praxon;

/// <summary>After a drag, pulls its object's scroll view to the child that is nearest the middle of the view.</summary>
public sealed class PageRectHelper : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private ScrollRect? scrollRect;
    private bool scrollingToChild;
    private RectTransform? nearestChild;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) scrollingToChild = false;
    }

    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || scrollRect is not { Content: { } content } view) return;

        // Backwards, so that the later of two equally near children wins.
        var nearest = content.Children.OfType<RectTransform>().Where(child => child.GameObject.ActiveSelf).Reverse()
            .MinBy(child => OffsetOf(child, view).LengthSquared());
        if (nearest == null) return;
        (nearestChild, scrollingToChild) = (nearest, true);
        view.StopMovement();
    }

    protected override void OnWake() => scrollRect = GetComponent<ScrollRect>();

    protected override void OnLateFrame()
    {
        if (!scrollingToChild || !IsAlive(scrollRect) || !IsAlive(nearestChild)) return;
        var offset = scrollRect.MovementType == MovementType.Unrestricted
            ? default
            : OffsetOf(nearestChild, scrollRect);
        scrollingToChild = offset.LengthSquared() >= 1;

        // On arrival the speed that is left would carry the page on past the middle.
        scrollRect.Velocity = scrollingToChild
            ? new(Speed(scrollRect, offset, 0), Speed(scrollRect, offset, 1))
            : default;
    }

    private static Vector2 OffsetOf(RectTransform child, ScrollRect view) =>
        (view.View.Rect.Center - child.BoundsIn(view.View).Center)
        * new Vector2(view.Horizontal ? 1 : 0, view.Vertical ? 1 : 0);

    private static float Speed(ScrollRect view, Vector2 offset, int axis)
    {
        var (speed, deltaTime) = (view.Velocity.Along(axis), Time.UnscaledDeltaTime);
        if (view.MovementType != MovementType.Elastic || offset.Along(axis) == 0)
            return view.Inertia && Math.Abs(speed) >= 1 ? speed * MathF.Pow(view.DecelerationRate, deltaTime) : 0;

        Damping.Smooth(0, offset.Along(axis), ref speed, view.Elasticity, deltaTime);
        return speed;
    }
}
