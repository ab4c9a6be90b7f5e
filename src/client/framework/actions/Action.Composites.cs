/*
 * Combines actions into one that is stepped like any other: in a row, side by side or over and
 * over. Start passes the target on to the children, and Step gives them the frame time and returns
 * what they left unused. Each class gives IntervalAction a duration of 0, with which the inherited
 * IsDone would be true at once, so each overrides IsDone and Step with a state of its own.
 */
namespace Praxon;

public sealed partial class Action
{
    /// <summary>
    /// Runs actions one after another. The time that one leaves over goes to the next, within the same step.
    /// </summary>
    public sealed class Sequence(params ActionBase[] actions) : IntervalAction(0)
    {
        private readonly List<ActionBase> actionList = [.. actions];
        private int curActionIndex;

        public Sequence(List<ActionBase> actions) : this(actions.ToArray()) { }

        public static Sequence CreateWithActions(params ActionBase[] actions) => new(actions);

        public void Add(ActionBase action) => actionList.Add(action);

        public override bool IsDone() => curActionIndex >= actionList.Count;

        public override void Start(GameObject target)
        {
            base.Start(target);
            StartChild(0);
        }

        public override float Step(float deltaTime)
        {
            while (!IsDone())
            {
                var child = actionList[curActionIndex];
                // A Delay of 0.5 stepped by 0.6 returns 0.1, which the next child gets in the same
                // call.
                deltaTime = child.Step(deltaTime);
                if (!child.IsDone()) break;
                child.Stop();
                StartChild(curActionIndex + 1);
            }
            return deltaTime;
        }

        /// <summary>
        /// A child starts only when its turn comes, so a move reads the position that the one
        /// before it left.
        /// </summary>
        private void StartChild(int index)
        {
            curActionIndex = index;
            if (!IsDone()) actionList[index].Start(target);
        }
    }

    /// <summary>Runs actions side by side, until the longest is done.</summary>
    public sealed class Spawn(params ActionBase[] actions) : IntervalAction(0)
    {
        private readonly List<ActionBase> actionList = [.. actions];
        private bool allDone;

        public Spawn(List<ActionBase> actions) : this(actions.ToArray()) { }

        public static Spawn CreateWithActions(params ActionBase[] actions) => new(actions);

        public void Add(ActionBase action) => actionList.Add(action);

        public override bool IsDone() => allDone;

        public override void Start(GameObject target)
        {
            base.Start(target);
            foreach (var child in actionList) child.Start(target);
            allDone = false;
        }

        public override float Step(float deltaTime)
        {
            if (allDone) return deltaTime;
            // Stands unless a child is still running below, so a Spawn without children is done
            // after its first step.
            allDone = true;
            var leftOver = deltaTime;
            for (var i = 0; i < actionList.Count; i++)
            {
                var child = actionList[i];
                if (child.IsDone()) continue;
                // The longest child decides: with 0.1 and 0.3 to go, a step of 0.5 leaves 0.4 and
                // 0.2, so 0.2 is returned.
                leftOver = Math.Min(leftOver, child.Step(deltaTime));
                if (child.IsDone()) child.Stop();
                else allDone = false;
            }
            return leftOver;
        }
    }

    /// <summary>
    /// Runs an action <paramref name="count"/> times, at most once a step; for ever when that is negative.
    /// </summary>
    public sealed class Repeat(ActionBase action, int count) : IntervalAction(0)
    {
        private int curCount;

        public override bool IsDone() => count >= 0 && curCount >= count;

        public override void Start(GameObject target)
        {
            base.Start(target);
            curCount = 0;
            action.Start(target);
        }

        public override float Step(float deltaTime)
        {
            if (IsDone()) return deltaTime;
            var leftOver = action.Step(deltaTime);
            if (!action.IsDone()) return leftOver;
            curCount++;
            // The next run waits for the next step and does not get leftOver: a Delay of 0.5
            // stepped by 0.2 takes 0.6 each time.
            if (!IsDone()) action.Start(target);
            return leftOver;
        }
    }
}
