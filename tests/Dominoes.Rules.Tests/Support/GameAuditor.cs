/*
 * Listens to one game and throws as soon as its state breaks a rule. Most callbacks check what is
 * special to that moment and then call Hear, which counts and records the call and runs the checks
 * on places, board and scores. Callers set Game first, call BeginGame before each new game and
 * BeginAction before each action, and can then read Heard. The finish and callback totals run on
 * across games.
 */
using DominoLogic;

namespace Dominoes.Rules.Tests.Support;

/// <summary>
/// A handler that checks the whole game after every callback (where each tile is, the links and tails of the
/// board, scores never falling) and, after every action, that the callbacks it heard form one legal turn.
/// A failed check throws out of the game call that caused it.
/// </summary>
public sealed class GameAuditor : IGameLogicHandler
{
    private readonly List<string> _heard = [];
    private readonly int[] _lastScores = new int[2];
    /// <summary>
    /// Compares by reference, so a different tile object with the same values is not taken for a
    /// member of the set.
    /// </summary>
    private readonly Dictionary<Tile, int> _setIndex = new(ReferenceEqualityComparer.Instance);
    private List<Tile>? _indexedSet;
    /// <summary>
    /// The tile between being put on the board and leaving the hand; null at other times.
    /// </summary>
    private Tile? _inFlight;

    public GameMode Game { get; set; } = null!;

    public int GamesFinished { get; private set; }

    public int MatchesFinished { get; private set; }

    public long Callbacks { get; private set; }

    public GameFinishedReason? LastReason { get; private set; }

    /// <summary>What the current action has made the handler hear, in order.</summary>
    public IReadOnlyList<string> Heard => _heard;

    public void BeginAction() => _heard.Clear();

    /// <summary>
    /// Without this reset, a new game's zero scores would look like a fall from the last game's
    /// scores, and its finish would count as a second one.
    /// </summary>
    public void BeginGame()
    {
        Array.Clear(_lastScores);
        LastReason = null;
    }

    public void OnMatchStart() => Hear("match start");

    public void OnMatchFinish(int betterTeam)
    {
        Check(!Game.IsMatchInProgress && Game.IsGameInPorgress && !Game.IsTurnInProgress, "flags at match finish");
        // Whoever acted last, by playing out or by the final pass, must be recorded as the opener
        // of the next match.
        Check(Game.WinnerFromLastMatch == Game.CurrenPlayerIndex, "winner of the match");
        // Counts only matches after which the game goes on; a match that also ends the game
        // arrives at OnGameFinish instead.
        MatchesFinished++;
        Hear("match finish");
    }

    public void OnGameFinish(int winningTeam, GameFinishedReason reason)
    {
        Check(!Game.IsGameInPorgress && !Game.IsMatchInProgress && !Game.IsTurnInProgress, "flags at game finish");
        // -1 stands for no recorded starter, so the next game cannot take its opener from this
        // one.
        Check(Game.WinnerFromLastMatch == -1, "no starter after the game");
        Check(Game.GetTeamScore(winningTeam) >= Game.GoalScores, "winner reached the goal");
        Check(LastReason == null, "the game finishes once");
        LastReason = reason;
        GamesFinished++;
        Hear("game finish " + reason);
    }

    public void OnTakeTileFromHand(Player player, Tile tile)
    {
        Check(ReferenceEquals(player, Game.GetCurrentPlayer()), "the current player plays");
        Check(ReferenceEquals(tile, _inFlight), "the tile leaving the hand is the one just put");
        // Cleared before Hear, so the place check that follows no longer allows the tile to be in
        // the hand as well.
        _inFlight = null;
        Hear("from hand");
    }

    public void OnTakeTileFromBoneyard(Player player, Tile tile)
    {
        // A drawn tile must already be in the hand, and at its end, when the handler is told.
        Check(ReferenceEquals(player, Game.GetCurrentPlayer()) && player.Hand[^1] == tile, "drawn tile ends the current hand");
        Hear("draw");
    }

    public void OnPutTileOnBoard(Tile tile)
    {
        Check(tile.IsOnTable, "put tile is on the table");
        // Set before Hear, because at this point the tile is on the table and still in the hand,
        // and the place check has to allow it.
        _inFlight = tile;
        Hear("put");
    }

    public void OnTileBecomesSpinner(Tile tile)
    {
        Check(tile.IsSpinner && tile.IsCentric && ReferenceEquals(Game.Board.Spinner, tile), "spinner marks");
        Check(!tile.IsOnTable && Game.GetCurrentPlayer().HasTile(tile), "spinner is made before it is put");
        // Does the work of Hear without the board check. The tile is marked as centre while it is
        // still in the hand, so on an empty board that check would find one centre where it
        // expects none.
        Callbacks++;
        _heard.Add("spinner");
        CheckPlaces();
    }

    public void OnNextTurn(Player? previous, Player next)
    {
        Check(ReferenceEquals(next, Game.GetCurrentPlayer()) && !Game.IsTurnInProgress, "next turn is current");
        // The opening turn of a match has no previous player and is recorded under its own name.
        Hear(previous == null ? "first turn" : "next turn");
    }

