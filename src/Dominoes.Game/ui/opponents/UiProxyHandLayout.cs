using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Opponents;

/// <summary>
/// Lays an opponent's face-down tiles out in a row from the top-left corner; tiles beyond
/// <see cref="TilesCountInRow"/> form a second, shifted and fainter row. The row takes the size of what it holds.
/// </summary>
public sealed class UiProxyHandLayout : LayoutGroup
{
    public int TilesCountInRow { get; set; } = 10;

    public Vector2 FirstRowSize { get; set; } = new(34f, 66f);

    public Vector2 SecondRowSize { get; set; } = new(30f, 58f);

    /// <summary>Where the second row starts, from the top-left corner (x right, y down).</summary>
    public Vector2 SecondRowOffset { get; set; } = new(18f, 44f);

    public float SecondRowAlpha { get; set; } = 0.6f;

    public float Spacing { get; set; } = 3f;

    public Vector2 ContentSize(int count)
    {
        int k = TilesCountInRow;
        float firstRowWidth = (FirstRowSize.X + Spacing) * Math.Min(count, k) - Spacing;
        if (count <= k) return new Vector2(MathF.Max(0f, firstRowWidth), FirstRowSize.Y);
        float secondRowWidth = SecondRowOffset.X + (SecondRowSize.X + Spacing) * (count - k) - Spacing;
        return new Vector2(MathF.Max(firstRowWidth, secondRowWidth), MathF.Max(FirstRowSize.Y, SecondRowOffset.Y + SecondRowSize.Y));
    }

    protected override void Arrange(IReadOnlyList<RectTransform> children, RectTransform self)
    {
        for (int i = 0; i < children.Count; i++)
        {
            bool first = i < TilesCountInRow;
            if (first)
                Place(children[i], (FirstRowSize.X + Spacing) * i, 0f, FirstRowSize);
            else
                Place(children[i], SecondRowOffset.X + (SecondRowSize.X + Spacing) * (i - TilesCountInRow), SecondRowOffset.Y, SecondRowSize);
            if (children[i].Node.GetComponent<Image>() is { } image)
                image.Color = image.Color.WithAlpha(first ? 1f : SecondRowAlpha);
        }
        var size = ContentSize(children.Count);
        Resize(self, size.X, size.Y);
    }
}
