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
    // A class's first copy goes by reflection while its compiled copy is made on another thread.
    private readonly StoredJsonSerializer _serializer = FixtureSerializers.Create();

    // Compiles a class's copy at its first copy, so that copy is the compiled one.
    private readonly StoredJsonSerializer _compiling = FixtureSerializers.Create(compileCopiesInBackground: false);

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

    public static TheoryData<string, object> Copied() => new()
    {
        { "members of every kind the rules store", new FixtureMembers() },
        {
            "plain and floating values, nullable ones and dictionaries",
            new FixtureValues
            {
                Ratio = 0.25f, Precise = 1e-3, Count = 3, Big = long.MaxValue, Small = 7, Text = "x", Mode = FixtureModeType.Block,
                When = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), Maybe = 4,
                ByMode = { [FixtureModeType.Block] = new FixtureCounter { Played = 2 } }, ByNumber = { [1] = 2 }, ByName = { ["a"] = 1 },
            }
        },
        {
            "lists, arrays, a read-only field and a class derived from a list",
            new FixtureNestedValues
            {
                Fixed = { new FixtureValues { Count = 1 } }, Values = [new() { Text = "v" }], Named = { ["n"] = new() { Maybe = 2 } },
                Numbered = { [4] = new() }, Sorted = { ["s"] = new() { Count = 5 } },
                Ratios = [1.5f], Precise = [2.5], Numbers = [1, 2],
            }
        },
        { "a subclass under its base type", new FixtureShapeHolder { Shape = new FixtureCircle(), Numbers = [3] } },
    };

    // Each way a class is copied (compiled, typed, by reflection) writes what the original writes.
    [Theory]
    [MemberData(nameof(Copied))]
    public void ACopyWritesWhatTheOriginalWrites(string what, object value)
    {
        foreach (var serializer in new[] { _serializer, _compiling })
        {
            var copy = serializer.Copy(value, value.GetType());

            Assert.NotSame(value, copy);
            Assert.True(serializer.Serialize(value, false) == serializer.Serialize(copy, false), what);
        }
    }

    // Far more objects than the table of copies starts with: it grows and still finds every earlier copy.
    [Fact]
    public void ManySharedObjectsStayShared()
    {
        var tiles = Enumerable.Range(0, 600).Select(i => FixtureTile.Make(i % 7, i % 5)).ToList();
        var lists = new FixtureTwoLists { First = tiles, Second = Enumerable.Reverse(tiles).ToList() };

        var copy = _serializer.Copy(lists)!;

        Assert.All(Enumerable.Range(0, tiles.Count), i => Assert.Same(copy.First[i], copy.Second[tiles.Count - 1 - i]));
        Assert.All(copy.First, tile => Assert.All(tile.Connectors, c => Assert.Same(tile, c.Parent)));
        Assert.Equal(_serializer.Serialize(lists, false), _serializer.Serialize(copy, false));
    }

    public static TheoryData<string, object> Refused() => new()
    {
        { "a floating value JSON has no number for", new FixtureValues { Ratio = float.NaN } },
        { "a graph deeper than the limit", FixtureChain.Build(300) },
        { "a class from outside the game under a base type", new FixtureShapeHolder { Anything = new List<int>() } },
        { "a value of a type that cannot be stored", new FixtureShapeHolder { Anything = new Action(() => { }) } },
        { "a floating value after other members", new FixtureValues { Precise = double.PositiveInfinity } },
        { "a floating value in a list's second element", new FixtureNestedValues { Values = [new(), new() { Ratio = float.NaN }] } },
        { "a floating value in a dictionary's value", new FixtureNestedValues { Named = { ["a"] = new(), ["b"] = new() { Precise = double.NaN } } } },
        { "a floating value in a dictionary keyed by numbers", new FixtureNestedValues { Numbered = { [3] = new() { Ratio = float.NaN } } } },
        { "a floating value in a sorted dictionary", new FixtureNestedValues { Sorted = { ["x"] = new() { Precise = double.NaN } } } },
        { "a floating value in an array", new FixtureNestedValues { Ratios = [1f, float.NegativeInfinity] } },
        { "a floating value in a list of numbers", new FixtureNestedValues { Precise = [0.5, double.NaN] } },
        { "a floating value under a read-only field", new FixtureNestedValues { Fixed = { new FixtureValues { Ratio = float.NaN } } } },
    };

    // A copy the writer would refuse later, on its own thread, is refused now, with the writer's words and place.
    [Theory]
    [MemberData(nameof(Refused))]
    public void WhatTheWriterRefusesTheCopyRefuses_InTheSameWords(string what, object value) =>
        AssertRefusedAsWritten(_serializer, what, value);

    [Theory]
    [MemberData(nameof(Refused))]
    public void WhatTheWriterRefusesTheCompiledCopyRefuses_InTheSameWords(string what, object value) =>
        AssertRefusedAsWritten(_compiling, what, value);

    // The writer would write it, but reading it back could not make it: the copy, made to be read as it is, refuses it.
    [Fact]
    public void ACopyRefusesAClassThatCouldNotBeReadBack()
    {
        var holder = new FixtureShapeHolder { Shapes = [new FixtureCircle(), new FixtureSquare(2)] };

        foreach (var serializer in new[] { _serializer, _compiling })
        {
            var refused = Assert.Throws<StoredMappingException>(() => serializer.Copy(holder));

            Assert.Equal(typeof(FixtureSquare).FullName + " has no parameterless constructor, so it could not be read back (at $.Shapes[1])", refused.Message);
        }
    }

    private static void AssertRefusedAsWritten(StoredJsonSerializer serializer, string what, object value)
    {
        var written = Assert.Throws<StoredMappingException>(() => serializer.ToJson(value, value.GetType()));
        var copied = Assert.Throws<StoredMappingException>(() => serializer.Copy(value, value.GetType()));
        Assert.True(written.Message == copied.Message, $"{what}: \"{copied.Message}\" instead of \"{written.Message}\"");
    }
}
