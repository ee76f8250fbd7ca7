/*
 * Lays children out in equal cells, filling each row before starting the next. Calculate reports
 * the size the whole block wants, and SetLayout places the children along one axis per call. Both
 * rely on Columns, which in Flexible mode reads the current width, so the width must be settled
 * before the height is calculated.
 */
using System.Numerics;

namespace Engine;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Places children in cells of one size, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 m_cell = new(100, 100), m_spacing;
    GridConstraint m_constraint;
    int m_count = 2;

    public Vector2 CellSize { get => m_cell; set { if (m_cell != value) { m_cell = value; RectTransform.MarkLayout(Owner); } } }
    public Vector2 Spacing { get => m_spacing; set { if (m_spacing != value) { m_spacing = value; RectTransform.MarkLayout(Owner); } } }
    public GridConstraint Constraint { get => m_constraint; set { m_constraint = value; RectTransform.MarkLayout(Owner); } }
    public int ConstraintCount { get => m_count; set { m_count = Math.Max(1, value); RectTransform.MarkLayout(Owner); } }

    int Columns()
    {
        var n = Math.Max(1, Rects.Count);
        // Fixed rows round up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns. Flexible adds
        // one spacing because the last column has none after it: width 320, cell 100, spacing 10
        // and no padding give 330 / 110 = 3.
        return m_constraint switch
        {
            GridConstraint.FixedColumnCount => m_count,
            GridConstraint.FixedRowCount => (n + m_count - 1) / m_count,
            _ => m_cell.X + m_spacing.X <= 0 ? n
                : Math.Clamp((int)MathF.Floor((Rect.Size.X - Padding.Along(0) + m_spacing.X + 0.001f) / (m_cell.X + m_spacing.X)), 1, n),
        };
    }

    protected override void Calculate(int axis)
    {
        var n = Rects.Count;
        if (axis == 0)
        {
            // Flexible asks for a near-square grid without reading the width: 10 children prefer 4
            // columns, with one as the minimum.
            var cols = m_constraint == GridConstraint.Flexible ? Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))) : Math.Min(Columns(), Math.Max(1, n));
            var minCols = m_constraint == GridConstraint.Flexible ? 1 : cols;
            SetTotals(0, Padding.Along(0) + minCols * m_cell.X + (minCols - 1) * m_spacing.X,
                Padding.Along(0) + cols * m_cell.X + (cols - 1) * m_spacing.X, 0);
        }
        else
        {
            var rows = (n + Columns() - 1) / Columns();
            var h = Padding.Along(1) + rows * m_cell.Y + Math.Max(0, rows - 1) * m_spacing.Y;
            SetTotals(1, h, h, 0);
        }
    }

    public override void SetLayout(int axis)
    {
        var cols = Columns();
        var n = Rects.Count;
        // Alignment counts only occupied columns, so 2 children in a 5-column grid are aligned as
        // a block of two.
        var usedCols = Math.Min(cols, Math.Max(1, n));
        var rows = (n + cols - 1) / cols;
        var blockW = usedCols * m_cell.X + (usedCols - 1) * m_spacing.X;
        var blockH = rows * m_cell.Y + Math.Max(0, rows - 1) * m_spacing.Y;
        var start = axis == 0 ? AlignedStart(0, blockW) : AlignedStart(1, blockH);
        for (var i = 0; i < n; i++)
        {
            // With 3 columns, child 5 lands in column 2, row 1.
            var index = axis == 0 ? i % cols : i / cols;
            var step = axis == 0 ? m_cell.X + m_spacing.X : m_cell.Y + m_spacing.Y;
            LayoutUtility.SetChildAlongAxis(Rects[i], axis, start + index * step, m_cell[axis]);
        }
    }
}
