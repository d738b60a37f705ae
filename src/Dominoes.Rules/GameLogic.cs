namespace DominoLogic;

/// <summary>
/// The state of one game and the rules shared by every mode. The only place that changes the game;
/// every change is reported to the handler before the call returns.
/// </summary>
public abstract class GameLogic
{
    /// <summary>An empty selection of tiles for places that need a list; it cannot be added to.</summary>
    public static readonly IReadOnlyList<Tile> EmptySet = Array.Empty<Tile>();

    private IGameLogicHandler? _handler;
    private Random? _random;

    // The tiles this object made for its own deals; every later match of the game resets and deals them again.
    // A game read back from storage brings its own tiles, so its next match makes a set of its own first.
    private Tile[]? _ownSet;

    // Where the last accepted play found its tile in the hand, so the play does not search the hand again.
    private int _checkedHandIndex = -1;

    public List<Player> Players { get; protected set; } = [];
    public List<Tile> Set { get; protected set; } = [];
    public List<Tile> Boneyard { get; protected set; } = [];
    public Board Board { get; protected set; }
    public int CurrenPlayerIndex { get; protected set; }
    public bool IsGameInPorgress { get; protected set; }
    public bool IsTurnInProgress { get; protected set; }
    public bool IsMatchInProgress { get; protected set; }
    public int GoalScores { get; protected set; }
    public int NumberOfTilesPerPlayer { get; protected set; }
    public bool IsSpinnerAllowed { get; protected set; }
    public bool IsFirstTurnOnGame { get; protected set; }
    public int WinnerFromLastMatch { get; protected set; } = -1;

    // Not an automatic property, so the saved game does not write it.
    public IGameLogicHandler? Handler => _handler;

    public Dictionary<int, int> TeamScore { get; protected set; } = [];

    // For the saved-game reader, which fills every member itself.
    protected GameLogic()
        : this(null)
    {
    }

    protected GameLogic(IGameLogicHandler? handler)
    {
        _handler = handler;
        Board = new Board(handler);
    }

    /// <summary>The deal draws from this source; unseeded unless set, so tests and replays can fix it.</summary>
    public void SetRandom(Random source) => _random = source;

    public void SetHandler(IGameLogicHandler? newHandler)
    {
        _handler = newHandler;
        Board.SetHandler(newHandler);
        foreach (Player player in Players)
        {
            player.SetHandler(newHandler);
        }
    }

    protected void CreateGame(int goalScores, int numberOfPlayers, int tilesPerPlayer, bool spinnerAllowed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(numberOfPlayers, 2);
        ArgumentOutOfRangeException.ThrowIfNegative(tilesPerPlayer);
        GoalScores = goalScores;
        NumberOfTilesPerPlayer = tilesPerPlayer;
        IsSpinnerAllowed = spinnerAllowed;
        IsFirstTurnOnGame = true;
        TeamScore = [];
        var players = new List<Player>(numberOfPlayers);
        for (int index = 0; index < numberOfPlayers; index++)
        {
            players.Add(new Player(_handler, index % 2));
        }

        Players = players;
        IsGameInPorgress = true;
        StartMatch();
    }

    public virtual void StartMatch()
    {
        if (!IsGameInPorgress)
        {
            throw new GameLogicException("You can't start match if game wasn't created!");
        }

        PrepareSet();
        Deal();
        IsTurnInProgress = false;
        IsMatchInProgress = true;
        CurrenPlayerIndex = GetFirstPlayerInMatch();
        _handler?.OnMatchStart();
        _handler?.OnNextTurn(null, GetCurrentPlayer());
    }

    public void TakeTileFromBoneyard(Tile tile)
    {
        if (IsTurnInProgress)
        {
            throw new GameLogicException("You can't take tile after playing turn!");
        }

        if (!IsMatchInProgress)
        {
            throw new GameLogicException("You can't take tile if match hasn't been started!");
        }

        int index = IndexOfBoneyardTile(tile);
        if (index < 0)
        {
            throw new GameLogicException("Boneyard doesn't contain such tile " + tile);
        }

        Boneyard.RemoveAt(index);
        Player current = GetCurrentPlayer();
        current.AddTileFromBoneyard(tile);
        _handler?.OnTakeTileFromBoneyard(current, tile);
    }

    public virtual void PlayTurn(TileConnector? tail, Tile tile) => PlayCheckedTurn(EnsureCanPlay(tail, tile), tile);

