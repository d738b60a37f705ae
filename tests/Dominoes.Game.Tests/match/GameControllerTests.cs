/*
 * Drives GameController through a MatchFixture and checks how it starts, resumes and ends games. A
 * test sets up the saved state first, then calls Build and steps one frame, or calls Load with a
 * position string, and reads the results from the fixture's event log, fake table and saved mode
 * state. That order matters, because the controller decides between dealing and resuming from the
 * state it finds. HumanPlays, borrowed from AiControllerTests, makes the human's move; the
 * computer's moves come from stepping frames.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Tests.Match.Actors;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Game.Tests.Match;

public class GameControllerTests
{
    [Fact]
    public void NewGame_DealsAMatch_KeepsItSaved_AndBuildsTableAndSeats()
    {
        var f = new MatchFixture(GameModeType.Draw);
        f.Build();
        f.Host.Step();

        // Drops the from-hand events before taking two, so the check is about the order of
        // match-start and next-turn alone.
        Assert.Equal(["match-start", "next-turn"], f.Log.Events.Select(e => e.Name).Where(n => n is not "from-hand").Take(2));
        Assert.Same(f.Controller.Mode, f.ModeState.Mode);
        Assert.IsType<GameModeDraw>(f.Controller.Mode);
        Assert.Equal(7, f.Controller.Mode.Players[0].Hand.Count);
        Assert.Equal(f.Controller.Mode.Set, f.Table.Views);
        Assert.Equal("clear", f.Table.Calls[0]);
        // Dealing a game does not count it as played; the count goes up when a game ends or is
        // abandoned.
        Assert.Equal(0, f.ModeState.Statistics.Played);
    }

    [Fact]
    public void NewGame_OverASavedGameInProgress_CountsThatGameLost()
    {
        var f = new MatchFixture(GameModeType.Block);
        f.Load("p0 3-6 | p1 0-1 | board 6-6");
        // Keeps the old game object, so that the checks below can tell a new game from the old one
        // reused.
        GameMode abandoned = f.Controller.Mode;

        f.Controller.StartGame();

        Assert.NotSame(abandoned, f.Controller.Mode);
        Assert.Same(f.Controller.Mode, f.ModeState.Mode);
        Assert.Equal((1, 1, 0), (f.ModeState.Statistics.Played, f.ModeState.Statistics.Lost, f.ModeState.Statistics.Won));
    }

    [Fact]
    public void LoadGame_WithoutSavedGame_Fails()
    {
        var f = new MatchFixture(GameModeType.Block);
        f.Build();
        f.Host.Step();
        // The first step has already stored a new game, so it must be removed here for LoadGame to
        // find nothing.
        f.ModeState.Mode = null;

        var error = Assert.Throws<InvalidOperationException>(f.Controller.LoadGame);
        Assert.Equal("There is no saved game to load it!", error.Message);
    }

    [Fact]
    public void LoadGame_SavedBetweenMatches_DealsTheNextMatch()
    {
        var f = new MatchFixture(GameModeType.Block);
        GameMode saved = f.CreateGame("p0 3-6 | p1 0-1 1-2 | board 6-6");
        // Plays on the rules object before any controller exists. The 3-6 empties seat 0's hand,
        // and the tiles left in seat 1's hand, 0-1 and 1-2, give team 0 its 1 + 3 = 4 points. The
        // match is over but the game is not.
        saved.PlayTurn(saved.Board.FindAnyTailForTile(saved.Players[0].Hand[0]), saved.Players[0].Hand[0]);
        Assert.False(saved.IsMatchInProgress);
        Assert.Equal(4, saved.GetTeamScore(Team.Team0));
        f.ModeState.KeepSavingGame(saved);

        f.Build();
        f.Host.Step();

        // A finished match is not restored but followed by a new deal in the same GameMode, so the
        // 4 points and the Player objects carry over.
        Assert.Equal(1, f.Log.Count("match-start"));
        Assert.Equal(0, f.Log.Count("match-load"));
        Assert.Same(saved, f.Controller.Mode);
        Assert.True(saved.IsMatchInProgress);
        Assert.Equal(4, saved.GetTeamScore(Team.Team0));
        Assert.Same(saved.Players[0], f.Human.PlayerReference);
    }

    [Fact]
    public void LoadGame_InTheMiddleOfAMatch_RestoresTableAndSeats_AndRestartsTheTurnWithoutScoreWait()
    {
        var f = new MatchFixture(GameModeType.AllFives);
        // The computer is to play; the open ends 0 and 5 show that the last play scored.
        f.Load("p0 4-4 | p1 0-1 2-3 | board 0-5 | turn 1");

        Assert.Equal(1, f.Log.Count("match-load"));
        Assert.Equal(0, f.Log.Count("match-start"));
        // Resuming clears the table before laying out the board around 0-5; no other table call is
        // expected.
        Assert.Equal(["clear", "organize " + f.Tile("0-5")], f.Table.Calls);
        Assert.Equal(f.Controller.Mode.Set, f.Table.Views);
        Assert.Equal(2, f.Actors.Count);
        Assert.IsType<AiController>(f.Actors.Get(f.Controller.Mode.Players[1]));

        f.Host.Until(() => f.Log.Count("play") == 1, 3f);
        // Frame 1 is the load, and 0.7 s at 0.05 s a frame is 14 more. With the score wait of 1.0
        // s the play would come 20 frames later.
        Assert.Equal(1 + 14, f.Frame); // the decision delay alone
    }

    public static TheoryData<string, string, int, int> GameEnds => new()
    {
        // The last tile empties the hand; the other hand's pips reach the goal of 1 for the player's team.
        { "human team wins", "p0 3-6 | p1 0-1 1-2 | board 6-6 | goal 1", Team.Team0, 4 },
        { "computer team wins", "p0 0-1 1-2 | p1 3-6 | board 6-6 | goal 1 | turn 1", Team.Team1, 0 },
    };

    [Theory]
    [MemberData(nameof(GameEnds))]
    public void GameEnd_UpdatesStatisticsAndLevelOnce_DropsTheSavedGame_AndAnnouncesTheWinner(
        string what, string position, int winner, int playerTeamScore)
    {
        var f = new MatchFixture(GameModeType.Block);
        // Starting values that are not zero show whether the end adds to them or overwrites them:
        // Played goes from 5 to 6, and HighestScore becomes 4 after the win but stays 2 after the
        // loss.
        f.ModeState.Statistics.HighestScore = 2;
        f.ModeState.Statistics.Played = 5;
        f.Data.State.Ai.DifficultyLevel = AiDifficultyLevel.Normal;
        f.Load(position);
        // In the second row the turn is the computer's, which plays its 3-6 unaided once frames
        // run.
        if (Position.Parse(position).Turn == 0) AiControllerTests.HumanPlays(f, "3-6");
        f.Host.Until(() => f.Log.Count("game-finished") == 1, 3f, what);
        // Runs on after the end, so that a second announcement or statistics update would show
        // below.
        f.Host.Step(60);

        Assert.Equal([(winner, GameFinishedReason.EmptyHand)], f.Log.GameFinishes);
        var statistics = f.ModeState.Statistics;
        bool won = winner == Team.Team0;
        Assert.Equal((6, won ? 1 : 0, won ? 0 : 1), (statistics.Played, statistics.Won, statistics.Lost));
        Assert.Equal(Math.Max(2, playerTeamScore), statistics.HighestScore);
        Assert.False(f.ModeState.IsSavedGame());
        Assert.False(f.Controller.TurnScoreOnPrevTurn);
        // From Normal with a tracker of 0, a second update would have changed the level.
        Assert.Equal((AiDifficultyLevel.Normal, won ? 1 : -1), (f.Data.State.Ai.DifficultyLevel, f.Data.State.Ai.WinLoseTracker));
    }

    /// <summary>
    /// Three players get the same four-seat order as four; the last seat then has no player index.
    /// Two players face each other.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { ActorSeatType.Bottom, ActorSeatType.Top })]
    [InlineData(3, new[] { ActorSeatType.Bottom, ActorSeatType.Left, ActorSeatType.Top, ActorSeatType.Right })]
    [InlineData(4, new[] { ActorSeatType.Bottom, ActorSeatType.Left, ActorSeatType.Top, ActorSeatType.Right })]
    public void SeatsOrderFor_GivesTheSeatOfEachPlayerIndex(int players, ActorSeatType[] seats) =>
        Assert.Equal(seats, GameController.SeatsOrderFor(players));

    [Fact]
    public void Spinner_IsShownOnItsView()
    {
        var f = new MatchFixture(GameModeType.AllFives);
        f.Load("p0 5-5 1-2 | p1 0-1 | board 0-5");
        AiControllerTests.HumanPlays(f, "5-5");
        // No frame is stepped after the play, so the table calls must be made during the play
        // itself. The layout's centre also moves, from 0-5 at the load to the double 5-5.
        Assert.Contains("spinner " + f.Tile("5-5"), f.Table.Calls);
        Assert.Equal("organize " + f.Tile("5-5"), f.Table.Calls[^1]);
    }
}
