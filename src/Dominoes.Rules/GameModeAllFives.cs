namespace DominoLogic;

/// <summary>All Fives: a play scores when the open ends add up to a multiple of five; scores and hands count in fives.</summary>
public class GameModeAllFives : GameMode
{
    // The open ends a count works on, kept so that a count allocates nothing.
    private readonly List<TileConnector> _predictedEnds = new(4);

    public int LastScoreOnBoard { get; protected set; }

    // For the saved-game reader, which fills every member itself.
    private GameModeAllFives()
    {
    }

    public GameModeAllFives(IGameLogicHandler? handler)
        : base(handler)
    {
    }

    public override int GetTeamScore(int team) => RoundToFive(base.GetTeamScore(team));

    public override int GetTeamHandsValue(int team) => RoundToFive(base.GetTeamHandsValue(team));

    /// <summary>The open-end count the board would show after the play; the board is not changed.</summary>
    public int PredictScoreIfPutTile(TileConnector tail, Tile tile)
    {
        List<TileConnector> ends = _predictedEnds;
        ends.Clear();
        Board.GetTailConnectors(ends);
        TileConnector? join = tile.GetConnectorWithValue(tail.Value);
        for (int index = 0; index < ends.Count && join != null; index++)
        {
            if (ReferenceEquals(ends[index], tail))
            {
                ends[index] = join.GetOppositeConnector();
                break;
            }
        }

        return CountOpenEnds(ends, null);
    }

    public int PredictScoreIfPutTileDividedBy5(TileConnector tail, Tile tile)
    {
        int predicted = PredictScoreIfPutTile(tail, tile);
        return predicted % 5 == 0 ? predicted : 0;
    }

    /// <summary>
    /// Sums the open ends: a double counts both halves, once; the spinner counts along the line only.
    /// The counted tiles are added to <paramref name="countedTiles"/> when it is given.
    /// </summary>
    public static int CountOpenEnds(IEnumerable<TileConnector> openEnds, List<Tile>? countedTiles) =>
        CountOpenEnds(openEnds as IReadOnlyList<TileConnector> ?? [.. openEnds], countedTiles);

    /// <inheritdoc cref="CountOpenEnds(IEnumerable{TileConnector}, List{Tile})"/>
    public static int CountOpenEnds(IReadOnlyList<TileConnector> openEnds, List<Tile>? countedTiles)
    {
        int sum = 0;
        for (int i = 0; i < openEnds.Count; i++)
        {
            TileConnector end = openEnds[i];
            Tile tile = end.Parent;
            if (IsSpinnerSide(end))
            {
                continue;
            }

            // A board has at most four open ends, so looking back beats keeping a set.
            bool counted = CountedEarlier(openEnds, i, tile);
            if ((tile.IsDouble || tile.IsSpinner) && counted)
            {
                continue;
            }

            sum += tile.IsDouble || tile.IsSpinner ? 2 * end.Value : end.Value;
            if (!counted)
            {
                countedTiles?.Add(tile);
            }
        }

        return sum;
    }

    public static int RoundToFive(int value) => 5 * (int)Math.Round(value / 5.0, MidpointRounding.ToEven);

    protected override void CalculateScoreOnPlayTurn()
    {
        List<TileConnector> ends = _predictedEnds;
        ends.Clear();
        Board.GetTailConnectors(ends);
        int count = CountOpenEnds(ends, null);

        // Set before the handler hears of the score, so the board counter it shows is already current.
        LastScoreOnBoard = count;
        if (count != 0 && count % 5 == 0)
        {
            // A new list for each score: the handler may keep it.
            var countedTiles = new List<Tile>();
            CountOpenEnds(ends, countedTiles);
            int team = GetCurrentPlayer().Team;
            AddScore(team, count);
            Handler?.OnTurnScore(team, countedTiles, count);
        }
    }

    private static bool IsSpinnerSide(TileConnector end) => end.Parent.IsSpinner && end.ConnectorIndex > 1;

    // Whether an earlier end that was not skipped as a spinner's side belongs to the same tile.
    private static bool CountedEarlier(IReadOnlyList<TileConnector> openEnds, int index, Tile tile)
    {
        for (int earlier = 0; earlier < index; earlier++)
        {
            if (ReferenceEquals(openEnds[earlier].Parent, tile) && !IsSpinnerSide(openEnds[earlier]))
            {
                return true;
            }
        }

        return false;
    }

    protected override bool MetGameWinningCondition()
    {
        if (CheckGameWinningConditionForTeam(0))
        {
            FinishGame(0, GameFinishedReason.ScoreGoalReached);
            return true;
        }

        if (CheckGameWinningConditionForTeam(1))
        {
            FinishGame(1, GameFinishedReason.ScoreGoalReached);
            return true;
        }

        return false;
    }
}
