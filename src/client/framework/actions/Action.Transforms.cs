/*
 * Moves, turns, scales and shakes a target through its transform. VectorAction reads one vector at
 * Start, and each step writes that start plus the share of the change due by now; subclasses
 * choose the vector and whether the given one is a destination. These writes ignore the present
 * value, so two such actions on the same vector overwrite each other. RotateAround turns by
 * increments instead, and Shake writes offsets from a saved position.
 */
namespace Praxon;

public sealed partial class Action
{
    /// <summary>
    /// Changes one vector of the target's transform in a straight line: by an amount, or to a destination.
    /// </summary>
    public abstract class VectorAction(float seconds, Vector3 given) : IntervalAction(seconds)
    {
        private Vector3 start;
        private Vector3 delta;

        private protected abstract Vector3 Value { get; set; }

        private protected virtual bool GivenIsDestination => false;

        public override void Start(GameObject target)
        {
            base.Start(target);
            start = Value;
            // A MoveTo from x 2 to 10 has a delta of 8 and stands at 4 after a quarter. Started
            // again at its destination it has a delta of 0, while a MoveBy goes on by the same
            // amount.
            delta = GivenIsDestination ? given - start : given;
        }

        private protected override void Update() => Value = start + delta * percent;
    }

    public class MoveBy(float duration, Vector3 deltaPosition, Space space = Space.World)
        : VectorAction(duration, deltaPosition)
    {
        private protected override Vector3 Value
        {
            // World fixes the place in the scene at each step; any other space places the target
            // relative to its parent, which then carries it along.
            get => space == Space.World ? target.Transform.Position : target.Transform.LocalPosition;
            set
            {
                if (space == Space.World) target.Transform.Position = value;
                else target.Transform.LocalPosition = value;
            }
        }
    }

    public sealed class MoveTo(float duration, Vector3 position, Space space = Space.World)
        : MoveBy(duration, position, space)
    {
        private protected override bool GivenIsDestination => true;
    }

    /// <summary>Turns by Euler angles, in degrees.</summary>
    public class RotateBy(float duration, Vector3 deltaEular, Space space = Space.World)
        : VectorAction(duration, deltaEular)
    {
        private protected override Vector3 Value
        {
            get => space == Space.World ? target.Transform.EulerAngles : target.Transform.LocalEulerAngles;
            set
            {
                if (space == Space.World) target.Transform.EulerAngles = value;
                else target.Transform.LocalEulerAngles = value;
            }
        }
    }

    /// <summary>Takes no short cut: from 350 degrees to 10 it turns back by 340.</summary>
    public sealed class RotateTo(float duration, Vector3 angles, Space space = Space.World)
        : RotateBy(duration, angles, space)
    {
        private protected override bool GivenIsDestination => true;
    }

    /// <summary>Adds to the local scale; it does not multiply.</summary>
    public class ScaleBy(float duration, Vector3 deltaScale) : VectorAction(duration, deltaScale)
    {
        /// <summary>
        /// From a scale of 2, ScaleBy with 0.5 ends at 2.5 and ScaleTo with 0.5 at 0.5.
        /// </summary>
        public ScaleBy(float duration, float deltaScale) : this(duration, new Vector3(deltaScale)) { }

        private protected override Vector3 Value
        {
            get => target.Transform.LocalScale;
            set => target.Transform.LocalScale = value;
        }
    }

    public sealed class ScaleTo(float duration, Vector3 scale) : ScaleBy(duration, scale)
    {
        public ScaleTo(float duration, float scale) : this(duration, new Vector3(scale)) { }

        private protected override bool GivenIsDestination => true;
    }

    /// <summary>
    /// Swings the target about a point of the world. It only turns forwards: to go back, flip the axis.
    /// </summary>
    public sealed class RotateAround(float duration, Vector3 point, Vector3 axis, float angle)
        : IntervalAction(duration)
    {
        private float sumAngle;

        public override void Start(GameObject target)
        {
            base.Start(target);
            sumAngle = 0;
        }

        private protected override void Update()
        {
            // Turns by what has come due since the last step: for 90 degrees, progress 0.25 and
            // then 0.5 turn 22.5 each. With a negative angle the difference is never above 0, so
            // nothing turns.
            target.Transform.RotateAround(point, axis, Math.Max(angle * percent - sumAngle, 0));
            sumAngle = angle * percent;
        }
    }

    /// <summary>
    /// Glides to a random offset within <paramref name="frequency"/> seconds, jumps back, and does so again.
    /// </summary>
    public sealed class Shake(float duration, float frequency, float x, float y, float z = 0) : IntervalAction(duration)
    {
        private readonly Vector3 reach = Vector3.Abs(new(x, y, z));
        private readonly float frequency = Math.Abs(frequency);
        private Vector3 startPosition;
        private Vector3 nextPosition;
        private float moveCostTime;

        public override void Start(GameObject target)
        {
            base.Start(target);
            startPosition = target.Transform.Position;
            // Past the limit, so that the first step picks an offset.
            moveCostTime = frequency + 1;
        }

        /// <summary>
        /// The last step ends at some random offset, so the way back has to be made here.
        /// </summary>
        public override void Stop() => target.Transform.Position = startPosition;

        private protected override void Update()
        {
            if (moveCostTime >= frequency)
            {
                moveCostTime = 0;
                nextPosition = startPosition + reach * new Vector3(RandomSway(), RandomSway(), RandomSway());
            }

            moveCostTime += deltaTime;
            // With a frequency of 0.1 and steps of 0.04, glide is 0.4, 0.8 and 1, and then a new
            // offset is picked. A frequency of 0 has its own case, as a step of 0 seconds would
            // divide 0 by 0.
            var glide = frequency == 0 ? 1 : Math.Min(moveCostTime / frequency, 1);
            target.Transform.Position = startPosition + (nextPosition - startPosition) * glide;
        }

        /// <summary>
        /// NextSingle stays below 1, so this runs from -1 to just under 1: 0.25 gives -0.5.
        /// </summary>
        private static float RandomSway() => Random.Shared.NextSingle() * 2 - 1;
    }
}