    /// <summary>
    /// Raises the error a play would raise, before anything changes, so that a rejected play leaves no trace; returns
    /// the branch the tile goes to (none on an empty board), for <see cref="PlayCheckedTurn"/>.
    /// </summary>
    protected Branch? EnsureCanPlay(TileConnector? tail, Tile tile)
    {
        if (IsTurnInProgress)
        {
            throw new GameLogicException("You have to finish current turn before doing another one!");
        }

        if (!IsMatchInProgress)
        {
            throw new GameLogicException("You can't play turn if match hasn't been started!");
        }

        _checkedHandIndex = GetCurrentPlayer().IndexOfTile(tile);
        if (_checkedHandIndex < 0)
        {
            throw new GameLogicException("Player doesn't have such tile");
        }

        return Board.EnsureCanPut(tail, tile);
    }

    /// <summary>The changes of a play that <see cref="EnsureCanPlay"/> has accepted, with the branch it returned.</summary>
    protected void PlayCheckedTurn(Branch? branch, Tile tile)
    {
        IsTurnInProgress = true;
        Board.PutCheckedTile(branch, tile);
        GetCurrentPlayer().TakeFromHandAt(_checkedHandIndex, tile);
    }

    protected void FinishTurn()
    {
        if (!IsMatchInProgress)
        {
            throw new GameLogicException("You can't finish turn if match hasn't been started!");
        }

        int previous = CurrenPlayerIndex;
        IsTurnInProgress = false;

        // The remainder only where the plain step leaves the seats; the same result as always taking it.
        int next = previous + 1;
        CurrenPlayerIndex = (uint)next < (uint)Players.Count ? next : next % Players.Count;
        IsFirstTurnOnGame = false;
        _handler?.OnNextTurn(Players[previous], GetCurrentPlayer());
    }

    protected void FinishMatch(int betterTeam)
    {
        IsTurnInProgress = false;
        IsMatchInProgress = false;
        WinnerFromLastMatch = CurrenPlayerIndex;
        _handler?.OnMatchFinish(betterTeam);
    }

    protected void FinishGame(int winningTeam, GameFinishedReason reason)
    {
        IsGameInPorgress = false;
        IsTurnInProgress = false;
        IsMatchInProgress = false;
        WinnerFromLastMatch = -1;
        _handler?.OnGameFinish(winningTeam, reason);
    }

    protected void AddScore(int team, int points) =>
        TeamScore[team] = TeamScore.GetValueOrDefault(team) + points;

    /// <summary>The tiles the player may play now; on an empty board after the first turn this is the hand itself.</summary>
    public IReadOnlyList<Tile> GetPlayableTilesForTurn(Player player)
    {
        if (!Board.IsBoardEmpty())
        {
            return GetPlayableTilesForTurn(player, []);
        }

        if (IsFirstTurnOnGame)
        {
            Tile? opening = GetHighestDoubleOrTile(player);
            return opening == null ? EmptySet : [opening];
        }

        return player.Hand;
    }

    /// <summary>
    /// The same tiles, in the same order, written into <paramref name="playable"/> (cleared first) and returned: for
    /// callers that ask every turn and keep one list. On an empty board after the first turn it holds a copy of the hand.
    /// </summary>
    public List<Tile> GetPlayableTilesForTurn(Player player, List<Tile> playable)
    {
        playable.Clear();
        List<Tile> hand = player.Hand;
        if (!Board.IsBoardEmpty())
        {
            int tailValues = Board.TailValueMask();
            for (int index = 0; index < hand.Count; index++)
            {
                Tile tile = hand[index];
                int ends = tile.EndValueMask();
                if (tailValues >= 0 && ends >= 0 ? (ends & tailValues) != 0 : Board.FitsAnyTail(tile))
                {
                    playable.Add(tile);
                }
            }
        }
        else if (IsFirstTurnOnGame)
        {
            if (GetHighestDoubleOrTile(player) is { } opening)
            {
                playable.Add(opening);
            }
        }
        else
        {
            playable.AddRange(hand);
        }

        return playable;
    }

    public Tile? GetHighestDoubleOrTile(Player player)
    {
        Tile? highestDouble = null;
        Tile? highestTile = null;
        foreach (Tile tile in player.Hand)
        {
            if (tile.IsDouble)
            {
                highestDouble = Higher(highestDouble, tile);
            }
            else
            {
                highestTile = Higher(highestTile, tile);
            }
        }

        return highestDouble ?? highestTile;
    }

