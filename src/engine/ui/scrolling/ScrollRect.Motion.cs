/*
 * Drag and wheel events place the content directly, while Move, called once a frame by
 * OnLateFrame, adds coasting and springing back. During a drag Move only measures, turning the
 * distance from lastPosition into Velocity, which it spends once dragger is null. Both ways ask
 * WayBack how far a step would overshoot an end: a drag in elastic mode keeps part of the
 * overshoot, wheel steps and clamped coasting none.
 */
namespace Ludo.UI;

public partial class ScrollRect :
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float Negligible = 0.01f;
    private const float WheelStep = 60;
    private const float RubberStiffness = 0.55f;
    private const float SlowestCoasting = 1;

    // A fling's speed is that of about the last tenth of a second.
    private const float SpeedMemory = 0.1f;

    private int? dragger;
    private Vector2 pointerAtDragStart;
    private Vector2 contentAtDragStart;
    private Vector2 lastPosition;

    /// <summary>Multiplies how far the content can be pulled past its ends.</summary>
    protected virtual float RubberScale => 1;

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) StopMovement();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsAlive(Content)) return;
        if (!View.TryScreenToLocal(eventData.Position, out pointerAtDragStart)) return;
        // Set only once the pointer's place is known, so a failed conversion starts no drag.
        dragger = eventData.PointerId;
        contentAtDragStart = lastPosition = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId != dragger || !IsAlive(Content)) return;
        if (!View.TryScreenToLocal(eventData.Position, out var pointer)) return;

        // Reckoned from the start of the drag, not from the last event, so that the rubber does
        // not compound.
        var step = (contentAtDragStart + pointer - pointerAtDragStart - Content.AnchoredPosition) * FreeAxes;
        var back = WayBack(step);
        var give = MovementType == MovementType.Elastic ? new Vector2(Rubber(back, 0), Rubber(back, 1)) : default;
        // Step plus back ends exactly at the end; give has the sign of back, so taking it away
        // lets the content out again a little.
        Content.AnchoredPosition += step + back - give;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == dragger) dragger = null;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsAlive(Content)) return;

        // Most wheels turn one way only, and that way serves a list that runs the other.
        var turn = -eventData.ScrollDelta;
        // A wheel delta of (0, 1) is (0, -1) here and becomes 1 along X.
        if (!Vertical && Math.Abs(turn.Y) > Math.Abs(turn.X)) turn.X = -turn.Y;

        var step = turn * FreeAxes * WheelStep * ScrollSensitivity;
        StopMovement();
        Content.AnchoredPosition += step + WayBack(step);
    }

    /// <summary>Moves the content without the view taking it for motion: a drag goes on, and the speed stays.</summary>
    protected void ShiftContent(Vector2 distance)
    {
        Content?.AnchoredPosition += distance;
        // OnDrag's target and Move's speed are differences from these two, so they must shift
        // along with the content.
        contentAtDragStart += distance;
        lastPosition += distance;
    }

    /// <summary>What would bring the content back within its ends, had it moved by that step.</summary>
    private Vector2 WayBack(Vector2 step)
    {
        if (MovementType == MovementType.Unrestricted) return default;
        var (low, high) = Hidden;
        // A step lowers low and raises high by its length. With 30 hidden low, 100 high and a step
        // of 50, the result is -20, which leaves a net step of 30.
        return Vector2.Min(Vector2.Max(Vector2.Zero, -high - step), low - step) * FreeAxes;
    }

    private float Rubber(Vector2 over, int axis)
    {
        var size = Math.Max(View.Size.Along(axis), Negligible);
        var beyond = over.Along(axis);
        // Nears the view's size but never reaches it at a scale of 1: in a view of 100, a pull of
        // 100 gives about 35.
        return (1 - 1 / (Math.Abs(beyond) * RubberStiffness / size + 1)) * size * Math.Sign(beyond) * RubberScale;
    }

    /// <summary>One frame of coasting or springing back; true when that moved the content.</summary>
    private bool Move(RectTransform content, float deltaTime)
    {
        if (deltaTime <= 0) return false;
        if (dragger != null)
        {
            var speed = (content.AnchoredPosition - lastPosition) / deltaTime;
            // A frame of 0.02 seconds counts for a fifth of the new speed, one of 0.1 or more
            // replaces the old.
            Velocity = Inertia ? Vectors.Lerp(Velocity, speed, Math.Min(deltaTime / SpeedMemory, 1)) : default;
            lastPosition = content.AnchoredPosition;
            return false;
        }

        var back = WayBack(default);
        var step = new Vector2(Coast(0, back.X, deltaTime), Coast(1, back.Y, deltaTime)) * FreeAxes;
        if (MovementType == MovementType.Clamped) step += WayBack(step);
        content.AnchoredPosition += step;
        return step != default;
    }

    private float Coast(int axis, float back, float deltaTime)
    {
        var (speed, step) = (Velocity.Along(axis), 0f);
        if (MovementType == MovementType.Elastic && Math.Abs(back) > Negligible)
            step = Damping.Smooth(0, back, ref speed, Elasticity, deltaTime);
        else
        {
            // The power makes the decay independent of the frame rate: two half seconds slow as
            // much as one whole.
            speed *= Inertia ? MathF.Pow(DecelerationRate, deltaTime) : 0;
            // Decay alone would never reach zero.
            if (Math.Abs(speed) < SlowestCoasting) speed = 0;
            step = speed * deltaTime;
        }
        Velocity = Velocity.WithAlong(axis, speed);
        return step;
    }
}
