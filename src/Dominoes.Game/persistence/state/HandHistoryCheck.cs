using DominoLogic;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// A stored hand history is trusted only when replaying it from where it began gives the stored game: the same
/// board, link for link, the same hands, boneyard, turn and scores. Anything else is a history of some other hand.
/// </summary>
public static class HandHistoryCheck
{
    /// <summary>Null when the history of <paramref name="mode"/> leads to its saved game (or there is none); else why not.</summary>
    public static string? FindFault(GameStateMode mode)
    {
        if (mode.History is null && mode.HistoryStart is null) return null;
        if (mode.Mode is not { } stored) return "a history without a game in progress";
        if (mode.History is not { } moves || mode.HistoryStart is not { } start) return "half a history";
        try
        {
            var replay = HandReplay.From(start, moves);
            replay.StepTo(moves.Count);
            return Difference(replay.Game, stored);
        }
        catch (Exception e) when (e is GameLogicException or InvalidDataException or NullReferenceException
            or ArgumentException or InvalidOperationException or Serialization.StoredDataException)
        {
            return "the history cannot be replayed: " + e.Message;
        }
    }

    /// <summary>Where two games differ in what the table and the hands show; null when they do not.</summary>
    public static string? Difference(GameMode replayed, GameMode stored)
    {
        if (replayed.Players.Count != stored.Players.Count) return "another number of seats";
        if (Describe(replayed.Board) != Describe(stored.Board)) return "the history does not lead to the stored board";
        for (int seat = 0; seat < stored.Players.Count; seat++)
        {
            if (Faces(replayed.Players[seat].Hand) != Faces(stored.Players[seat].Hand)) return $"the history does not lead to seat {seat}'s hand";
        }
        if (Faces(replayed.Boneyard) != Faces(stored.Boneyard)) return "the history does not lead to the stored boneyard";
        if (replayed.CurrenPlayerIndex != stored.CurrenPlayerIndex || replayed.IsMatchInProgress != stored.IsMatchInProgress)
            return "the history does not lead to the stored turn";
        if (replayed.GetTeamScore(0) != stored.GetTeamScore(0) || replayed.GetTeamScore(1) != stored.GetTeamScore(1))
            return "the history does not lead to the stored scores";
        return null;
    }

    private static string Faces(IEnumerable<Tile> tiles) =>
        string.Join(" ", tiles.Select(Face).Order(StringComparer.Ordinal));

    private static string Face(Tile tile)
    {
        int a = tile.GetConnector(0).Value, b = tile.GetConnector(1).Value;
        return $"{Math.Min(a, b)}{Math.Max(a, b)}";
    }

    // Each placed tile with what each of its ends joins, and each open end: two boards alike in this are one board.
    private static string Describe(Board board)
    {
        var lines = new List<string>();
        if (board.Centric is { } centric) lines.Add("centre " + Face(centric));
        if (board.Spinner is { } spinner) lines.Add("spinner " + Face(spinner));
        foreach (Branch branch in board.Branches)
            lines.Add($"{branch.Type} {Face(branch.Tail.Parent)}.{branch.Tail.ConnectorIndex}");
        var placed = new HashSet<Tile>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<Tile>();
        if (board.Centric is { } first)
        {
            placed.Add(first);
            queue.Enqueue(first);
        }
        while (queue.Count > 0)
        {
            Tile tile = queue.Dequeue();
            foreach (TileConnector end in tile.Connectors)
            {
                if (end.Connected is not { } other) continue;
                lines.Add($"{Face(tile)}.{end.ConnectorIndex}-{Face(other.Parent)}.{other.ConnectorIndex}");
                if (placed.Add(other.Parent)) queue.Enqueue(other.Parent);
            }
        }
        lines.Add($"tiles {board.TilesOnBoard}");
        return string.Join("\n", lines.Order(StringComparer.Ordinal));
    }
}
