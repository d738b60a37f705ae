/*
 * Lays children out for subclasses, whose Arrange calls ArrangeAlong with the axis and options
 * chosen. It works in two passes: the first totals the scaled lengths and gaps, the second places
 * each child from a running offset. Between them the group may be resized to that total, and
 * alignment is worked out from the resulting rectangle. Axis index 0 means X and 1 means Y, so
 * rows and columns share one path.
 */
using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>Lines children up along one axis with <see cref="Spacing"/> between them, at their own sizes (scaled
/// children take their scaled length); across the axis they are aligned or stretched to the inner size.</summary>
public abstract class AxisLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    private protected void ArrangeAlong(IReadOnlyList<RectTransform> children, RectTransform self, bool vertical, bool stretchAcross, bool fitLength)
    {
        int main = vertical ? 1 : 0, cross = 1 - main;
        float total = 0f;
        // Spacing is added before each child but the first: three children of length 50 with
        // spacing 10 total 170.
        for (int i = 0; i < children.Count; i++)
            total += Component(Scaled(children[i].Size, children[i]), main) + (i > 0 ? Spacing : 0f);
        float before = vertical ? Padding.Top : Padding.Left, after = vertical ? Padding.Bottom : Padding.Right;
        float crossBefore = vertical ? Padding.Left : Padding.Top, crossAfter = vertical ? Padding.Right : Padding.Bottom;
        if (fitLength)
        {
            float length = before + total + after;
            Resize(self, vertical ? null : length, vertical ? length : null);
        }
        // Read after Resize, so a fitted group aligns its children within the new size.
        var rect = self.Rect.Size;
        float innerMain = Component(rect, main) - before - after;
        float innerCross = Component(rect, cross) - crossBefore - crossAfter;
        float mainFraction = vertical ? TextAnchorFractions.Vertical(ChildAlignment) : TextAnchorFractions.Horizontal(ChildAlignment);
        float crossFraction = vertical ? TextAnchorFractions.Horizontal(ChildAlignment) : TextAnchorFractions.Vertical(ChildAlignment);
        // Clamped at zero so that overflowing children start at the leading padding whatever the
        // alignment. With 10 before, 300 inside, a total of 200 and fraction 0.5, the first child
        // starts at 60.
        float along = before + MathF.Max(0f, innerMain - total) * mainFraction;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.Size;
            if (stretchAcross) size = WithComponent(size, cross, MathF.Max(0f, innerCross));
            var scaled = Scaled(size, child);
            float across = crossBefore + (innerCross - Component(scaled, cross)) * crossFraction;
            if (vertical) Place(child, across, along, size);
            else Place(child, along, across, size);
            along += Component(scaled, main) + Spacing;
        }
    }

    private static Vector2 Scaled(Vector2 size, RectTransform child) => new(size.X * child.LocalScale.X, size.Y * child.LocalScale.Y);

    private static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 WithComponent(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
