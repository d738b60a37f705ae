namespace Dominoes.Engine.Ui;

/// <summary>Stacks children top to bottom with <see cref="Spacing"/> between them, at their own sizes
/// (scaled children take their scaled height).</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretch every child to the inner width.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Set the group's own height to fit its children (for scroll content).</summary>
    public bool FitHeightToContent { get; set; }

    protected override void Arrange(IReadOnlyList<RectTransform> children, RectTransform self)
    {
        float total = 0f;
        for (int i = 0; i < children.Count; i++)
            total += children[i].Size.Y * children[i].LocalScale.Y + (i > 0 ? Spacing : 0f);
        if (FitHeightToContent) Resize(self, null, Padding.Top + total + Padding.Bottom);
        var rect = self.Rect;
        float innerWidth = rect.Width - Padding.Left - Padding.Right;
        float innerHeight = rect.Height - Padding.Top - Padding.Bottom;
        float y = Padding.Top + MathF.Max(0f, innerHeight - total) * TextAnchorFractions.Vertical(ChildAlignment);
        float h = TextAnchorFractions.Horizontal(ChildAlignment);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.Size;
            if (ChildControlWidth) size.X = MathF.Max(0f, innerWidth);
            float w = size.X * child.LocalScale.X;
            Place(child, Padding.Left + (innerWidth - w) * h, y, size);
            y += size.Y * child.LocalScale.Y + Spacing;
        }
    }
}
