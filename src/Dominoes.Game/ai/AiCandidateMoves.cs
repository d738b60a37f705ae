using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>The move enumeration and measures the running-best strategies share.</summary>
public static class AiCandidateMoves
{
    /// <summary>
    /// Tiles in the given order, open ends in branch order; a double matching an end yields two equal candidates,
    /// half 1 free first. Only halves 0 and 1 count, so a spinner in hand is treated as a plain double.
    /// </summary>
    public static List<AiCandidate> Enumerate(IReadOnlyList<Tile> playable, IReadOnlyList<TileConnector> tails)
    {
        var candidates = new List<AiCandidate>();
        Enumerate(playable, tails, candidates);
        return candidates;
    }

    /// <summary>The same candidates, in the same order, appended to <paramref name="candidates"/>.</summary>
    public static void Enumerate(IReadOnlyList<Tile> playable, IReadOnlyList<TileConnector> tails, List<AiCandidate> candidates)
    {
        for (int t = 0; t < playable.Count; t++)
        {
            Tile tile = playable[t];
            TileConnector h0 = tile.GetConnector(0);
            TileConnector h1 = tile.GetConnector(1);
            for (int e = 0; e < tails.Count; e++)
            {
                TileConnector tail = tails[e];
                if (tail.Value == h0.Value)
                {
                    candidates.Add(new AiCandidate(h1, tail));
                }

                if (tail.Value == h1.Value)
                {
                    candidates.Add(new AiCandidate(h0, tail));
                }
            }
        }
    }

    /// <summary>The predicted points when they are a multiple of five, otherwise 0.</summary>
    public static int FivesScore(GameModeAllFives mode, AiCandidate candidate)
    {
        int predicted = mode.PredictScoreIfPutTile(candidate.Tail, candidate.Tile);
        return predicted % 5 == 0 ? predicted : 0;
    }

    /// <summary>
    /// How many (hand tile, open end) pairs would fit once the move is made. The picture of the ends after the move
    /// drops the joined end and adds the free one; a spinner's side arms that the move might open are not added.
    /// </summary>
    public static int CountFollowUps(IReadOnlyList<TileConnector> tails, IReadOnlyList<Tile> hand, AiCandidate candidate)
    {
        int count = 0;
        for (int t = 0; t < hand.Count; t++)
        {
            Tile tile = hand[t];
            if (ReferenceEquals(tile, candidate.Tile))
            {
                continue;
            }

            // The ends after the move: every open end but the joined one, then the free half.
            for (int e = 0; e < tails.Count; e++)
            {
                TileConnector end = tails[e];
                if (!ReferenceEquals(end, candidate.Tail) && tile.HasConnectorWithValue(end.Value))
                {
                    count++;
                }
            }

            if (tile.HasConnectorWithValue(candidate.FreeEnd.Value))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// The hard strategies' tie break: doubles first, then the higher pip total. Follow-ups alone never decide,
    /// which is why the caller only asks once the candidate has at least as many.
    /// </summary>
    public static bool TieReplacesBest(Tile candidate, int candidatePips, Tile best, int bestPips)
    {
        if (candidate.IsDouble != best.IsDouble)
        {
            return candidate.IsDouble;
        }

        return candidatePips > bestPips;
    }
}
