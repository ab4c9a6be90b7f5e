/*
 * Derives a line length and a block size from the constraint and the member count, reports the
 * block to outer layouts through Measure, and places the members by index in Arrange. Both work on
 * the Members list that the base class gathers before the widths are measured.
 */
namespace Ludo.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit.</summary>
    Flexible,

    FixedColumnCount,

    /// <summary>The grid grows sideways, so it is filled column by column.</summary>
    FixedRowCount,
}

/// <summary>Lays its children out in cells of one size, from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Saved] public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    [Saved] public Vector2 Spacing { get; set => Change(ref field, value); }

    [Saved] public GridConstraint Constraint { get; set => Change(ref field, value); }

    [Saved] public int ConstraintCount { get; set => Change(ref field, Math.Max(value, 1)); } = 2;

    private bool FillsColumns => Constraint == GridConstraint.FixedRowCount;

    /// <summary>
    /// A line of n cells has n - 1 gaps, so one spacing is added to the room: 320 wide with cells
    /// of 100 and gaps of 10 gives 330 / 110 = 3. The small extra keeps rounding from losing a cell
    /// that fits exactly.
    /// </summary>
    private int CellsPerLine => Constraint != GridConstraint.Flexible
        ? ConstraintCount
        : Math.Max(1, (int)((Room.X + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    private Vector2 BlockSize
    {
        get
        {
            var perLine = CellsPerLine;
            var lines = MathF.Ceiling((float)Members.Count / perLine);
            // Two members in room for five count as a block of two, so that alignment centres what
            // is there.
            if (Constraint == GridConstraint.Flexible) perLine = Math.Min(perLine, Members.Count);
            return Vector2.Max(ColumnAndRow(perLine, lines) * (CellSize + Spacing) - Spacing, Vector2.Zero);
        }
    }

    /// <summary>
    /// A flexible grid cannot derive its wished width from the room, so it prefers a roughly square
    /// shape: ten members ask for four columns. One column is its minimum.
    /// </summary>
    private protected override LayoutSize Measure(int axis) => axis == 0 && Constraint == GridConstraint.Flexible
        ? new(CellSize.X, MathF.Ceiling(MathF.Sqrt(Members.Count)) * (CellSize.X + Spacing.X) - Spacing.X, 0)
        : new(BlockSize.Along(axis), BlockSize.Along(axis), 0);

    private protected override void Arrange(int axis)
    {
        var (start, perLine) = (Aligned(BlockSize.Along(axis), axis), CellsPerLine);
        for (var i = 0; i < Members.Count; i++)
        {
            var corner = ColumnAndRow(i % perLine, i / perLine) * (CellSize + Spacing);
            Place(Members[i], axis, start + corner.Along(axis), CellSize.Along(axis));
        }
    }

    private Vector2 ColumnAndRow(float inLine, float line) => FillsColumns ? new(line, inLine) : new(inLine, line);
}