    public bool IsPlayersTurn(Player? player)
    {
        if (player == null)
        {
            throw new ArgumentException("Player can't be null!");
        }

        return ReferenceEquals(player, GetCurrentPlayer());
    }

    public Player GetCurrentPlayer() => Players[CurrenPlayerIndex];

    public virtual int GetTeamScore(int team) => TeamScore.GetValueOrDefault(team);

    public List<Player> GetTeammates(int team)
    {
        var teammates = new List<Player>();
        foreach (Player player in Players)
        {
            if (player.Team == team)
            {
                teammates.Add(player);
            }
        }

        return teammates;
    }

    public virtual int GetTeamHandsValue(int team)
    {
        int value = 0;
        foreach (Player player in Players)
        {
            if (player.Team == team)
            {
                value += player.GetHandValue();
            }
        }

        return value;
    }

    protected abstract int GetFirstPlayerInMatch();

    /// <summary>Keeps the earlier tile on equal values.</summary>
    protected static Tile Higher(Tile? kept, Tile candidate) =>
        kept == null || candidate.FullValue > kept.FullValue ? candidate : kept;

    // The set in the order 0-0, 0-1, ... 6-6 as fresh tiles, an empty boneyard, an empty board and empty hands.
    // The first deal makes them; later deals reset and refill the same objects, which only this object has filled.
    private void PrepareSet()
    {
        if (_ownSet == null)
        {
            _ownSet = CreateSet();
            Set = [.. _ownSet];
            Boneyard = new List<Tile>(_ownSet.Length);
            Board = new Board(_handler);
            foreach (Player player in Players)
            {
                player.SetNewHand(new List<Tile>(NumberOfTilesPerPlayer));
            }
        }
        else
        {
            foreach (Tile tile in _ownSet)
            {
                tile.ResetForNewMatch();
            }

            if (!HoldsInOrder(Set, _ownSet))
            {
                Set.Clear();
                Set.AddRange(_ownSet);
            }

            Boneyard.Clear();
            Board.ResetForNewMatch(_handler);
            foreach (Player player in Players)
            {
                player.Hand.Clear();
            }
        }

        Board.IsSpinnerAllowed = IsSpinnerAllowed;
    }

    private static bool HoldsInOrder(List<Tile> list, Tile[] tiles)
    {
        if (list.Count != tiles.Length)
        {
            return false;
        }

        for (int index = 0; index < tiles.Length; index++)
        {
            if (!ReferenceEquals(list[index], tiles[index]))
            {
                return false;
            }
        }

        return true;
    }

    private static Tile[] CreateSet()
    {
        var set = new Tile[28];
        int made = 0;
        for (int first = Tile.MinDots; first <= Tile.MaxDots; first++)
        {
            for (int second = first; second <= Tile.MaxDots; second++)
            {
                set[made++] = new Tile(first, second);
            }
        }

        return set;
    }

    private int IndexOfBoneyardTile(Tile tile)
    {
        for (int index = 0; index < Boneyard.Count; index++)
        {
            if (ReferenceEquals(Boneyard[index], tile))
            {
                return index;
            }
        }

        return -1;
    }

    // Deals from the set: each tile taken at a uniformly random position among those left, which keep their set order,
    // then the tiles left are shuffled into the boneyard. Positions are moved instead of tiles, which is cheaper and
    // draws the same random numbers in the same order.
    private void Deal()
    {
#pragma warning disable RS0030 // a game nobody seeded deals from fresh entropy
        _random ??= new Random();
#pragma warning restore RS0030
        int left = Set.Count;
        Span<int> positions = left <= 64 ? stackalloc int[left] : new int[left];
        for (int position = 0; position < left; position++)
        {
            positions[position] = position;
        }

        foreach (Player player in Players)
        {
            List<Tile> hand = player.Hand;
            for (int dealt = 0; dealt < NumberOfTilesPerPlayer && left > 0; dealt++)
            {
                int index = _random.Next(left);
                hand.Add(Set[positions[index]]);
                left--;
                positions[(index + 1)..(left + 1)].CopyTo(positions[index..]);
            }
        }

        // Left in the set's order, every draw would take the lowest tile left, and the face-down tiles would give away
        // their values. Shuffled after the hands, so a seed deals the same hands it always did.
        for (int last = left - 1; last > 0; last--)
        {
            int pick = _random.Next(last + 1);
            (positions[last], positions[pick]) = (positions[pick], positions[last]);
        }

        for (int position = 0; position < left; position++)
        {
            Boneyard.Add(Set[positions[position]]);
        }
    }
}