    public void OnTurnScore(int team, IReadOnlyList<Tile> contributedTiles, int score)
    {
        // Zero scores must not be announced, and the points belong to the team of the player still
        // on turn, so the score comes before the turn moves on.
        Check(score > 0 && score % 5 == 0 && team == Game.GetCurrentPlayer().Team, "turn score");
        Check(contributedTiles.Count > 0 && contributedTiles.All(t => t.IsOnTable), "counted tiles are on the board");
        Hear("score");
    }

    private void Hear(string call)
    {
        Callbacks++;
        _heard.Add(call);
        CheckPlaces();
        CheckBoard();
        CheckScores();
        foreach (Player passed in Game.PassesInRow)
        {
            Check(Game.Players.Contains(passed), "passes hold the game's players");
        }
    }

    // Each tile of the set lies in exactly one place; only the tile being played is briefly both put and held.
    private void CheckPlaces()
    {
        List<Tile> set = Game.Set;
        Check(set.Count == 28, "set size");
        // The index is rebuilt only when the game holds another list object, which saves doing it
        // at every callback.
        if (!ReferenceEquals(_indexedSet, set))
        {
            _indexedSet = set;
            _setIndex.Clear();
            for (int index = 0; index < set.Count; index++)
            {
                _setIndex.Add(set[index], index);
            }
        }

        // One counter per tile, indexed as in the set; the size check above keeps every index
        // within the 28 slots.
        Span<int> places = stackalloc int[28];
        for (int index = 0; index < set.Count; index++)
        {
            places[index] = set[index].IsOnTable ? 1 : 0;
        }

        CountPlaces(Game.Boneyard, places);
        foreach (Player player in Game.Players)
        {
            CountPlaces(player.Hand, places);
        }

        for (int index = 0; index < set.Count; index++)
        {
            // Zero means a lost tile, and two or more a tile held twice. Two is accepted only for
            // the tile in flight, counted once on the table and once in the current hand.
            if (places[index] != 1
                && !(places[index] == 2 && ReferenceEquals(set[index], _inFlight) && Game.GetCurrentPlayer().HasTile(set[index])))
            {
                Fail($"{set[index]} is in {places[index]} places");
            }
        }
    }

    private void CountPlaces(List<Tile> tiles, Span<int> places)
    {
        foreach (Tile tile in tiles)
        {
            if (!_setIndex.TryGetValue(tile, out int index))
            {
                // Fail always throws, so the index below is used only when the lookup succeeded.
                Fail("held tile belongs to the set");
            }

            places[index]++;
        }
    }

    private void CheckBoard()
    {
        DominoLogic.Board board = Game.Board;
        // Tail state is kept twice, as a mark on each connector and through the board's branches;
        // the loop below requires both to agree.
        List<TileConnector> tails = board.GetTailConnectors();
        int onTable = 0;
        int centric = 0;
        foreach (Tile tile in Game.Set)
        {
            onTable += tile.IsOnTable ? 1 : 0;
            centric += tile.IsCentric ? 1 : 0;
            Check(tile.IsSpinner == ReferenceEquals(tile, board.Spinner), "only the spinner is one");
            TileConnector[] ends = tile.Connectors;
            for (int index = 0; index < ends.Length; index++)
            {
                TileConnector end = ends[index];
                Check(ReferenceEquals(end.Parent, tile) && end.ConnectorIndex == index, "connector belongs to its tile");
                // Tests both directions: a marked end missing from the tails and a tail without
                // its mark. The plain if builds the message only on failure, not for each of the
                // many ends checked.
                if (end.IsTail != tails.Contains(end))
                {
                    Fail($"{tile} end {index}: tail mark {end.IsTail}");
                }

                Check(!end.IsTail || tile.IsOnTable, "tails lie on placed tiles");
                if (end.Connected is { } other)
                {
                    // A link must be stored on both connectors, join equal values and lie between
                    // two placed tiles.
                    Check(ReferenceEquals(other.Connected, end), "links go both ways");
                    Check(other.Value == end.Value && tile.IsOnTable && other.Parent.IsOnTable, "joined ends match");
                }
            }
        }

        Check(board.TilesOnBoard == onTable, "tiles on board");
        Check(board.IsBoardEmpty() == (onTable == 0), "empty board has no branches");
        for (int index = 0; index < board.Branches.Count; index++)
        {
            // The list position must equal the enum value, so code may reach a branch by its
            // index.
            Check(board.Branches[index].Type == (BranchType)index, "branch order");
        }

        // An empty board has no branches, a line has two, and four are allowed only when there is
        // a spinner.
        Check(board.Branches.Count is 0 or 2 or 4 && (board.Branches.Count < 4 || board.Spinner != null), "branch count");
        // Exactly one tile is the centre once anything is on the table, and none before that.
        Check(centric == (onTable == 0 ? 0 : 1) && (board.Centric?.IsCentric ?? true), "one centre");
        Check(board.Spinner == null || (ReferenceEquals(board.Spinner, board.Centric) && board.IsSpinnerAllowed), "spinner is the centre");
    }

    private void CheckScores()
    {
        for (int team = 0; team < 2; team++)
        {
            // A team with no entry yet counts as zero.
            int score = Game.TeamScore.GetValueOrDefault(team);
            Check(score >= _lastScores[team], "team score never falls");
            _lastScores[team] = score;
        }
    }

    private static void Check(bool condition, string what)
    {
        if (!condition)
        {
            Fail(what);
        }
    }

    private static void Fail(string what) => throw new InvalidOperationException("Broken: " + what);
}
