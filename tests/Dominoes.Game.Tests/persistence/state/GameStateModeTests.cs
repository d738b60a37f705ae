/*
 * Covers what happens to the statistics when a saved game is kept, replaced or cleared. Replacing
 * a game still in progress counts it as played and lost, while a finished game leaves no count
 * behind. InProgress supplies freshly dealt games, and FinishedHumanWin plays one to its end
 * together with the state that saved it along the way.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Tests.Persistence.State;

public sealed class GameStateModeTests
{
    private readonly PersistenceHost _host = new();

    private static GameModeAllFives InProgress(int seed) =>
        RandomPlay.NewGame(new GameModeAllFives(null) { IsSpinner = true }, seed, players: 2, goalScore: 150);

    /// <summary>A whole game played out, won by the human player's team (seat 0, team 0), saved after every action as the controller does.</summary>
    private static (GameModeAllFives Game, GameStateMode State) FinishedHumanWin()
    {
        // The low goal of 50 keeps the games short. A seed whose game ends without team 0 at the
        // goal is passed over, and the next one starts with a fresh state.
        for (int seed = 1; seed < 100; seed++)
        {
            var state = new GameStateMode();
            var game = RandomPlay.NewGame(new GameModeAllFives(null) { IsSpinner = true }, seed, players: 2, goalScore: 50);
            var play = new RandomPlay(seed, drawFromBoneyard: true);
            state.KeepSavingGame(game);
            while (game.IsGameInPorgress)
            {
                play.Step(game);
                state.KeepSavingGame(game);
            }
            if (game.GetTeamScore(0) >= game.GoalScores)
            {
                return (game, state);
            }
        }
        throw new InvalidOperationException("No seed below 100 gives the human a win");
    }

    /// <summary>
    /// Keeping the same object again leaves 5 played and 3 lost; another game makes them 6 and 4.
    /// Wins stay at 2 in both cases.
    /// </summary>
    [Theory]
    [InlineData("same game kept again", false, 0)]
    [InlineData("new game replaces one in progress", true, 1)]
    public void KeepingANewGameCountsTheAbandonedOneAsLost(string what, bool newGame, int counted)
    {
        var state = new GameStateMode { Statistics = new GameStateModeStatistics { Played = 5, Won = 2, Lost = 3 } };
        var first = InProgress(seed: 1);
        state.KeepSavingGame(first);

        var next = newGame ? InProgress(seed: 2) : first;
        state.KeepSavingGame(next);

        Assert.Same(next, state.Mode);
        Assert.True(5 + counted == state.Statistics.Played, what);
        Assert.Equal(3 + counted, state.Statistics.Lost);
        Assert.Equal(2, state.Statistics.Won);
    }

    [Fact]
    public void AFinishedHumanWinIsDroppedUncountedAndStaysDroppedAfterSaving()
    {
        var (game, state) = FinishedHumanWin();
        Assert.False(game.IsGameInPorgress);

        state.ClearSavedGame();

        Assert.False(state.IsSavedGame());
        Assert.Equal(0, state.Statistics.Played);
        Assert.Equal(0, state.Statistics.Lost);

        var data = _host.Add(new GameData { Cache = _host.Cache });
        // The cleared state is put into a real GameData, so that the save and load run over a
        // state that has held a game.
        data.State.GameModes[GameModeType.AllFives] = state;
        data.SaveState();
        data.LoadState();
        Assert.False(data.GetModeState(GameModeType.AllFives)!.IsSavedGame());
        // Reads the stored record directly, to show that the game is absent from what was written
        // and not merely hidden by IsSavedGame.
        Assert.Null(_host.Cache.LoadData<GameState>(GameConfigCatalog.GameStateKey)!.GameModes[GameModeType.AllFives].Mode);
    }

    [Fact]
    public void ASavedFinishedGameReplacedByANewOneCountsNothing()
    {
        var (_, state) = FinishedHumanWin();

        // The replaced game was already over, so unlike one in progress it is not counted as
        // abandoned.
        state.KeepSavingGame(InProgress(seed: 3));

        Assert.Equal(0, state.Statistics.Played);
        Assert.Equal(0, state.Statistics.Lost);
    }
}
