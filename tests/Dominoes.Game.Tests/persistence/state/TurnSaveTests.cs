/*
 * Runs tables with computer seats and compares the live mode with the game state read back from
 * the data cache while the match goes on. Both tests build a MatchFixture, step the host once and
 * then put their checks inside the predicate given to Host.Until, so the assertions run each time
 * that predicate is evaluated. One follows single turns until four tiles are stored, the other
 * follows hands to the end of the game and then reads the stored statistics.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Tests.Match.Support;

namespace Dominoes.Game.Tests.Persistence.State;

/// <summary>The game in progress reaches the store after every completed turn, not only when the window closes.</summary>
public sealed class TurnSaveTests
{
    private static GameStateMode StoredMode(MatchFixture f, GameModeType type) =>
        f.Data.Cache.LoadData<GameState>(GameConfigCatalog.GameStateKey)!.GameModes[type];

    // The frame that finishes a turn leaves the save to the next one, which has less to do; so a turn is stored one
    // frame after it ends, and always before the next one ends.
    [Theory]
    [InlineData(GameModeType.AllFives, 2)]
    [InlineData(GameModeType.Block, 4)]
    public void EveryCompletedTurn_IsInTheStore_TheFrameAfterIt(GameModeType type, int players)
    {
        var f = new MatchFixture(type, players);
        f.Build(allSeatsComputer: true).Host.Step();
        // The tile count at the last turn seen to end. The variable due holds the tiles and seat
        // the store must show at the next evaluation, and null means nothing is owed.
        int played = 0;
        (int Tiles, int Seat)? due = null;

        f.Host.Until(() =>
        {
            var live = f.Controller.Mode;
            if (due is { } turn)
            {
                Assert.Equal(turn.Tiles, StoredMode(f, type).Mode!.Board.TilesOnBoard);
                Assert.Equal(turn.Seat, StoredMode(f, type).Mode!.CurrenPlayerIndex);
                due = null;
            }
            if (live.Board.TilesOnBoard > played && !live.IsTurnInProgress)
            {
                // On the frame that ends a turn the store must still show the turn before. For the
                // first tile, played is 0 and a missing stored Mode also counts as 0.
                Assert.Equal(played, StoredMode(f, type).Mode?.Board.TilesOnBoard ?? 0);
                played = live.Board.TilesOnBoard;
                due = (played, live.CurrenPlayerIndex);
            }
            return played >= 4 && due is null;
        }, 60f, "four tiles played and stored");
    }

    [Theory]
    [InlineData(GameModeType.AllFives, 4)]
    [InlineData(GameModeType.Draw, 2)]
    public void TheTurnThatEndsAHand_AndTheGame_IsInTheStore_WhileItsResultIsShown(GameModeType type, int players)
    {
        var f = new MatchFixture(type, players);
        f.ModeState.GoalScore = f.Config.GetGameMode(type).GoalsScoreOptions[0];
        f.Build(allSeatsComputer: true, autoContinue: 0.5f).Host.Step();
        int handEnds = 0;

        f.Host.Until(() =>
        {
            var live = f.Controller.Mode;
            // A game in progress without a match in progress is the pause between hands. Here the
            // store must agree in the same evaluation, with no frame of grace as for an ordinary
            // turn.
            if (live is { IsGameInPorgress: true, IsMatchInProgress: false } && StoredMode(f, type).Mode!.IsMatchInProgress)
                Assert.Fail("a hand ended, but the store still holds it in progress");
            // Counts evaluations that see the pause, not hands, so only zero or more than zero
            // means anything.
            if (live is { IsGameInPorgress: true, IsMatchInProgress: false }) handEnds++;
            return !live.IsGameInPorgress;
        }, 3600f, "the game's end");

        var stored = StoredMode(f, type);
        Assert.True(handEnds > 0, "no hand ended before the game did");
        // The end of the game clears the stored mode but keeps its statistics: one game played,
        // which is either won or lost, so the two add up to 1.
        Assert.Null(stored.Mode);
        Assert.Equal(1, stored.Statistics.Played);
        Assert.Equal(1, stored.Statistics.Won + stored.Statistics.Lost);
    }
}
