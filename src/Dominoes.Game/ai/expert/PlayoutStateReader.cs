using DominoLogic;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// Builds a <see cref="PlayoutState"/> from a running game. <see cref="ReadPublic"/> reads only what the seat at the
/// table could see (its own hand, the board, scores and whose turn it is); the hidden hands and the boneyard are
/// left for a sampler to fill. <see cref="ReadWhole"/> reads everything, for tests that hold the model to the rules.
/// </summary>
public static class PlayoutStateReader
{
    public static PlayoutState ReadPublic(GameMode mode, int seat, bool drawsFromBoneyard)
    {
        var state = ReadTable(mode, drawsFromBoneyard);
        state.Hands[seat] = TileIndex.MaskOf(mode.Players[seat].Hand);
        return state;
    }

    /// <summary>The table alone, every hand empty: what anyone watching sees.</summary>
    public static PlayoutState ReadTableOnly(GameMode mode) => ReadTable(mode, drawsFromBoneyard: false);

    public static PlayoutState ReadWhole(GameMode mode, bool drawsFromBoneyard)
    {
        var state = ReadTable(mode, drawsFromBoneyard);
        for (int seat = 0; seat < state.Seats; seat++)
            state.Hands[seat] = TileIndex.MaskOf(mode.Players[seat].Hand);
        state.BoneyardCount = mode.Boneyard.Count;
        for (int i = 0; i < mode.Boneyard.Count; i++)
            state.Boneyard[i] = (byte)TileIndex.Of(mode.Boneyard[i]);
        return state;
    }

    /// <summary>How many tiles each seat holds, which every seat at the table can count.</summary>
    public static int[] HandSizes(GameMode mode)
    {
        var sizes = new int[mode.Players.Count];
        for (int s = 0; s < sizes.Length; s++)
            sizes[s] = mode.Players[s].Hand.Count;
        return sizes;
    }

    /// <summary>The tiles on the board.</summary>
    public static uint BoardTiles(GameMode mode)
    {
        uint mask = 0;
        foreach (var tile in mode.Set)
        {
            if (tile.IsOnTable)
                mask |= 1u << TileIndex.Of(tile);
        }
        return mask;
    }

    private static PlayoutState ReadTable(GameMode mode, bool drawsFromBoneyard)
    {
        var board = mode.Board;
        var state = new PlayoutState
        {
            Seats = mode.Players.Count,
            IsSpinnerAllowed = board.IsSpinnerAllowed,
            IsAllFives = mode is GameModeAllFives,
            DrawsFromBoneyard = drawsFromBoneyard,
            Current = mode.CurrenPlayerIndex,
            PassesInRow = mode.PassesInRow.Count,
            GoalScore = mode.GoalScores,
            SpinnerTile = board.Spinner is { } spinner ? TileIndex.Of(spinner) : -1,
            EndCount = board.Branches.Count,
        };
        state.TeamScore[0] = mode.TeamScore.GetValueOrDefault(0);
        state.TeamScore[1] = mode.TeamScore.GetValueOrDefault(1);
        if (board.Spinner is { } s)
            state.SpinnerLineJoins = (s.GetConnector(0).Connected is null ? 0 : 1) + (s.GetConnector(1).Connected is null ? 0 : 1);
        for (int e = 0; e < board.Branches.Count; e++)
        {
            var tail = board.Branches[e].Tail;
            var tile = tail.Parent;
            state.EndValue[e] = (sbyte)tail.Value;
            state.EndTile[e] = (sbyte)TileIndex.Of(tile);
            state.EndKindOf[e] = tile.IsSpinner
                ? tail.ConnectorIndex < 2 ? EndKind.SpinnerLine : EndKind.SpinnerSide
                : tile.IsDouble ? EndKind.Double : EndKind.Plain;
        }
        return state;
    }
}
