using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>Lines children up left to right with <see cref="AxisLayoutGroup.Spacing"/> between them, at their own
/// sizes (scaled children take their scaled width).</summary>
public sealed class HorizontalLayoutGroup : AxisLayoutGroup
{
    /// <summary>Stretch every child to the inner height.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>Set the group's own width to fit its children (for scroll content).</summary>
    public bool FitWidthToContent { get; set; }

    protected override void Arrange(IReadOnlyList<RectTransform> children, RectTransform self) =>
        ArrangeAlong(children, self, vertical: false, ChildControlHeight, FitWidthToContent);
}
