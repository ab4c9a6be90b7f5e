using Ludo.UI;

namespace Praxon;

/// <summary>A recycling list that runs from left to right.</summary>
[LuaBound]
public sealed class RecycleHorizontalScrollRect : RecycleScrollRect
{
    private protected override int directionSign => 1;

    private protected override GridConstraint SupportedConstraint => GridConstraint.FixedRowCount;

    protected override float GetDimension(Vector2 vector) => vector.X;

    protected override Vector2 GetVector(float value) => new(-value, 0);
}
