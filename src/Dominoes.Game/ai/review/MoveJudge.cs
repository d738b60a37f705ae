using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Ai.Review;

/// <summary>
/// Judges one play from the seat that made it, reading only what that seat could know, as the hint does: the
/// seat's own hand, the table and what the others showed. It is the Expert's own search, run once: it values every
/// move of the seat on the same deals, so the Expert's choice and the played move are measured side by side.
/// </summary>
public static class MoveJudge
{
    /// <param name="position">The game just before the play; it is read, never changed.</param>
    public static MoveJudgement Judge(GameMode position, int seat, TableKnowledge knowledge, bool drawsFromBoneyard,
        Tile played, TileConnector? tail, Random random, ExpertBudget budget)
    {
        Player player = position.Players[seat];
        var search = ExpertSearch.Prepare(position, player, drawsFromBoneyard, knowledge);
        var moves = search.Moves;
        if (moves.Count == 1)
            return Chose(position, moves[0]);
        var values = search.Evaluate(random, budget);
        int best = ExpertSearch.BestOf(values);
        var judgement = Chose(position, moves[best]);
        int mine = IndexOfPlayed(position, seat, drawsFromBoneyard, moves, played, tail);
        if (mine == best)
            return judgement;
        judgement.CostPoints = Math.Max(0, values[best].HandPoints - values[mine].HandPoints);
        judgement.CostChance = Math.Max(0, values[best].WinChance - values[mine].WinChance);
        return judgement;
    }

    private static MoveJudgement Chose(GameMode position, ExpertMove move) => new()
    {
        ExpertTile = HandMove.TileName(move.Tile),
        ExpertEnd = HandReplay.EndOf(position.Board, move.Tail),
    };

    // The search keeps one of each pair of moves that leave the same table; a play on the other of the pair is
    // that move.
    private static int IndexOfPlayed(GameMode position, int seat, bool draws, IReadOnlyList<ExpertMove> moves, Tile played, TileConnector? tail)
    {
        int tile = TileIndex.Of(played);
        int end = tail is null ? PlayoutState.NoEnd : position.Board.Branches.FindIndex(b => ReferenceEquals(b.Tail, tail));
        for (int m = 0; m < moves.Count; m++)
        {
            if (moves[m].TileNumber == tile && moves[m].End == end)
                return m;
        }
        var root = PlayoutStateReader.ReadPublic(position, seat, draws);
        var after = root;
        after.Play(tile, end);
        for (int m = 0; m < moves.Count; m++)
        {
            if (moves[m].TileNumber != tile) continue;
            var other = root;
            other.Play(tile, moves[m].End);
            if (OpenEnds(in other) == OpenEnds(in after))
                return m;
        }
        throw new InvalidOperationException($"{HandMove.TileName(played)} is not a move of seat {seat}.");
    }

    // The open ends as the rules go on from them: a plain end by its number and kind alone.
    private static string OpenEnds(in PlayoutState state)
    {
        var ends = new List<string>(state.EndCount);
        for (int e = 0; e < state.EndCount; e++)
        {
            int tile = state.EndKindOf[e] == EndKind.Plain ? -1 : state.EndTile[e];
            ends.Add($"{state.EndValue[e]}/{state.EndKindOf[e]}/{tile}");
        }
        ends.Sort(StringComparer.Ordinal);
        return $"{state.SpinnerLineJoins}:{string.Join(",", ends)}";
    }
}
