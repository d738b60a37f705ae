/*
 * Checks where the horizontal, vertical and grid layout groups put their children and how the
 * groups resize to fit them. Each test makes a group with a fixed top-left corner, adds equal
 * children, and lets either a host Step or RequestRebuild run the layout. Results are read as
 * offsets from the group's corner, so its place on screen drops out. The canvas matches the window
 * size, which makes the screen distances equal to layout units.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Ui;

public class LayoutGroupTests
{
    private readonly HeadlessHost _host = new(1280, 720);

    private Node Group(Vector2 size)
    {
        var node = _host.App.CreateCanvas("c", new Vector2(1280f, 720f)).Node.CreateUiChild("group");
        node.RectTransform!.SizeDelta = size;
        // With the pivot at the top left, a group that fits its content grows to the right and
        // downwards while its corner stays put.
        node.RectTransform.Pivot = new Vector2(0f, 1f);
        return node;
    }

    private static List<RectTransform> Children(Node group, int count, Vector2 size)
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < count; i++)
        {
            var r = group.CreateUiChild("child" + i).RectTransform!;
            // The size is set before the layout runs. The row and column groups start from it,
            // while the grid replaces it with its cell size.
            r.SizeDelta = size;
            list.Add(r);
        }
        return list;
    }

    // Left and top edges of a child relative to the group's top-left corner (Y down).
    private static Vector2 Offset(RectTransform group, RectTransform child)
    {
        var g = group.ScreenRect;
        var c = child.ScreenRect;
        return new Vector2(c.X - g.X, c.Y - g.Y);
    }

    /// <summary>
    /// LayoutPadding takes left, right, top, bottom, so the first child sits at (10, 5). The hidden
    /// child takes up neither width nor spacing: child 2 follows child 0 directly at 10 + 50 + 4 =
    /// 64, and child 3 at 64 + 54 = 118.
    /// </summary>
    [Fact]
    public void Horizontal_LinesChildrenUpWithPaddingAndSpacing_AndSkipsHiddenOnes()
    {
        var group = Group(new Vector2(600f, 100f));
        var layout = group.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new LayoutPadding(10f, 0f, 5f, 0f);
        layout.Spacing = 4f;
        var children = Children(group, 4, new Vector2(50f, 40f));
        children[1].Node.SetActive(false);
        _host.Step();

        Assert.Equal(new Vector2(10f, 5f), Offset(group.RectTransform!, children[0]));
        Assert.Equal(new Vector2(64f, 5f), Offset(group.RectTransform!, children[2]));
        Assert.Equal(new Vector2(118f, 5f), Offset(group.RectTransform!, children[3]));
    }

    [Fact]
    public void Horizontal_FitsItsWidthAndCentresVertically_AndRebuildsOnRequest()
    {
        var group = Group(new Vector2(10f, 100f));
        var layout = group.AddComponent<HorizontalLayoutGroup>();
        layout.FitWidthToContent = true;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        var children = Children(group, 3, new Vector2(50f, 40f));
        // Lays the group out at once, so the size and offsets below can be read without a Step.
        layout.RequestRebuild();

        Assert.Equal(150f, group.RectTransform!.Size.X);
        // Two children of 50 come before this one, and the 60 left over in height is split evenly,
        // giving 30 above.
        Assert.Equal(new Vector2(100f, 30f), Offset(group.RectTransform, children[2]));
        children[0].SizeDelta = new Vector2(80f, 40f);
        _host.Step();
        // Changing a child's size is enough for the next Step to lay the group out again: 80 + 50
        // + 50 = 180.
        Assert.Equal(180f, group.RectTransform.Size.X);
    }

    [Fact]
    public void Vertical_StacksChildrenWithPaddingAndSpacing_AndSkipsHiddenOnes()
    {
        var group = Group(new Vector2(300f, 600f));
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new LayoutPadding(5f, 0f, 10f, 0f);
        layout.Spacing = 4f;
        var children = Children(group, 4, new Vector2(50f, 40f));
        children[1].Node.SetActive(false);
        _host.Step();

        Assert.Equal(new Vector2(5f, 10f), Offset(group.RectTransform!, children[0]));
        Assert.Equal(new Vector2(5f, 54f), Offset(group.RectTransform!, children[2]));
        Assert.Equal(new Vector2(5f, 98f), Offset(group.RectTransform!, children[3]));
    }

    /// <summary>
    /// Across the 300 width a child of 50 leaves 250 free, all of it to the left when right-aligned
    /// and half of it, 125, when centred. With the width controlled, the child instead fills 300
    /// less the two paddings of 10, which is 280. The offset down is 0 even for LowerRight, because
    /// a group fitted to its content has no spare height.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, 0f, 0f, 50f)]
    [InlineData(TextAnchor.UpperCenter, false, 125f, 0f, 50f)]
    [InlineData(TextAnchor.LowerRight, false, 250f, 0f, 50f)]
    [InlineData(TextAnchor.UpperCenter, true, 10f, 0f, 280f)]
    public void Vertical_FitsItsHeight_AndAlignsOrStretchesAcross(TextAnchor alignment, bool controlWidth, float x, float y, float width)
    {
        var group = Group(new Vector2(300f, 10f));
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.FitHeightToContent = true;
        layout.ChildControlWidth = controlWidth;
        layout.ChildAlignment = alignment;
        if (controlWidth) layout.Padding = new LayoutPadding(10f, 10f, 0f, 0f);
        var children = Children(group, 3, new Vector2(50f, 40f));
        layout.RequestRebuild();

        Assert.Equal(120f, group.RectTransform!.Size.Y);
        Assert.Equal(new Vector2(x, y), Offset(group.RectTransform, children[0]));
        Assert.Equal(new Vector2(x, y + 80f), Offset(group.RectTransform, children[2]));
        Assert.Equal(width, children[2].Size.X);
        // The child's current width is carried over, so only the height changes and the total
        // becomes 70 + 40 + 40 = 150.
        children[0].SizeDelta = new Vector2(children[0].SizeDelta.X, 70f);
        _host.Step();
        Assert.Equal(150f, group.RectTransform.Size.Y);
    }

    /// <summary>
    /// Five cells of 100 with four gaps of 10 fill the 540 width exactly, so the flexible grid
    /// picks five columns. A fixed count of two rows for eight children gives four columns. A fixed
    /// column count is kept even when it overflows: seven columns need 760.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 7, 14, 7, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 8, 4, 2)]
    [InlineData(GridConstraint.Flexible, 0, 10, 5, 2)]
    public void Grid_PlacesChildrenRowByRow(GridConstraint constraint, int count, int children, int expectedColumns, int expectedRows)
    {
        var group = Group(new Vector2(540f, 400f));
        var grid = group.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 60f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        var list = Children(group, children, new Vector2(30f, 30f));
        _host.Step();

        Assert.Equal(expectedColumns, grid.Columns);
        var last = list[^1];
        int index = children - 1;
        // Cells repeat every 110 across and 65 down, size plus spacing. Filling goes along a row
        // first, even with a fixed row count: the last of eight children has index 7, so column 7
        // % 4 = 3 and row 1, at (330, 65).
        Assert.Equal(new Vector2(index % expectedColumns * 110f, (expectedRows - 1) * 65f), Offset(group.RectTransform!, last));
        Assert.Equal(new Vector2(100f, 60f), last.Size);
    }
}
