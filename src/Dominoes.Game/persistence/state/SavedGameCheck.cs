/*
 * Decides whether a deserialized game can be resumed, answering with the first fault found as
 * text, or null. FindFault turns the exceptions of a broken object graph into such a text, and
 * FindFaultIn checks seats, scores and turn. For a match under way it goes on to the tile set,
 * then the board, and last the shape of the line of play. The order matters: later checks
 * dereference objects that earlier ones have proved present. Tiles and players are compared by
 * reference, because an equal copy is not the same piece. Nothing in the game is changed.
 */
using Dominoes.Game.Config;
using DominoLogic;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// The rules' invariants of a game read back from storage. A record can parse and still describe a position no
/// play could reach (a player index of 7, a tile in two hands, a one-way link): such a game would throw or freeze
/// the table once resumed, so it is refused here with the first fault found.
/// </summary>
public static class SavedGameCheck
{
    public const int SetSize = 28;

    /// <summary>Null when the saved game of <paramref name="type"/> can be resumed; else what is wrong with it.</summary>
    public static string? FindFault(GameMode mode, GameModeType type)
    {
        // Only the four exception types named in the filter become a fault text; any other goes on
        // to the caller. An open end whose ConnectorIndex lies outside its tile's array, for
        // example, ends up here as an IndexOutOfRangeException.
        try
        {
            return FindFaultIn(mode, type);
        }
        catch (Exception e) when (e is NullReferenceException or IndexOutOfRangeException or ArgumentException or InvalidOperationException)
        {
            // A member the reader left null or out of range in a place the checks below did not foresee.
            return "the game is incomplete: " + e.Message;
        }
    }

    private static string? FindFaultIn(GameMode mode, GameModeType type)
    {
        // The stored key and the runtime class must agree; a type without an arm here is refused,
        // so a new variant needs its own line.
        bool rightClass = type switch
        {
            GameModeType.AllFives => mode is GameModeAllFives,
            GameModeType.Draw => mode is GameModeDraw,
            GameModeType.Block => mode is GameModeBlock,
            _ => false,
        };
        if (!rightClass) return $"a {mode.GetType().Name} is stored as the {type} game";
        if (!mode.IsGameInPorgress) return "the game is already over";
        if (mode.Players is not { Count: >= 2 and <= 4 } players) return $"{mode.Players?.Count ?? 0} players";
        for (int i = 0; i < players.Count; i++)
        {
            if (players[i] is not { } player) return $"player {i} is missing";
            // Seats alternate between two teams: 0 and 2 belong to team 0, 1 and 3 to team 1.
            if (player.Team != i % 2) return $"player {i} is in team {player.Team}";
            if (player.Hand is null || player.Hand.Contains(null!)) return $"player {i} has no hand";
        }
        if (players.Distinct(ReferenceEqualityComparer.Instance).Count() != players.Count) return "a player sits twice";
        // Each entry must be the very object seated in Players; a null entry or an equal copy
        // fails.
        if (mode.PassesInRow is null || mode.PassesInRow.Any(p => !players.Contains(p, ReferenceEqualityComparer.Instance)))
            return "the passes name players of no seat";
        // Tested before the scores, since with a goal of 0 even a score of 0 would count as
        // reaching it.
        if (mode.GoalScores <= 0) return $"goal score {mode.GoalScores}";
        if (mode.TeamScore is null || mode.TeamScore.Any(s => s.Key is not (0 or 1) || s.Value < 0)) return "team scores out of range";
        // Reaching the goal ends the game on that play, so a game in progress never holds such a score.
        foreach (var (team, score) in mode.TeamScore)
            if (score >= mode.GoalScores) return $"team {team} has {score} points, at or above the goal of {mode.GoalScores}";
        // Half the set, 14, is the most that two players can each be dealt from 28 tiles.
        if (mode.NumberOfTilesPerPlayer is < 0 or > SetSize / 2) return $"{mode.NumberOfTilesPerPlayer} tiles per player";
        // The value -1 passes here as no winner; between matches it is accepted only while the
        // game's first turn is still to come.
        if (mode.WinnerFromLastMatch < -1 || mode.WinnerFromLastMatch >= players.Count) return $"last match winner {mode.WinnerFromLastMatch}";
        if (!mode.IsMatchInProgress)
        {
            // Between matches only the seats and the scores carry over: the next deal builds a new set.
            if (mode.IsTurnInProgress) return "a turn in progress between matches";
            if (!mode.IsFirstTurnOnGame && mode.WinnerFromLastMatch < 0) return "no player to open the next match";
            return null;
        }
        if (mode.IsTurnInProgress) return "a turn left half played";
        if (mode.CurrenPlayerIndex < 0 || mode.CurrenPlayerIndex >= players.Count) return $"current player {mode.CurrenPlayerIndex}";
        // The set goes first: the board check reads Set, Connectors and Parent without null tests,
        // relying on what FindSetFault has established.
        return FindSetFault(mode) ?? FindBoardFault(mode);
    }

