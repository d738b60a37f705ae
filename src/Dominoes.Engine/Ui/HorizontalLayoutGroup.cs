using System.Numerics;

namespace Dominoes.Engine.Ui;

/// <summary>Lines children up left to right with <see cref="Spacing"/> between them, at their own sizes
/// (scaled children take their scaled width).</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretch every child to the inner height.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>Set the group's own width to fit its children (for scroll content).</summary>
    public bool FitWidthToContent { get; set; }

    protected override void Arrange(IReadOnlyList<RectTransform> children, RectTransform self)
    {
        float total = 0f;
        for (int i = 0; i < children.Count; i++)
            total += children[i].Size.X * children[i].LocalScale.X + (i > 0 ? Spacing : 0f);
        if (FitWidthToContent) Resize(self, Padding.Left + total + Padding.Right, null);
        var rect = self.Rect;
        float innerWidth = rect.Width - Padding.Left - Padding.Right;
        float innerHeight = rect.Height - Padding.Top - Padding.Bottom;
        float x = Padding.Left + MathF.Max(0f, innerWidth - total) * TextAnchorFractions.Horizontal(ChildAlignment);
        float v = TextAnchorFractions.Vertical(ChildAlignment);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.Size;
            if (ChildControlHeight) size.Y = MathF.Max(0f, innerHeight);
            float h = size.Y * child.LocalScale.Y;
            Place(child, x, Padding.Top + (innerHeight - h) * v, size);
            x += size.X * child.LocalScale.X + Spacing;
        }
    }
}
