namespace Praxon;

public sealed partial class Action
{
    /// <summary>An action that takes no time.</summary>
    public class FiniteAction() : ActionBase(eActionType.Finite, 0)
    {
        public override bool IsDone() => percent > 0;

        public override float Step(float deltaTime)
        {
            if (IsDone()) return deltaTime;
            percent = 1;
            Update();
            return deltaTime;
        }
    }

    /// <summary>An action that lasts. One without a duration is done from its start, and does nothing.</summary>
    public class IntervalAction(float seconds) : ActionBase(eActionType.Interval, seconds)
    {
        /// <summary>The time of this step; in the last one, the part of it that lies past the end.</summary>
        private protected float deltaTime;

        public override bool IsDone() => elapsed >= duration;

        public override float Step(float deltaTime)
        {
            if (IsDone()) return deltaTime;
            var overshoot = Math.Max(elapsed + deltaTime - duration, 0);
            this.deltaTime = overshoot > 0 ? overshoot : deltaTime;
            elapsed = Math.Min(elapsed + deltaTime, duration);
            percent = Math.Clamp(elapsed / duration, 0, 1);
            Update();
            return overshoot;
        }
    }

    public sealed class Delay(float duration) : IntervalAction(duration);

    /// <summary>Calls back once. An exception is logged, and whatever follows the call goes on.</summary>
    public sealed class CallFunc(CallFunc.Callback? callback) : FiniteAction
    {
        public delegate void Callback();

        private protected override void Update() => Guarded.Run(callback, static call => call?.Invoke());
    }
}
