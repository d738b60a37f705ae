using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Game.Ui.Boneyard;

/// <summary>
/// Where a boneyard tile is dragged to draw it: over the human's hand, as wide as the room between the pieces at the
/// window's lower corners (the plate and marker at the left, the tip and the Hint button at the right) lets it be.
/// </summary>
public sealed class UiBoneyardDropZone : Component, IDropHandler
{
    public required UiBoneyard ParentBoneyard { get; init; }

    public float MaxWidth { get; set; } = float.MaxValue;

    /// <summary>The room kept free at each side of the window.</summary>
    public float SideMargin { get; set; }

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.PointerDrag?.GetComponentInParent<UiBoneyardTile>() is { Tile: { } tile }) ParentBoneyard.OnDropTile(tile);
    }

    private void Fit()
    {
        if (Node.Parent?.RectTransform is not { } parent) return;
        var rect = RectTransform;
        float width = MathF.Max(0f, MathF.Min(MaxWidth, parent.Rect.Width - 2f * SideMargin));
        if (MathF.Abs(rect.Size.X - width) > 0.01f) rect.Size = new Vector2(width, rect.Size.Y);
    }
}
