/*
 * Forwards table requests to the single registry, layout and camera zoom instances, looking them
 * up on each call and keeping no state itself.
 */
using System.Numerics;
using Dominoes.Game.Match;
using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>The game screen's table behind <see cref="ITablePresenter"/>: the tile view registry, the table layout and the camera fit.</summary>
public sealed class TableAdapter : ITablePresenter
{
    public void ClearTileViews() => TileViewRegistry.Required.Clear();

    public void AddTileView(Tile tile) => TileViewRegistry.Required.Add(tile);

    public void OrganizeTable(Tile centric)
    {
        TableLayout.Required.OrganizeTable(centric);
        // Must follow the layout, which has just moved the views.
        CameraZoom.Required.RecalculateBorders();
    }

    public void MakeSpinner(Tile tile) => View(tile)?.MakeSpinner();

    public void OnScoring(Tile tile, bool isPlayerTeam) => View(tile)?.OnScoring(isPlayerTeam);

    /// <summary>
    /// An unregistered tile gives zero, which is also where the central tile lies.
    /// </summary>
    public Vector2 GetTileViewPosition(Tile tile) =>
        View(tile) is { } view ? new Vector2(view.Transform.Position.X, view.Transform.Position.Y) : Vector2.Zero;

    /// <summary>
    /// Null for an unregistered tile, which turns spinner and scoring calls into no-ops.
    /// </summary>
    private static TileView? View(Tile tile) =>
        TileViewRegistry.Required.TryGet(tile, out var view) ? view : null;
}