    private static string? FindSetFault(GameMode mode)
    {
        if (mode.Set is not { Count: SetSize } set) return $"a set of {mode.Set?.Count ?? 0} tiles";
        var faces = new HashSet<(int, int)>();
        foreach (var tile in set)
        {
            if (tile is null) return "a missing tile";
            // A spinner has two extra ends, 2 and 3, which must repeat the face of the double.
            int connectors = tile.IsSpinner ? 4 : 2;
            if (tile.Connectors is null || tile.Connectors.Length != connectors) return $"a tile with {tile.Connectors?.Length ?? 0} ends";
            for (int i = 0; i < connectors; i++)
            {
                var c = tile.Connectors[i];
                if (c is null || !ReferenceEquals(c.Parent, tile) || c.ConnectorIndex != i || c.Value is < Tile.MinDots or > Tile.MaxDots)
                    return $"end {i} of a tile does not belong to it";
            }
            int first = tile.Connectors[0].Value, second = tile.Connectors[1].Value;
            // Stored flags must match the faces: a 3-5 tile needs IsDouble false and FullValue 8.
            if (tile.IsDouble != (first == second) || tile.FullValue != first + second) return $"tile {first}-{second} misdescribed";
            if (tile.IsSpinner && (!tile.IsDouble || tile.Connectors[2].Value != first || tile.Connectors[3].Value != first))
                return $"spinner {first}-{second} is not a double";
            // Faces are ordered low to high before the lookup, so 5-2 is caught as a repeat of
            // 2-5.
            if (!faces.Add((Math.Min(first, second), Math.Max(first, second)))) return $"tile {first}-{second} twice in the set";
        }
        var inSet = new HashSet<Tile>(set, ReferenceEqualityComparer.Instance);
        var placed = new HashSet<Tile>(ReferenceEqualityComparer.Instance);
        // A null boneyard counts as empty here and is reported only after the tally below.
        foreach (var tile in mode.Players.SelectMany(p => p.Hand).Concat(mode.Boneyard ?? []))
        {
            if (tile is null || !inSet.Contains(tile)) return "a tile in a hand or the boneyard is not of the set";
            if (tile.IsOnTable) return $"{tile} is both on the table and in a hand or the boneyard";
            if (!placed.Add(tile)) return $"{tile} lies in two places";
        }
        int onTable = set.Count(t => t.IsOnTable);
        // Hands, boneyard and table must add up to the set: 5 + 6 + 14 + 3 makes 28. The sum
        // cannot exceed it, because the loop above admits only distinct tiles of the set that are
        // off the table.
        if (placed.Count + onTable != SetSize) return $"{SetSize - placed.Count - onTable} tiles are nowhere";
        if (mode.Boneyard is null) return "no boneyard";
        return null;
    }

