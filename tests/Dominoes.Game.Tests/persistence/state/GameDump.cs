/*
 * Turns a game into lines of text so that tests can compare two positions with one string
 * equality. Of writes the rules and scores first, then hands, boneyard, set and board, while the
 * private helpers replace object references by indexes looked up by identity. Lists are written in
 * their stored order, so the same tiles lying in another order in a hand give a different dump.
 */
using System.Text;
using DominoLogic;

namespace Dominoes.Game.Tests.Persistence.State;

/// <summary>
/// A canonical text of a game's position. Tiles, connectors and players are named by their place in
/// Set and Players, so two games dump alike only if they also share objects alike; a reference that
/// points outside the game shows as "?".
/// </summary>
public static class GameDump
{
    public static string Of(GameLogic game)
    {
        var text = new StringBuilder();
        text.AppendLine($"type {game.GetType().FullName}");
        text.AppendLine($"current {game.CurrenPlayerIndex} game {game.IsGameInPorgress} turn {game.IsTurnInProgress} match {game.IsMatchInProgress}");
        text.AppendLine($"goal {game.GoalScores} perPlayer {game.NumberOfTilesPerPlayer} spinnerAllowed {game.IsSpinnerAllowed} firstTurn {game.IsFirstTurnOnGame} lastWinner {game.WinnerFromLastMatch}");
        text.AppendLine("score " + string.Join(",", game.TeamScore.Select(p => $"{p.Key}:{p.Value}")));
        if (game is GameMode mode)
        {
            text.AppendLine($"draw {mode.DrawTilesFor2Players}/{mode.DrawTilesForMoreThan2Players} spinner {mode.IsSpinner} passes {string.Join(",", mode.PassesInRow.Select(p => PlayerName(game, p)))}");
        }
        // An all-fives game is also a GameMode, so it passes both type tests and gets this line in
        // addition to the draw line above.
        if (game is GameModeAllFives allFives)
        {
            text.AppendLine($"lastScoreOnBoard {allFives.LastScoreOnBoard}");
        }
        for (int i = 0; i < game.Players.Count; i++)
        {
            text.AppendLine($"player {i} team {game.Players[i].Team} hand {Tiles(game, game.Players[i].Hand)}");
        }
        text.AppendLine("boneyard " + Tiles(game, game.Boneyard));
        for (int i = 0; i < game.Set.Count; i++)
        {
            text.AppendLine($"tile {i} {TileText(game, game.Set[i])}");
        }
        var board = game.Board;
        text.AppendLine($"board spinnerAllowed {board.IsSpinnerAllowed} spinner {TileName(game, board.Spinner)} centric {TileName(game, board.Centric)} onBoard {board.TilesOnBoard}");
        text.AppendLine("branches " + string.Join(",", board.Branches.Select(b => $"{b.Type}@{ConnectorName(game, b.Tail)}")));
        return text.ToString();
    }

    /// <summary>
    /// Spells out both ends of a tile, for example "[0:5 parent self to 12.1 tail False]" for an
    /// end of value 5 joined to connector 1 of tile 12. A parent other than the tile itself is
    /// named by its index, which exposes a connector that points back to the wrong tile.
    /// </summary>
    private static string TileText(GameLogic game, Tile tile)
    {
        var connectors = tile.Connectors.Select(c =>
            $"[{c.ConnectorIndex}:{c.Value} parent {(ReferenceEquals(c.Parent, tile) ? "self" : TileName(game, c.Parent))} to {ConnectorName(game, c.Connected)} tail {c.IsTail}]");
        return $"double {tile.IsDouble} spinner {tile.IsSpinner} value {tile.FullValue} centric {tile.IsCentric} table {tile.IsOnTable} {string.Join("", connectors)}";
    }

    private static string Tiles(GameLogic game, IEnumerable<Tile> tiles) => string.Join(",", tiles.Select(t => TileName(game, t)));

    private static string TileName(GameLogic game, Tile? tile)
    {
        if (tile == null)
        {
            return "-";
        }
        // Identity, not pips, decides: a copy of a tile with the same values is not found and
        // shows as "?".
        int index = game.Set.FindIndex(t => ReferenceEquals(t, tile));
        return index < 0 ? "?" : index.ToString();
    }

    private static string ConnectorName(GameLogic game, TileConnector? connector)
    {
        if (connector == null)
        {
            return "-";
        }
        // A connector counts only if its own parent lists that very object, so a detached copy
        // shows as "?" even when its parent is in the set. Parent must not be null here.
        bool owned = connector.Parent.Connectors.Any(c => ReferenceEquals(c, connector));
        return owned ? $"{TileName(game, connector.Parent)}.{connector.ConnectorIndex}" : "?";
    }

    private static string PlayerName(GameLogic game, Player player)
    {
        int index = game.Players.FindIndex(p => ReferenceEquals(p, player));
        return index < 0 ? "?" : index.ToString();
    }
}
