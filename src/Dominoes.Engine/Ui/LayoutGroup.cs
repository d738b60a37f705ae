using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>
/// Places its node's active children. Every group is rebuilt in the layout step at the end of each frame (inner
/// groups first); <see cref="RequestRebuild"/> rebuilds this one at once, for code that reads the result
/// straight away. Children are anchored to the group's top-left corner.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    public LayoutPadding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public void RequestRebuild()
    {
        if (IsActiveAndEnabled) Rebuild();
    }

    internal void Rebuild()
    {
        _children.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (child.ActiveSelf && child.RectTransform is { } rect && child.GetComponent<LayoutIgnore>() is null) _children.Add(rect);
        }
        Arrange(_children, RectTransform);
    }

    protected abstract void Arrange(IReadOnlyList<RectTransform> children, RectTransform self);

    /// <summary>Puts a child's top-left corner at (x, y) below the group's top-left corner, with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        child.SetAnchors(topLeft, topLeft);
        child.SizeDelta = size;
        var pivot = child.Pivot;
        var scale = child.LocalScale;
        child.AnchoredPosition = new Vector2(x + pivot.X * size.X * scale.X, -y - (1f - pivot.Y) * size.Y * scale.Y);
    }

    /// <summary>Sets the group's own width or height, keeping its anchors.</summary>
    protected static void Resize(RectTransform self, float? width, float? height)
    {
        var size = self.Size;
        self.Size = new Vector2(width ?? size.X, height ?? size.Y);
    }
}
