using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Rendering;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// The human's play of a tile from the hand, whether by tap, drop or key. Nothing moves on the table unless the
/// rules will take the play: the tile view is put at its starting point only then, and glides from there to its place.
/// </summary>
public static class HumanTilePlay
{
    /// <summary>The open end a play aimed at a table point goes to: the nearest end that takes the tile.</summary>
    public static TileConnector? TailNear(Vector2 screenPoint, Tile tile)
    {
        var controller = GameController.Required;
        if (Application.Current?.MainCamera is not { } camera) return null;
        var world = camera.ScreenToWorldPoint(screenPoint, 0f);
        return controller.GetClosestBranchTailFor(new Vector2(world.X, world.Y), tile);
    }

    /// <summary>Whether the human may play the tile on that open end now (none: the opening tile on an empty board).</summary>
    public static bool CanPlay(Tile tile, TileConnector? tail)
    {
        if (ActorControllerRegistry.Required.MyPlayer is not { } me || GameController.Required.Mode is not { } mode) return false;
        if (!mode.IsMatchInProgress || mode.IsTurnInProgress || !me.IsMyTurn() || !me.PlayableTilesInTurn.Contains(tile)) return false;
        var board = mode.Board;
        if (board.IsBoardEmpty()) return tail is null;
        return tail is not null && tile.HasConnectorWithValue(tail.Value) && board.GetTailConnectors().Contains(tail);
    }

    /// <summary>Plays the tile, its view starting from <paramref name="startScreenPoint"/>; false when the play is not allowed.</summary>
    public static bool TryPlay(Tile tile, TileConnector? tail, Vector2 startScreenPoint)
    {
        if (!CanPlay(tile, tail)) return false;
        var me = ActorControllerRegistry.Required.MyPlayer!;
        var registry = TileViewRegistry.Required;
        if (registry.TryGet(tile, out var view))
        {
            view.PutOnScreenPosition(startScreenPoint);
            registry.PutOnTop(view);
        }
        try
        {
            me.PlayTurn(tail, tile);
            return true;
        }
        catch (GameLogicException error)
        {
            me.App.Log.Error("Hand", $"The play of {tile} was refused: {error.Message}");
            return false;
        }
    }
}
