/*
 * Checks that a game saved by GameData and loaded again is the same position, with hands,
 * boneyard, passes and links referring to the restored game's own objects. RoundTrip is the usual
 * path: keep the game, save, load, and hand back the new object. The positions come from seeded
 * RandomPlay, or from AllTilesInOneLine, which lays the whole set by hand to get the deepest
 * nesting. GameDump compares the two games as text, and direct identity checks cover the sharing.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Json;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Tests.Persistence.State;

/// <summary>Games saved through the game state and read back: the same position, with the same sharing of objects.</summary>
public sealed class GameRoundTripTests
{
    private readonly PersistenceHost _host = new();
    /// <summary>
    /// Built on the host's own cache, so saving and loading go through the same in-memory store
    /// that RecordJson reads.
    /// </summary>
    private readonly GameData _data;

    public GameRoundTripTests() => _data = _host.Add(new GameData { Cache = _host.Cache });

    /// <summary>
    /// The order matters: the state must hold the game before SaveState writes it, and LoadState
    /// must run before Mode is read, or the live game would come back.
    /// </summary>
    private GameMode RoundTrip(GameModeType type, GameMode game)
    {
        _data.GetModeState(type)!.KeepSavingGame(game);
        _data.SaveState();
        _data.LoadState();
        Assert.False(_host.Warned(GameData.FailedToLoadMessage));
        var restored = _data.GetModeState(type)!.Mode!;
        // Without this, a load that left the live object in place would make the later comparisons
        // compare the game with itself.
        Assert.NotSame(game, restored);
        return restored;
    }

    /// <summary>
    /// Plays on into at least the second match, with eight or more tiles and a spinner on the
    /// board. MatchesFinished rises only when Step deals the next match, so 1 means that one match
    /// is complete. The high goal score leaves room for several matches.
    /// </summary>
    private static GameModeAllFives MidMatchAllFives(int seed, out RandomPlay play)
    {
        var game = RandomPlay.NewGame(new GameModeAllFives(null) { IsSpinner = true }, seed, players: 4, goalScore: 1000);
        play = new RandomPlay(seed, drawFromBoneyard: true);
        // A lambda cannot capture an out parameter, so the condition reads the counter through
        // this local.
        var driver = play;
        play.Until(game, g => driver.MatchesFinished >= 1 && g.IsMatchInProgress && g.Board.TilesOnBoard >= 8 && g.Board.Spinner != null);
        return game;
    }

    [Theory]
    [InlineData(7)]
    [InlineData(42)]
    public void AFourPlayerAllFivesGameInTheMiddleOfAMatchComesBackTheSame(int seed)
    {
        var game = MidMatchAllFives(seed, out _);
        var restored = RoundTrip(GameModeType.AllFives, game);

        Assert.Equal(GameDump.Of(game), GameDump.Of(restored));

        // The restored game plays on exactly like the live one.
        var liveMoves = new RandomPlay(seed + 1, drawFromBoneyard: true);
        // Two players with the same seed draw the same random numbers. A single shared one would
        // give the two games different moves.
        var restoredMoves = new RandomPlay(seed + 1, drawFromBoneyard: true);
        while (game.IsMatchInProgress)
        {
            liveMoves.Step(game);
            restoredMoves.Step(restored);
            Assert.Equal(GameDump.Of(game), GameDump.Of(restored));
        }
    }

    public static TheoryData<string, GameModeType> Modes() => new()
    {
        { "All Fives, 4 players", GameModeType.AllFives },
        { "Block, 2 players", GameModeType.Block },
        { "Draw, 2 players", GameModeType.Draw },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void TheRestoredGameSharesItsObjectsLikeTheLiveOne(string what, GameModeType type)
    {
        var game = StartWithPasses(type);

        var restored = RoundTrip(type, game);

        Assert.Equal(GameDump.Of(game), GameDump.Of(restored));
        Assert.True(restored.Players.SelectMany(p => p.Hand).Any(), what);
        // The test is for the same object, since a copy with equal pips would look right but no
        // longer follow changes made to the tile in the set.
        Assert.All(restored.Players.SelectMany(p => p.Hand), tile => Assert.Contains(restored.Set, t => ReferenceEquals(t, tile)));
        Assert.All(restored.Boneyard, tile => Assert.Contains(restored.Set, t => ReferenceEquals(t, tile)));
        Assert.NotEmpty(restored.PassesInRow);
        Assert.All(restored.PassesInRow, player => Assert.Contains(restored.Players, p => ReferenceEquals(p, player)));
        var links = restored.Set.SelectMany(t => t.Connectors).Where(c => c.Connected != null).ToList();
        // Assert.All passes on an empty list, so the links must be shown to exist before the
        // checks below mean anything.
        Assert.NotEmpty(links);
        // Following a link there and back must end at the same connector object.
        Assert.All(links, c => Assert.Same(c, c.Connected!.Connected));
        Assert.All(links, c => Assert.Contains(restored.Set, t => ReferenceEquals(t, c.Connected!.Parent)));
        Assert.All(restored.Board.Branches, b => Assert.Contains(b.Tail, b.Tail.Parent.Connectors));
    }

    /// <summary>
    /// Tries seeds 1 to 199, up to 200 steps each, until a running match has a pass on record and
    /// at least four tiles on the board. All fives gets four players and the other modes two; block
    /// never draws, so a player who is stuck passes at once.
    /// </summary>
    private static GameMode StartWithPasses(GameModeType type)
    {
        for (int seed = 1; seed < 200; seed++)
        {
            GameMode game = type switch
            {
                GameModeType.AllFives => new GameModeAllFives(null) { IsSpinner = true },
                GameModeType.Block => new GameModeBlock(null),
                _ => new GameModeDraw(null),
            };
            RandomPlay.NewGame(game, seed, type == GameModeType.AllFives ? 4 : 2, goalScore: 1000);
            var play = new RandomPlay(seed, drawFromBoneyard: type != GameModeType.Block);
            for (int step = 0; step < 200 && game.IsMatchInProgress; step++)
            {
                play.Step(game);
                // The step just played may have ended the match, so its progress is checked again
                // before the position is accepted.
                if (game.IsMatchInProgress && game.PassesInRow.Count > 0 && game.Board.TilesOnBoard >= 4)
                {
                    return game;
                }
            }
        }
        throw new InvalidOperationException($"No seed below 200 gives a {type} match with a pass");
    }

    [Fact]
    public void AGameBetweenTwoMatchesComesBackBetweenMatchesWithBothScores()
    {
        var game = RandomPlay.NewGame(new GameModeAllFives(null) { IsSpinner = true }, 11, players: 2, goalScore: 1000);
        // Until tests the condition before each step, so it stops before Step would deal the next
        // match. The two scores must differ, or a mix-up of the teams would go unnoticed.
        new RandomPlay(11, drawFromBoneyard: true).Until(game, g =>
            !g.IsMatchInProgress && g.GetTeamScore(0) > 0 && g.GetTeamScore(1) > 0 && g.GetTeamScore(0) != g.GetTeamScore(1));

        var restored = RoundTrip(GameModeType.AllFives, game);

        Assert.False(restored.IsMatchInProgress);
        Assert.True(restored.IsGameInPorgress);
        Assert.Equal(game.GetTeamScore(0), restored.GetTeamScore(0));
        Assert.Equal(game.GetTeamScore(1), restored.GetTeamScore(1));
        Assert.Equal(game.WinnerFromLastMatch, restored.WinnerFromLastMatch);

        // The controller resumes such a game by dealing the next match.
        restored.StartMatch();
        Assert.True(restored.IsMatchInProgress);
        Assert.Equal(game.WinnerFromLastMatch, restored.CurrenPlayerIndex);
    }

    [Fact]
    public void TheDeepestBoardStillSavesAndLoads()
    {
        var game = AllTilesInOneLine();
        _data.GetModeState(GameModeType.Draw)!.KeepSavingGame(game);
        _data.SaveState();

        // Written depth first from the first tile of the set, which lies at the far end of the line.
        int depth = Depth(JsonParser.Parse(_host.RecordJson(GameConfigCatalog.GameStateKey)!));
        // The lower bound is 28 * 4 = 112 levels, which proves that the line really nests tile
        // within tile; the upper bound is the limit the JSON code allows.
        Assert.InRange(depth, 28 * 4, JsonLimits.MaxDepth);

        _data.LoadState();
        var restored = _data.GetModeState(GameModeType.Draw)!.Mode!;
        Assert.Equal(GameDump.Of(game), GameDump.Of(restored));
        Assert.Equal(28, restored.Board.TilesOnBoard);
    }

    /// <summary>All 28 tiles in a single branch, the double blank at the open left end (an Euler circuit of the set).</summary>
    private static GameModeDraw AllTilesInOneLine()
    {
        var game = RandomPlay.NewGame(new GameModeDraw(null), seed: 5, players: 2, goalScore: 1000);
        var line = EulerLine(game.Set);
        Assert.Same(game.Set[0], line[0]);
        game.Board.PutTile((TileConnector?)null, line[0]);
        foreach (var tile in line.Skip(1))
        {
            game.Board.PutTile(BranchType.Right, tile);
        }
        // The tiles went straight to the board and not through PlayTurn, so they are taken out of
        // the hands and the boneyard here. Otherwise a tile would lie in two places.
        foreach (var tile in line)
        {
            game.Players.Find(p => p.HasTile(tile))?.TakeFromHand(tile);
            game.Boneyard.Remove(tile);
        }
        return game;
    }

    /// <summary>
    /// Hierholzer's method with an explicit stack. Each value from 0 to 6 occurs on eight tile ends
    /// (six mixed tiles and a double counted twice), an even number, so a circuit through all 28
    /// tiles exists and may start at 0.
    /// </summary>
    private static List<Tile> EulerLine(List<Tile> set)
    {
        var unused = new HashSet<Tile>(set);
        var circuit = new List<Tile>();
        var stack = new Stack<(int End, Tile? Via)>();
        stack.Push((0, null));
        while (stack.Count > 0)
        {
            var (end, via) = stack.Peek();
            var next = set.FirstOrDefault(t => unused.Contains(t) && t.HasConnectorWithValue(end));
            // No unused tile fits this end, so the walk backs up and records the tile that led
            // here. The starting entry has no tile and adds nothing.
            if (next == null)
            {
                stack.Pop();
                if (via != null) circuit.Add(via);
                continue;
            }
            unused.Remove(next);
            // The walk goes on from the other end: a 0-1 tile entered at 1 leaves at 0, and a
            // double leaves at the value it was entered by.
            int other = next.GetConnector(0).Value == end ? next.GetConnector(1).Value : next.GetConnector(0).Value;
            stack.Push((other, next));
        }
        // Tiles were recorded while backing up, last one first, so the list is turned round to
        // begin at the starting value.
        circuit.Reverse();
        return circuit;
    }

    /// <summary>
    /// Counts nested objects and arrays; plain values add nothing. {"a":[1]} gives 2, and an empty
    /// object gives 1 because DefaultIfEmpty supplies the 0 without which Max would throw.
    /// </summary>
    private static int Depth(JsonNode node) => node switch
    {
        JsonObject o => 1 + o.Members.Select(m => Depth(m.Value)).DefaultIfEmpty(0).Max(),
        JsonArray a => 1 + a.Items.Select(Depth).DefaultIfEmpty(0).Max(),
        _ => 0,
    };
}
