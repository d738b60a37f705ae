using Dominoes.Game.Match;
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Match.Support;

namespace Dominoes.Game.Tests.Persistence.State;

/// <summary>The game in progress reaches the store after every completed turn, not only when the window closes.</summary>
[Collection(PersistenceHost.Collection)]
public sealed class TurnSaveTests
{
    private static DominoLogic.GameMode? StoredGame(GameModeType type) =>
        DataCache.LoadData<GameState>(GameConfigCatalog.GameStateKey)!.GameModes[type].Mode;

    [Theory]
    [InlineData(GameModeType.AllFives, 2)]
    [InlineData(GameModeType.Block, 4)]
    public void EveryCompletedTurn_IsInTheStore_BeforeTheNextOneIsPlayed(GameModeType type, int players)
    {
        using var f = new MatchFixture(type, players);
        f.Build(allSeatsComputer: true).Host.Step();
        int played = 0;

        f.Host.Until(() =>
        {
            var live = f.Controller.Mode;
            if (live.Board.TilesOnBoard > played && !live.IsTurnInProgress)
            {
                played = live.Board.TilesOnBoard;
                Assert.Equal(played, StoredGame(type)!.Board.TilesOnBoard);
                Assert.Equal(live.CurrenPlayerIndex, StoredGame(type)!.CurrenPlayerIndex);
            }
            return played >= 4;
        }, 60f, "four tiles played");
    }
}
