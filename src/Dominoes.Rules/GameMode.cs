namespace DominoLogic;

/// <summary>Rules shared by every variant: deal size, who opens, passing, and the match-end score.</summary>
public abstract class GameMode : GameLogic
{
    public int DrawTilesFor2Players { get; set; } = 7;
    public int DrawTilesForMoreThan2Players { get; set; } = 5;
    public bool IsSpinner { get; set; }
    public List<Player> PassesInRow { get; protected set; } = [];

    // For the saved-game reader, which fills every member itself.
    protected GameMode()
    {
    }

    protected GameMode(IGameLogicHandler? handler)
        : base(handler)
    {
    }

    public void StartGameMode(int goalScore, int numberOfPlayers)
    {
        int tilesPerPlayer = numberOfPlayers == 2 ? DrawTilesFor2Players : DrawTilesForMoreThan2Players;
        CreateGame(goalScore, numberOfPlayers, tilesPerPlayer, IsSpinner);
    }

    public override void PlayTurn(TileConnector? tail, Tile tile)
    {
        // Checked before the passes are forgotten, so a rejected play changes nothing.
        Branch? branch = EnsureCanPlay(tail, tile);
        PassesInRow.Clear();
        PlayCheckedTurn(branch, tile);
        CalculateScoreOnPlayTurn();
        if (MetGameWinningCondition())
        {
            return;
        }

        if (GetCurrentPlayer().Hand.Count > 0)
        {
            FinishTurn();
        }
        else
        {
            MetMatchWinningCondition();
        }
    }

    public void PassTurn()
    {
        // Without this check a pass between matches would be counted before the turn change fails.
        if (!IsMatchInProgress)
        {
            throw new GameLogicException("You can't finish turn if match hasn't been started!");
        }

        PassesInRow.Add(GetCurrentPlayer());
        if (PassesInRow.Count == Players.Count)
        {
            // Blocked: the last to pass stays current and opens the next match.
            MetMatchWinningCondition();
        }
        else
        {
            FinishTurn();
        }
    }

    /// <summary>Checked after every play; true when it has finished the game.</summary>
    protected virtual bool MetGameWinningCondition() => false;

    protected override int GetFirstPlayerInMatch()
    {
        if (!IsFirstTurnOnGame)
        {
            return WinnerFromLastMatch >= 0
                ? WinnerFromLastMatch
                : throw new GameLogicException("Starting Player not valid!");
        }

        return FindOpenerOfGame();
    }

    protected virtual void CalculateScoreOnPlayTurn()
    {
    }

    protected virtual void CalculateScoreOnMatchFinish()
    {
        int team0 = GetTeamHandsValue(0);
        int team1 = GetTeamHandsValue(1);
        if (team1 > team0)
        {
            AddScore(0, team1 - team0);
        }
        else if (team0 > team1)
        {
            AddScore(1, team0 - team1);
        }
    }

    protected void MetMatchWinningCondition()
    {
        CalculateScoreOnMatchFinish();
        if (CheckGameWinningConditionForTeam(0))
        {
            FinishGame(0, GameFinishedReason.EmptyHand);
        }
        else if (CheckGameWinningConditionForTeam(1))
        {
            FinishGame(1, GameFinishedReason.EmptyHand);
        }
        else
        {
            FinishMatch(GetBetterTeam());
        }
    }

    public bool CheckGameWinningConditionForTeam(int team) => GetTeamScore(team) >= GoalScores;

    // On equal hands the team of the player who ended the match is named.
    private int GetBetterTeam()
    {
        int team0 = GetTeamHandsValue(0);
        int team1 = GetTeamHandsValue(1);
        return team0 == team1 ? GetCurrentPlayer().Team : team0 < team1 ? 0 : 1;
    }

    // The holder of the highest double opens; with no double anywhere, the holder of the highest tile.
    private int FindOpenerOfGame()
    {
        Tile? highestDouble = null;
        Tile? highestTile = null;
        int doubleHolder = -1;
        int tileHolder = 0;
        for (int index = 0; index < Players.Count; index++)
        {
            foreach (Tile tile in Players[index].Hand)
            {
                if (tile.IsDouble && !ReferenceEquals(Higher(highestDouble, tile), highestDouble))
                {
                    highestDouble = tile;
                    doubleHolder = index;
                }

                if (!ReferenceEquals(Higher(highestTile, tile), highestTile))
                {
                    highestTile = tile;
                    tileHolder = index;
                }
            }
        }

        return doubleHolder >= 0 ? doubleHolder : tileHolder;
    }
}
