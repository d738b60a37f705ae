/*
 * Eases a tile picture toward a grid slot: MoveTo fixes the target, and Update closes part of the
 * remaining gap each frame until it is within a thousandth of a unit.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Ui.Results;

/// <summary>One left-over tile of a hand, gliding from where the hand showed it into its slot under its side.</summary>
public sealed class UiMatchFinishTileIcon : Component
{
    public float MoveDamp { get; set; } = 5f;

    public Image? Icon { get; set; }

    public Vector2 Target { get; private set; }

    public Tile? Tile { get; private set; }

    public void SetTileIcon(Tile tile)
    {
        Tile = tile;
        if (Icon is not null) Icon.Sprite = UiTileSpritesContainer.Required.Get(tile);
    }

    public void MoveTo(int column, int row)
    {
        // The icon's own size is the grid pitch, so at 40 by 80, column 2, row 1 gives (80, -80).
        var size = RectTransform.Rect.Size;
        Target = new Vector2(size.X * column, -(size.Y * row));
    }

    protected override void Update()
    {
        var rect = RectTransform;
        if (Vector2.DistanceSquared(rect.AnchoredPosition, Target) < 1e-6f) return;
        // The cap stops a long frame from overshooting the target.
        float t = MathF.Min(1f, MoveDamp * App.Clock.DeltaTime);
        rect.AnchoredPosition += (Target - rect.AnchoredPosition) * t;
        App.KeepAwake();
    }
}
