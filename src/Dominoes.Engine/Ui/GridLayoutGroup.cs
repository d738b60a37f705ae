/*
 * Arrange settles the column count, derives the rows and block size from it, optionally fits the
 * group's height, then aligns the block as a whole and fills it by index. ColumnCount returns at
 * least 1, which the divisions in Arrange rely on.
 */
using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>Places children in cells of <see cref="CellSize"/>, row by row from the top left, sizing each child to its cell.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    /// <summary>Set the group's own height to fit its rows.</summary>
    public bool FitHeightToContent { get; set; }

    /// <summary>The number of columns the last rebuild used.</summary>
    public int Columns { get; private set; }

    protected override void Arrange(IReadOnlyList<RectTransform> children, RectTransform self)
    {
        int n = children.Count;
        int columns = ColumnCount(self, n);
        // Rounds up, so 7 children in 3 columns take 3 rows.
        int rows = n == 0 ? 0 : (n + columns - 1) / columns;
        Columns = columns;
        float blockWidth = columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X;
        float blockHeight = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        if (FitHeightToContent) Resize(self, null, Padding.Top + blockHeight + Padding.Bottom);
        // Read after the resize, so vertical alignment uses the fitted height.
        var rect = self.Rect;
        float innerWidth = rect.Width - Padding.Left - Padding.Right;
        float innerHeight = rect.Height - Padding.Top - Padding.Bottom;
        float x0 = Padding.Left + (innerWidth - blockWidth) * TextAnchorFractions.Horizontal(ChildAlignment);
        float y0 = Padding.Top + (innerHeight - blockHeight) * TextAnchorFractions.Vertical(ChildAlignment);
        for (int i = 0; i < n; i++)
        {
            // With 3 columns, index 5 lands in column 2 of row 1.
            int col = i % columns, row = i / columns;
            Place(children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    private int ColumnCount(RectTransform self, int n)
    {
        int count = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return count;
            case GridConstraint.FixedRowCount:
                // The row limit becomes a column count, rounded up: 7 children in 3 rows need 3
                // columns. The minimum of 1 covers an empty group.
                return Math.Max(1, (n + count - 1) / count);
            default:
                float inner = self.Rect.Width - Padding.Left - Padding.Right;
                // A row has one gap fewer than it has cells, so one spacing is added to the width
                // before dividing: an inner width of 320 with cells of 100 and spacing 10 gives
                // 330 / 110 = 3 columns.
                return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)));
        }
    }
}
