using Ludo.UI;

namespace Praxon;

/// <summary>A recycling list that runs from top to bottom.</summary>
[LuaBound]
public sealed class RecycleVerticalScrollRect : RecycleScrollRect
{
    private protected override int directionSign => -1;

    private protected override GridConstraint SupportedConstraint => GridConstraint.FixedColumnCount;

    protected override float GetDimension(Vector2 vector) => vector.Y;

    protected override Vector2 GetVector(float value) => new(0, value);
}
