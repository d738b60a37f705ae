using Dominoes.Game.Config;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.Serialization;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.Game.Tests.Persistence.Fixtures;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>Copies through the stored members: what a save hands to the writer while the game goes on.</summary>
public sealed class GraphCopyTests
{
    private readonly StoredJsonSerializer _serializer = FixtureSerializers.Create();

    // The whole saved state of real games, the hand history and the statistics included, copied after every turn:
    // the copy writes what the state wrote at that moment, and still does once the next turn has changed the state.
    [Theory]
    [InlineData(GameModeType.AllFives, 4)]
    [InlineData(GameModeType.Draw, 2)]
    [InlineData(GameModeType.Block, 4)]
    public void ACopyOfTheGameStateWritesWhatTheStateWrote_AndKeepsItAfterTheNextTurn(GameModeType type, int players)
    {
        var f = new MatchFixture(type, players);
        f.Build(allSeatsComputer: true, autoContinue: 0.1f).Host.Step();
        var serializer = DataCache.Serializer;
        (GameState Copy, string Text)? previous = null;
        int checkedTurns = 0, tiles = -1;

        f.Host.Until(() =>
        {
            var live = f.Controller.Mode;
            if (live.IsTurnInProgress || live.Board.TilesOnBoard == tiles) return false;
            tiles = live.Board.TilesOnBoard;
            if (previous is { } earlier) Assert.Equal(earlier.Text, serializer.Serialize(earlier.Copy, pretty: false));
            string text = serializer.Serialize(f.Data.State, pretty: false);
            var copy = serializer.Copy(f.Data.State)!;
            Assert.NotSame(f.Data.State, copy);
            Assert.Equal(text, serializer.Serialize(copy, pretty: false));
            previous = (copy, text);
            checkedTurns++;
            return checkedTurns >= 60;
        }, 600f, "sixty turns copied");

        Assert.NotNull(f.ModeState.History);
    }

    [Fact]
    public void SharedObjectsAndCyclesStaySharedInTheCopy_ButNoneIsTheOriginals()
    {
        var lists = FixtureTwoLists.LinkedPair();

        var copy = _serializer.Copy(lists)!;

        Assert.Same(copy.First[1], copy.Second[0]);
        Assert.NotSame(lists.Second[0], copy.Second[0]);
        Assert.All(copy.First, tile => Assert.All(tile.Connectors, c => Assert.Same(tile, c.Parent)));
        Assert.Same(copy.First[0].Connectors[1], copy.First[1].Connectors[0].Connected);
        Assert.Equal(_serializer.Serialize(lists, false), _serializer.Serialize(copy, false));
    }

    public static TheoryData<string, object> Refused() => new()
    {
        { "a floating value JSON has no number for", new FixtureValues { Ratio = float.NaN } },
        { "a graph deeper than the limit", FixtureChain.Build(300) },
        { "a class from outside the game under a base type", new FixtureShapeHolder { Anything = new List<int>() } },
        { "a value of a type that cannot be stored", new FixtureShapeHolder { Anything = new Action(() => { }) } },
    };

    // A copy the writer would refuse later, on its own thread, is refused now, with the writer's words and place.
    [Theory]
    [MemberData(nameof(Refused))]
    public void WhatTheWriterRefusesTheCopyRefuses_InTheSameWords(string what, object value)
    {
        var written = Assert.Throws<StoredMappingException>(() => _serializer.ToJson(value, value.GetType()));
        var copied = Assert.Throws<StoredMappingException>(() => _serializer.Copy(value, value.GetType()));
        Assert.True(written.Message == copied.Message, $"{what}: \"{copied.Message}\" instead of \"{written.Message}\"");
    }
}
