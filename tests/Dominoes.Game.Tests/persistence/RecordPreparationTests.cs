using Dominoes.Game.Persistence.Serialization;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>Preparing a record reaches every class a save of it can hold, so none is first shaped inside a frame.</summary>
public sealed class RecordPreparationTests
{
    [Fact]
    public void TheGameRecord_ReachesListElements_DictionaryValues_AndEveryRulesClassUnderItsBase()
    {
        var prepared = new StoredJsonSerializer().Prepare(typeof(GameState));

        // Through a dictionary's values, a list's elements (met only when a game ends), and a base type's subclasses.
        Assert.Contains(typeof(GameStateMode), prepared);
        Assert.Contains(typeof(RecentGame), prepared);
        Assert.Contains(typeof(HandMove), prepared);
        Assert.Contains(typeof(GameModeAllFives), prepared);
        Assert.Contains(typeof(GameModeDraw), prepared);
        Assert.Contains(typeof(GameModeBlock), prepared);
        Assert.Contains(typeof(TileConnector), prepared);
        // Nothing the record cannot hold: the walk follows declared members only.
        Assert.DoesNotContain(typeof(Dominoes.Game.Match.GameController), prepared);
    }
}
