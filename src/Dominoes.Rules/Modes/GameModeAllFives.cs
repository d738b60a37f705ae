namespace DominoLogic;

/// <summary>All Fives: a play scores when the open ends add up to a multiple of five; scores and hands count in fives.</summary>
public class GameModeAllFives : GameMode
{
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
        List<TileConnector> ends = Board.GetTailConnectors();
        int index = ends.FindIndex(end => ReferenceEquals(end, tail));
        TileConnector? join = tile.GetConnectorWithValue(tail.Value);
        if (index >= 0 && join != null)
        {
            ends[index] = join.GetOppositeConnector();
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
    public static int CountOpenEnds(IEnumerable<TileConnector> openEnds, List<Tile>? countedTiles)
    {
        var counted = new HashSet<Tile>(ReferenceEqualityComparer.Instance);
        int sum = 0;
        foreach (TileConnector end in openEnds)
        {
            Tile tile = end.Parent;
            if (tile.IsSpinner && end.ConnectorIndex > 1)
            {
                continue;
            }

            bool countsTwice = tile.IsDouble || tile.IsSpinner;
            if (countsTwice && counted.Contains(tile))
            {
                continue;
            }

            sum += countsTwice ? 2 * end.Value : end.Value;
            if (counted.Add(tile))
            {
                countedTiles?.Add(tile);
            }
        }

        return sum;
    }

    public static int RoundToFive(int value) => 5 * (int)Math.Round(value / 5.0, MidpointRounding.ToEven);

    protected override void CalculateScoreOnPlayTurn()
    {
        var countedTiles = new List<Tile>();
        int count = CountOpenEnds(Board.GetTailConnectors(), countedTiles);

        // Set before the handler hears of the score, so the board counter it shows is already current.
        LastScoreOnBoard = count;
        if (count != 0 && count % 5 == 0)
        {
            int team = GetCurrentPlayer().Team;
            AddScore(team, count);
            Handler?.OnTurnScore(team, countedTiles, count);
        }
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