    private static string? FindBoardFault(GameMode mode)
    {
        var board = mode.Board;
        if (board?.Branches is null) return "no board";
        var onTable = new HashSet<Tile>(mode.Set.Where(t => t.IsOnTable), ReferenceEqualityComparer.Instance);
        if (board.TilesOnBoard != onTable.Count) return $"the board counts {board.TilesOnBoard} tiles, {onTable.Count} lie on it";
        if (board.IsSpinnerAllowed != mode.IsSpinnerAllowed) return "the board and the game disagree on the spinner";
        if (onTable.Count == 0)
        {
            if (board.Branches.Count != 0 || board.Centric is not null || board.Spinner is not null) return "an empty board with open ends";
            return null;
        }
        if (board.Centric is not { } centric || !onTable.Contains(centric)) return "the centre tile is not on the table";
        if (board.Spinner is { } spinner && (!onTable.Contains(spinner) || !spinner.IsSpinner)) return "the spinner is not on the table";
        // This looks through the whole set, hands and boneyard included, so no tile but the
        // board's own spinner may be marked as one.
        if (mode.Set.Any(t => t.IsSpinner && !ReferenceEquals(t, board.Spinner))) return "a spinner the board does not know";
        if (board.Spinner is not null && !ReferenceEquals(board.Spinner, centric)) return "the spinner is not the centre tile";
        // Away from the centre the line runs on: a tile there joins its neighbours by two ends at most.
        if (onTable.Any(t => !ReferenceEquals(t, centric) && t.Connectors.Count(c => c.Connected is not null) > 2))
            return "a tile away from the centre joins more than two neighbours";
        if (board.Spinner is not null && !board.IsSpinnerAllowed) return "a spinner where none is allowed";
        // Tiles off the table are visited too, so a link left on a tile in a hand is found.
        // Testing each end from its own side makes every link mutual, which the walk in
        // FindShapeFault depends on.
        foreach (var tile in mode.Set)
        {
            foreach (var end in tile.Connectors)
            {
                if (end.Connected is not { } other) continue;
                if (!onTable.Contains(tile) || !onTable.Contains(other.Parent)) return $"{tile} is linked off the table";
                if (!ReferenceEquals(other.Connected, end)) return $"{tile} is linked one way only";
                if (other.Value != end.Value) return $"{tile} is linked to {other.Parent} with different values";
                if (ReferenceEquals(other.Parent, tile)) return $"{tile} is linked to itself";
            }
        }
        var types = new HashSet<BranchType>();
        foreach (var branch in board.Branches)
        {
            if (branch is null || !Enum.IsDefined(branch.Type) || !types.Add(branch.Type)) return "an open end of no known direction";
            // The tail must be the object held in its tile's own slot, not a detached connector
            // with the same index, and must have nothing joined to it.
            if (branch.Tail is not { } tail || !onTable.Contains(tail.Parent) || tail.Connected is not null
                || !ReferenceEquals(tail.Parent.Connectors[tail.ConnectorIndex], tail))
                return "an open end that is not free";
        }
        // The spinner's side ends open only once ends 0 and 1 are both joined: with one neighbour
        // the line has 2 open ends, with both it has 4.
        int expectedEnds = board.Spinner is { } s && s.Connectors[0].Connected is not null && s.Connectors[1].Connected is not null ? 4 : 2;
        if (board.Branches.Count != expectedEnds) return $"{board.Branches.Count} open ends where the line has {expectedEnds}";
        return FindShapeFault(centric, onTable);
    }

    // The line of play is a tree grown from the centre: every tile on the table is reached exactly once.
    private static string? FindShapeFault(Tile centric, HashSet<Tile> onTable)
    {
        // Breadth-first walk in which each queued tile remembers the one it was reached from.
        var reached = new HashSet<Tile>(ReferenceEqualityComparer.Instance) { centric };
        var queue = new Queue<(Tile Tile, Tile? From)>();
        queue.Enqueue((centric, null));
        while (queue.Count > 0)
        {
            var (tile, from) = queue.Dequeue();
            foreach (var end in tile.Connectors)
            {
                // The link back to the previous tile is skipped, so any other tile already reached
                // means a loop. If the centre joins B and C and these also join each other, B
                // finds C already reached.
                if (end.Connected?.Parent is not { } next || ReferenceEquals(next, from)) continue;
                if (!reached.Add(next)) return "the line of play closes on itself";
                queue.Enqueue((next, tile));
            }
        }
        // A separate group of tiles linked only among themselves is never reached, and shows up as
        // the difference in counts.
        return reached.Count == onTable.Count ? null : $"{onTable.Count - reached.Count} tiles on the table are not joined to the line";
    }
}
