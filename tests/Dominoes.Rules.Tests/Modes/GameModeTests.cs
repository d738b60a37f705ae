/*
 * Plays short scripted positions through the three game modes and compares scores, flags, openers
 * and the exact order of handler calls. Nearly every test goes through Start, which deals a game,
 * lays a written position over the deal and empties the call record, so that only the test's own
 * moves are seen. The position text usually includes "later", which turns off the first-turn
 * state. Expected numbers follow from the tiles in the text, not from the random deal.
 */
using Dominoes.Rules.Tests.Support;
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Rules.Tests.Modes;

public class GameModeTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so recorded calls never carry
    /// over from one case to the next.
    /// </summary>
    private readonly RecordingHandler _handler = new();

    /// <summary>
    /// Opens up the protected choice of opener, so it can be asked on a fixed position without
    /// starting a match.
    /// </summary>
    private sealed class OpenerProbe(IGameLogicHandler? handler) : GameModeDraw(handler)
    {
        public int Opener() => GetFirstPlayerInMatch();
    }

    /// <summary>
    /// The order matters: the random source and the spinner option are set before the deal, and the
    /// handler knows its game before StartGameMode can call it. The position goes on last because
    /// it needs a dealt game.
    /// </summary>
    private T Start<T>(T game, int players, int goal = 100, bool spinner = false, string? position = null)
        where T : GameMode
    {
        game.SetRandom(new Random(7));
        game.IsSpinner = spinner;
        _handler.Game = game;
        game.StartGameMode(goal, players);
        if (position != null)
        {
            Position.Parse(position).ApplyTo(game);
        }

        // Drops what the deal and the position made the handler record, so tests can compare the
        // whole list with their own moves.
        _handler.Calls.Clear();
        return game;
    }

    private GameMode Start(string mode, int players, int goal = 100, bool spinner = false, string? position = null) =>
        mode switch
        {
            "AllFives" => Start(new GameModeAllFives(_handler), players, goal, spinner, position),
            "Draw" => Start(new GameModeDraw(_handler), players, goal, spinner, position),
            _ => Start(new GameModeBlock(_handler), players, goal, spinner, position),
        };

    /// <summary>
    /// Two seats take the first tile count and three or four take the second. With 9 and 6, two
    /// players hold 9 each, while four hold 6 each, 24 of the 28 tiles.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 5, 7)]
    [InlineData(3, 7, 5, 5)]
    [InlineData(4, 7, 5, 5)]
    [InlineData(2, 9, 6, 9)]
    [InlineData(4, 9, 6, 6)]
    public void StartGameMode_DealsBySeatCount(int players, int forTwo, int forMore, int dealt)
    {
        var game = new GameModeBlock(_handler) { DrawTilesFor2Players = forTwo, DrawTilesForMoreThan2Players = forMore };
        Start(game, players, goal: 150, spinner: true);

        Assert.All(game.Players, p => Assert.Equal(dealt, p.Hand.Count));
        Assert.Equal(dealt, game.NumberOfTilesPerPlayer);
        Assert.Equal(150, game.GoalScores);
        Assert.True(game.IsSpinnerAllowed && game.Board.IsSpinnerAllowed);
        Assert.True(game.IsGameInPorgress && game.IsMatchInProgress && game.IsFirstTurnOnGame);
    }

    /// <summary>
    /// Any double beats any plain tile: 0-0 opens ahead of 5-6. Without doubles the highest sum
    /// decides, so 5-6 with 11 beats 4-6 with 10. On equal sums, such as 3-6 and 4-5, the lower
    /// seat opens, whichever of the two tiles it holds. With no tiles at all the answer is seat 0.
    /// </summary>
    [Theory]
    [InlineData(2, "p0 5-5 | p1 6-6", 1)]
    [InlineData(4, "p0 4-6 | p1 1-2 | p2 0-3 | p3 5-6", 3)]
    [InlineData(2, "p0 5-6 4-6 | p1 0-0", 1)]
    [InlineData(3, "p0 3-6 | p1 4-5 | p2 1-2", 0)]
    [InlineData(3, "p0 1-2 | p1 4-5 | p2 3-6", 1)]
    [InlineData(2, "p0 | p1", 0)]
    public void FirstMatch_IsOpenedByTheHighestDouble_ElseTheHighestTile(int players, string position, int opener)
    {
        OpenerProbe game = Start(new OpenerProbe(_handler), players, position: position);

        Assert.Equal(opener, game.Opener());
    }

    [Fact]
    public void LaterMatch_WithoutARecordedStarter_Fails()
    {
        // "later" makes the opener come from the last match rather than from the hands, and -1
        // means that no seat was recorded.
        OpenerProbe game = Start(new OpenerProbe(_handler), 2, position: "later");
        Members.Set(game, nameof(GameLogic.WinnerFromLastMatch), -1);

        Assert.Equal("Starting Player not valid!", Assert.Throws<GameLogicException>(() => game.Opener()).Message);
    }

    /// <summary>
    /// A double at an open end counts both halves: 3-3 to the left of 3-4 gives 6 + 4 = 10. An
    /// inner tile stops counting once both its sides are covered: 5-5 with 5-6 and 4-5 leaves 6 + 4
    /// = 10. A count that is not a multiple of five, such as 3 + 4 = 7, scores nothing.
    /// </summary>
    public static TheoryData<bool, string, string, int, int, string> PlayScores => new()
    {
        // spinner, position (p0 to play), move, count, team 0 gain, tiles counted
        { false, "p0 5-5 1-2 | later", "5-5", 10, 10, "5-5" },
        { true, "p0 5-5 1-2 | later", "5-5", 10, 10, "5-5" },
        { false, "p0 2-3 1-2 | later", "2-3", 5, 5, "2-3" },
        { false, "p0 4-6 1-2 | later", "4-6", 10, 10, "4-6" },
        { false, "p0 0-5 1-2 | later", "0-5", 5, 5, "0-5" },
        { true, "p0 4-5 1-2 | board 5-5 L5-6", "R4-5", 10, 10, "5-6 4-5" },
        { false, "p0 3-3 1-2 | board 3-4 | later", "L3-3", 10, 10, "3-3 3-4" },
        { false, "p0 4-5 1-2 | board 3-5 | later", "R4-5", 7, 0, "" },
        { true, "p0 0-6 1-2 | board 6-6 L6-5", "R0-6", 5, 5, "5-6 0-6" },
        { true, "p0 4-4 1-2 | board 1-4", "R4-4", 9, 0, "" },
    };

    [Theory]
    [MemberData(nameof(PlayScores))]
    public void AllFives_PlayScoresTheOpenEndsWhenTheyMakeFives(bool spinner, string position, string move, int count, int gain, string counted)
    {
        var game = (GameModeAllFives)Start("AllFives", 2, spinner: spinner, position: position);
        // A move that starts with a digit is the opening tile and has no branch. Otherwise the
        // first letter picks the branch and the rest names the tile.
        Tile tile = TileText.Find(game, char.IsDigit(move[0]) ? move : move[1..]);
        TileConnector? tail = char.IsDigit(move[0]) ? null : game.Board.Branches.Single(b => b.Type == TileText.BranchOf(move[0])).Tail;
        // An opening tile has no tail to predict on, so -1 only fills the variable and is not
        // compared.
        int predicted = tail == null ? -1 : game.PredictScoreIfPutTile(tail, tile);
        string before = TileText.TailValues(game.Board);

        if (tail != null)
        {
            // Predicting must leave the board as it was, since the real play follows on the same
            // game.
            Assert.Equal(before, TileText.TailValues(game.Board));
            Assert.Equal(count, predicted);
            // Despite its name, this prediction returns the full count when five divides it, not
            // the quotient: 10 stays 10, and 7 becomes 0.
            Assert.Equal(count % 5 == 0 ? count : 0, game.PredictScoreIfPutTileDividedBy5(tail, tile));
        }

        game.PlayTurn(tail, tile);

        Assert.Equal(count, game.LastScoreOnBoard);
        Assert.Equal(gain, game.GetTeamScore(0));
        // A play that gains nothing must not raise a score call at all, not even one with zero.
        Assert.Equal(gain == 0 ? "" : $"score 0 {gain}", _handler.Calls.SingleOrDefault(c => c.StartsWith("score")) ?? "");
        Assert.Equal(counted, gain == 0 ? "" : TileText.Of(_handler.LastTurnScoreTiles));
    }

    [Fact]
    public void AllFives_TurnScore_ComesAfterTheTileLeavesTheHand_AndGoesToThePlayersTeam()
    {
        // Seat 1 keeps 1-1 after the play, so the turn passes on instead of the match ending. Its
        // 2 + 3 = 5 points go to team 1.
        var game = (GameModeAllFives)Start("AllFives", 4, position: "p1 2-3 1-1 | turn 1 | later");

        game.PlayTurn(null, TileText.Find(game, "2-3"));

        Assert.Equal(["put 2-3", "from hand 1 2-3", "score 1 5", "next 1->2"], _handler.Calls);
        Assert.Equal(5, game.GetTeamScore(1));
    }

    /// <summary>
    /// Remainders 1 and 2 round down, 3 and 4 round up: 12 becomes 10 and 13 becomes 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    [InlineData(12, 10)]
    [InlineData(13, 15)]
    [InlineData(17, 15)]
    [InlineData(18, 20)]
    [InlineData(25, 25)]
    public void RoundToFive_TakesTheNearestMultiple(int value, int rounded)
    {
        Assert.Equal(rounded, GameModeAllFives.RoundToFive(value));
    }

    /// <summary>
    /// The team with fewer points left gains the difference: hands of 3 and 12 give 9 in Draw.
    /// AllFives rounds each team's sum before subtracting, so 3 and 12 become 5 and 10 and give 5,
    /// where rounding the 9 would give 10. With four seats, 0 and 2 play against 1 and 3: 8 against
    /// 4. Equal sums score nothing and report team 1.
    /// </summary>
    [Theory]
    // mode, players, hands, team 0 score, team 1 score, better team
    [InlineData("AllFives", 2, "p0 1-2 | p1 6-6", 5, 0, 0)]
    [InlineData("Draw", 2, "p0 1-2 | p1 6-6", 9, 0, 0)]
    [InlineData("Block", 2, "p0 | p1 6-6 0-5", 17, 0, 0)]
    [InlineData("Block", 2, "p0 6-6 0-5 | p1", 0, 17, 1)]
    [InlineData("Draw", 2, "p0 1-2 | p1 0-3", 0, 0, 1)]
    [InlineData("Draw", 4, "p0 1-1 | p1 2-2 | p2 3-3 | p3 0-0", 0, 4, 1)]
    [InlineData("AllFives", 4, "p0 1-1 | p1 2-2 | p2 3-3 | p3 0-0", 0, 5, 1)]
    public void BlockedMatch_ScoresTheHandDifference_AndTheLastToPassOpensTheNext(
        string mode, int players, string hands, int score0, int score1, int better)
    {
        GameMode game = Start(mode, players, position: hands + " | board 4-4 | later");
        for (int pass = 0; pass < players; pass++)
        {
            game.PassTurn();
        }

        int last = players - 1;
        // Each pass but the last hands over the turn. The last one ends the match instead, so no
        // next-turn call follows it.
        Assert.Equal([.. Enumerable.Range(0, last).Select(i => $"next {i}->{i + 1}"), $"match finish {better}"], _handler.Calls);
        Assert.Equal(game.Players, game.PassesInRow);
        Assert.Equal(score0, game.GetTeamScore(0));
        Assert.Equal(score1, game.GetTeamScore(1));
        // The opener of the next match is the last seat to pass, even when the other team has the
        // better hands.
        Assert.Equal(last, game.WinnerFromLastMatch);
        Assert.False(game.IsMatchInProgress);

        game.StartMatch();

        Assert.Equal(last, game.CurrenPlayerIndex);
        Assert.Equal(score0, game.GetTeamScore(0));
    }

    /// <summary>
    /// Seat 2 keeps 6-6 after playing, so the match goes on and seat 3 is next. The play empties
    /// the list, because only an unbroken run of passes blocks a match.
    /// </summary>
    [Fact]
    public void Passes_HoldThePlayersThemselves_UntilAPlay()
    {
        GameMode game = Start("Draw", 4, position: "p0 1-2 | p1 1-3 | p2 4-5 6-6 | p3 1-1 | board 4-4 | later");
        game.PassTurn();
        game.PassTurn();

        Assert.Equal([game.Players[0], game.Players[1]], game.PassesInRow);

        game.PlayTurn(game.Board.Branches[0].Tail, TileText.Find(game, "4-5"));

        Assert.Empty(game.PassesInRow);
        Assert.Equal(3, game.CurrenPlayerIndex);
    }

    [Fact]
    public void RejectedPlay_DoesNotForgetThePasses()
    {
        GameMode game = Start("Block", 2, position: "p0 1-2 | p1 2-3 4-5 | board 4-4 | later");
        game.PassTurn();
        _handler.Calls.Clear();

        // 2-3 has no 4 to join to 4-4. The refusal must come before any state changes: the earlier
        // pass stays counted, no turn is left open and the handler hears nothing, so the same
        // player can still play 4-5.
        Assert.Throws<GameLogicException>(() => game.PlayTurn(game.Board.Branches[0].Tail, TileText.Find(game, "2-3")));

        Assert.Same(game.Players[0], Assert.Single(game.PassesInRow));
        Assert.False(game.IsTurnInProgress);
        Assert.Empty(_handler.Calls);

        game.PlayTurn(game.Board.Branches[0].Tail, TileText.Find(game, "4-5"));
        Assert.Empty(game.PassesInRow);
    }

    /// <summary>
    /// Two passes end the match for two seats. A third must throw before it touches the list, which
    /// still holds the passes of the finished match.
    /// </summary>
    [Fact]
    public void PassBetweenMatches_FailsAndIsNotCounted()
    {
        GameMode game = Start("Block", 2, position: "p0 1-2 | p1 2-3 | board 4-4 | later");
        game.PassTurn();
        game.PassTurn();
        _handler.Calls.Clear();

        var error = Assert.Throws<GameLogicException>(game.PassTurn);

        Assert.Equal("You can't finish turn if match hasn't been started!", error.Message);
        Assert.Equal(2, game.PassesInRow.Count);
        Assert.Empty(_handler.Calls);
    }

    /// <summary>
    /// Seat 1 is left with 12 + 5 = 17 points. Block gives 17, which wins at goal 17 but not at 18;
    /// AllFives rounds to 15, which wins at 15 but not at 20.
    /// </summary>
    [Theory]
    [InlineData("Block", 17, true)]
    [InlineData("Block", 18, false)]
    [InlineData("AllFives", 15, true)]
    [InlineData("AllFives", 20, false)]
    public void ReachingTheGoalExactly_WinsAtTheMatchEnd(string mode, int goal, bool wins)
    {
        GameMode game = Start(mode, 2, goal: goal, position: "p0 | p1 6-6 0-5 | board 4-4 | later");
        var seen = new List<string>();
        // Reads the game's state inside the callback, which shows that the flags and the recorded
        // starter are already updated when the handler is told.
        _handler.AfterEachCall = call => seen.Add($"{call} {game.IsGameInPorgress} {game.WinnerFromLastMatch}");

        game.PassTurn();
        game.PassTurn();

        // A win from a blocked match also carries the reason EmptyHand. It clears the starter to
        // -1, while an ordinary match end records seat 1, the last to pass.
        Assert.Equal(wins ? "game finish 0 EmptyHand False -1" : "match finish 0 True 1", seen[^1]);
        Assert.Equal(wins, game.CheckGameWinningConditionForTeam(0));
    }

    /// <summary>
    /// The 10 points for 5-5 reach the goal during the turn, so the game ends there. The opponent's
    /// 21 points in hand are not added, and the score stays at 10.
    /// </summary>
    [Fact]
    public void AllFives_LastTileThatReachesTheGoal_EndsTheGameWithoutMatchScore()
    {
        GameMode game = Start("AllFives", 2, goal: 10, position: "p0 5-5 | p1 6-6 4-5 | later");

        game.PlayTurn(null, TileText.Find(game, "5-5"));

        Assert.Equal(["put 5-5", "from hand 0 5-5", "score 0 10", "game finish 0 ScoreGoalReached"], _handler.Calls);
        Assert.Equal(10, game.TeamScore[0]);
        Assert.False(game.IsGameInPorgress || game.IsMatchInProgress || game.IsTurnInProgress);
    }

    /// <summary>
    /// The play leaves 3 + 1 = 4 open and scores nothing. The empty hand then earns the opponent's
    /// 12 + 9 = 21, rounded to 20, which meets the goal. Hand points raise no score call of their
    /// own.
    /// </summary>
    [Fact]
    public void AllFives_DominoBelowTheGoal_ScoresTheRoundedHands_AndMayThenEndTheGame()
    {
        GameMode game = Start("AllFives", 2, goal: 20, position: "p0 1-5 | p1 6-6 4-5 | board 3-5 | later");

        game.PlayTurn(game.Board.Branches[1].Tail, TileText.Find(game, "1-5"));

        Assert.Equal(["put 1-5", "from hand 0 1-5", "game finish 0 EmptyHand"], _handler.Calls);
        Assert.Equal(20, game.GetTeamScore(0));
    }

    /// <summary>
    /// Seat 1 plays on the right end, then seat 0 empties its hand on the left. The 1-1 still held
    /// by seat 1 gives team 0 its 2 points.
    /// </summary>
    [Fact]
    public void Domino_WithoutGoal_EndsTheMatch_AndThePlayerWhoDominoedOpensTheNext()
    {
        GameMode game = Start("Draw", 2, goal: 100, position: "p0 3-4 | p1 5-6 1-1 | board 3-5 | turn 1 | later");

        game.PlayTurn(game.Board.Branches[1].Tail, TileText.Find(game, "5-6"));
        game.PlayTurn(game.Board.Branches[0].Tail, TileText.Find(game, "3-4"));

        Assert.Equal(["put 5-6", "from hand 1 5-6", "next 1->0", "put 3-4", "from hand 0 3-4", "match finish 0"], _handler.Calls);
        Assert.Equal(2, game.GetTeamScore(0));
        Assert.Equal(0, game.WinnerFromLastMatch);
        game.StartMatch();
        Assert.Equal(0, game.CurrenPlayerIndex);
        Assert.False(game.IsFirstTurnOnGame);
    }

    /// <summary>
    /// The open ends are 6 on the left, 4 on the right and 5 on each spinner side. Playing 3-5 on
    /// top replaces that side with 3, and the untouched bottom 5 is left out, so the count is 13
    /// and the score 0.
    /// </summary>
    [Fact]
    public void AllFives_Prediction_OnASpinnerSide_CountsOnlyTheLine()
    {
        var game = (GameModeAllFives)Start("AllFives", 2, spinner: true, position: "p0 3-5 1-2 | board 5-5 L5-6 R5-4");
        TileConnector top = game.Board.Branches.Single(b => b.Type == BranchType.Top).Tail;

        Assert.Equal(6 + 4 + 3, game.PredictScoreIfPutTile(top, TileText.Find(game, "3-5")));
        Assert.Equal(0, game.PredictScoreIfPutTileDividedBy5(top, TileText.Find(game, "3-5")));
    }
}
