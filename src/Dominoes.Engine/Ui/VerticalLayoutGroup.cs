using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>Stacks children top to bottom with <see cref="AxisLayoutGroup.Spacing"/> between them, at their own
/// sizes (scaled children take their scaled height).</summary>
public sealed class VerticalLayoutGroup : AxisLayoutGroup
{
    /// <summary>Stretch every child to the inner width.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Set the group's own height to fit its children (for scroll content).</summary>
    public bool FitHeightToContent { get; set; }

    protected override void Arrange(IReadOnlyList<RectTransform> children, RectTransform self) =>
        ArrangeAlong(children, self, vertical: true, ChildControlWidth, FitHeightToContent);
}
