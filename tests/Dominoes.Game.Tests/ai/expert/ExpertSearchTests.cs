/*
 * Tests the search behind the expert level: how it deals hidden tiles, picks a move, derives a
 * seed and keeps to its budget. Positions come from text or from hard seats playing a seeded game.
 * TableKnowledge gathers what passes and draws reveal, HiddenTileSampler deals the unseen tiles in
 * keeping with it, and ExpertSearch judges the moves. Seeded and SamplerFor also serve other test
 * classes, so a change to them reaches beyond this one.
 */
using Dominoes.Game.Ai;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Game.Tests.Ai.Expert;

public class ExpertSearchTests
{
    private const int Samples = 2000;

    /// <summary>
    /// Bit v of voids stands for the number v, so 0b0101000 says that the seat lacks 3 and 5.
    /// </summary>
    [Theory]
    // Seat 1 passed on ends 3 and 5 (Block): it holds no tile with a 3 or a 5.
    [InlineData(GameModeType.Block, "p0 6-6 0-0 | p1 1-1 1-2 2-2 | board 3-5", true, 0b0101000)]
    // Seat 1 drew on ends 3 and 5 after passing on 1 and 2 earlier: only the draw's ends are known.
    [InlineData(GameModeType.Draw, "p0 6-6 0-0 | p1 1-1 1-2 2-2 | board 3-5", false, 0b0101000)]
    public void Samples_GiveNoSeatANumberItShowedItLacks(GameModeType variant, string position, bool passed, int voids)
    {
        var mode = VariantPosition.Create(variant, position);
        var knowledge = new TableKnowledge();
        if (passed)
        {
            knowledge.SeatPassed(1, mode.Board);
        }
        else
        {
            // The order matters: the later draw must wipe the pass on 1 and 2, since a drawn tile
            // may carry either number. If it did not, the voids would be 0b0101110.
            knowledge.SeatPassed(1, EndsOf(mode, "1-2"));
            knowledge.SeatDrew(1, mode.Board);
        }
        Assert.Equal(voids, knowledge.VoidsOf(1));

        var sampler = SamplerFor(mode, seat: 0, knowledge);
        var random = new Random(3);
        uint forbidden = ForbiddenTiles(voids);
        // Collects each tile that ever lands in seat 1's hand. With 3 and 5 forbidden and seat 0's
        // two tiles taken, 13 tiles remain for a hand of three, so 2000 deals leave ample room for
        // each to appear.
        uint seen = 0;
        for (int i = 0; i < Samples; i++)
        {
            // Read afresh for each deal, because Fill writes the hidden hands into the state.
            var state = PlayoutStateReader.ReadPublic(mode, 0, drawsFromBoneyard: variant != GameModeType.Block);
            sampler.Fill(ref state, random);
            Assert.Equal(0u, state.Hands[1] & forbidden);
            Assert.Equal(mode.Players[1].Hand.Count, PlayoutState.CountOf(state.Hands[1]));
            Assert.Equal(0u, state.Hands[1] & state.Hands[0]);
            seen |= state.Hands[1];
        }
        // Everything else still turns up in the hidden hand: the voids forbid, they do not fix the deal.
        Assert.Equal(TileIndex.AllTiles & ~forbidden & ~TileIndex.MaskOf(mode.Players[0].Hand) & ~PlayoutStateReader.BoardTiles(mode), seen);
    }

    [Fact]
    public void ContradictoryVoids_AreDropped_RatherThanLoopingForEver()
    {
        // Seat 1 holds three tiles but is said to lack every number: no deal can honour that.
        var mode = VariantPosition.Create(GameModeType.Block, "p0 0-0 | p1 1-1 1-2 2-2 | board 3-5");
        var knowledge = new TableKnowledge();
        // These four tiles name all seven numbers between them, so every tile is forbidden to seat
        // 1; Fill must still return, with three tiles dealt to it.
        foreach (string ends in new[] { "0-1", "2-3", "4-5", "6-6" })
            knowledge.SeatPassed(1, EndsOf(mode, ends));
        Assert.Equal(0b1111111, knowledge.VoidsOf(1));
        var sampler = SamplerFor(mode, seat: 0, knowledge);
        var state = PlayoutStateReader.ReadPublic(mode, 0, drawsFromBoneyard: false);

        sampler.Fill(ref state, new Random(1));

        Assert.Equal(3, PlayoutState.CountOf(state.Hands[1]));
    }

    [Theory]
    [InlineData(GameModeType.AllFives, 2)]
    [InlineData(GameModeType.Draw, 4)]
    [InlineData(GameModeType.Block, 4)]
    public void ASeededDecision_IsTheSameEveryTime(GameModeType variant, int players)
    {
        for (int seed = 1; seed <= 10; seed++)
        {
            var mode = Position(variant, players, seed, turns: 3 + seed);
            var seat = mode.GetCurrentPlayer();
            // Without a playable tile there is no decision to compare.
            if (!mode.IsMatchInProgress || mode.GetPlayableTilesForTurn(seat).Count == 0)
                continue;
            // Each solver gets its own setting with the same seed; a random source already drawn
            // from would give the second one other samples.
            var first = new AiSolver(mode, seat, AiDifficultyLevel.Expert, Seeded(mode, seed)).Decide();
            var again = new AiSolver(mode, seat, AiDifficultyLevel.Expert, Seeded(mode, seed)).Decide();
            Assert.Same(first.Tile, again.Tile);
            Assert.Same(first.Tail, again.Tail);

            // The judgement of every move that a review reads picks the same move as the seat plays.
            var search = ExpertSearch.Prepare(mode, seat, variant != GameModeType.Block, knowledge: null);
            // Evaluate and Solve each start from a new Random of the same seed and the same
            // budget, so both judge the moves on the same samples. BestOf gives an index into
            // Moves, as Solve does.
            var judged = search.Moves[ExpertSearch.BestOf(search.Evaluate(new Random(seed), TestBudget))];
            Assert.Equal(search.Moves[search.Solve(new Random(seed), TestBudget)], judged);
        }
    }

    [Theory]
    [InlineData(GameModeType.AllFives, 2)]
    [InlineData(GameModeType.Draw, 4)]
    public void TheHintsSeed_ComesFromWhatTheSeatKnowsAlone(GameModeType variant, int players)
    {
        var seeds = new HashSet<int>();
        for (int seed = 1; seed <= 8; seed++)
        {
            var mode = Position(variant, players, seed, turns: 2 + seed);
            var seat = mode.GetCurrentPlayer();
            if (!mode.IsMatchInProgress)
                continue;
            int positionSeed = ExpertSearch.Prepare(mode, seat, variant != GameModeType.Block, knowledge: null).PositionSeed;
            // Changes the mode in place: the other hands and the boneyard keep their sizes but get
            // other tiles, so a seed that depended on hidden tiles would differ on the second
            // reading.
            HiddenInformationTests.RedealHiddenTiles(mode, seat, new Random(seed));
            Assert.Equal(positionSeed, ExpertSearch.Prepare(mode, seat, variant != GameModeType.Block, knowledge: null).PositionSeed);
            seeds.Add(positionSeed);
        }
        // Different positions get different seeds; one seed for all would make every hint the same guess.
        Assert.True(seeds.Count >= 5, $"{seeds.Count} seeds");
    }

    [Fact]
    public void TheSearch_StopsOnItsSampleBudget_OrOnItsTimeLimit()
    {
        // The deepest position of a 4-player Draw game: the last decision before its first match ends.
        var mode = DeepestDrawPosition();
        var seat = mode.GetCurrentPlayer();
        var search = ExpertSearch.Prepare(mode, seat, drawsFromBoneyard: true, knowledge: null);

        // Each call puts one limit out of reach so that the other must end the search: first 50
        // samples against a whole minute, then 20 milliseconds against int.MaxValue samples.
        search.Solve(new Random(1), new ExpertBudget(Samples: 50, TimeLimit: TimeSpan.FromMinutes(1)));
        // Read before the second Solve, which has its own count. A position with a single move
        // leaves nothing to compare, so its sample count is not tested here and may be zero below.
        int bySamples = search.Moves.Count > 1 ? search.SamplesTaken : 50;
        search.Solve(new Random(1), new ExpertBudget(Samples: int.MaxValue, TimeLimit: TimeSpan.FromMilliseconds(20)));

        Assert.Equal(50, bySamples);
        Assert.InRange(search.SamplesTaken, search.Moves.Count > 1 ? 1 : 0, int.MaxValue - 1);
    }

    [Theory]
    [InlineData(GameModeType.AllFives, 2)]
    [InlineData(GameModeType.AllFives, 4)]
    [InlineData(GameModeType.Draw, 2)]
    [InlineData(GameModeType.Block, 4)]
    public void ExpertSeats_PlayWholeGamesToTheEnd(GameModeType variant, int players)
    {
        var config = GameConfigCatalog.CreateConfig();
        var runner = new HeadlessGameRunner(config) { ExpertBudget = TestBudget };
        var setup = SimulationSetup.WithDefaultGoal(config, variant, players, AiDifficultyLevel.Expert, AiDifficultyLevel.Hard);
        for (int seed = 0; seed < 3; seed++)
        {
            var result = runner.PlayGame(setup, seed);
            // The same runner plays the seed twice, so this also fails if one game leaves
            // something behind that sways the next.
            Assert.Equal(result, runner.PlayGame(setup, seed));
            Assert.True(result.Plays > 0);
        }
    }

    // Only the sample count ends these searches, so a busy machine cannot cut one short and change its answer.
    private static readonly ExpertBudget TestBudget = ExpertBudget.Replayable with { Samples = 150 };

    internal static ExpertSetting Seeded(GameMode mode, int seed) =>
        ExpertSetting.For(mode, seed: seed) with { Budget = TestBudget };

    internal static HiddenTileSampler SamplerFor(GameMode mode, int seat, TableKnowledge knowledge)
    {
        // Whatever is neither in the seat's hand nor on the board is in another hand or the
        // boneyard, so the other seats' sizes and the boneyard count must add up to the number of
        // unknown tiles.
        uint unknown = TileIndex.AllTiles & ~TileIndex.MaskOf(mode.Players[seat].Hand) & ~PlayoutStateReader.BoardTiles(mode);
        int[] sizes = mode.Players.Select(p => p.Hand.Count).ToArray();
        return new HiddenTileSampler(unknown, seat, sizes, mode.Boneyard.Count, knowledge);
    }

    /// <summary>
    /// Joins the tiles of each number whose bit is set. For 3 and 5 that is 7 + 7 tiles with 3-5
    /// shared, so 13.
    /// </summary>
    private static uint ForbiddenTiles(int voids)
    {
        uint mask = 0;
        for (int value = 0; value < 7; value++)
        {
            if ((voids & (1 << value)) != 0)
                mask |= TileIndex.TilesWithValue(value);
        }
        return mask;
    }

    // A board whose only tile is the named one, for telling the knowledge about other ends.
    private static Board EndsOf(GameMode mode, string tile)
    {
        var board = new Board(null);
        var a = TileText.Find(mode, tile);
        // Plays a new tile with the same numbers, which keeps the mode's own tile object off this
        // separate board.
        board.PutTile((Branch?)null, new Tile(a.GetConnector(0).Value, a.GetConnector(1).Value));
        return board;
    }

    /// <summary>
    /// The match may end before the turns are used up, so callers check IsMatchInProgress before
    /// they ask for a decision.
    /// </summary>
    private static GameMode Position(GameModeType variant, int players, int seed, int turns)
    {
        var config = GameConfigCatalog.CreateConfig();
        var modeConfig = config.GetGameMode(variant);
        var mode = SimulatedModeFactory.Create(variant, modeConfig, handler: null);
        mode.SetRandom(new Random(seed));
        mode.StartGameMode(modeConfig.DefaultGoalScore, players);
        for (int turn = 0; turn < turns && mode.IsMatchInProgress; turn++)
            HeadlessTurn.Play(mode, new AiSolver(mode, mode.GetCurrentPlayer(), AiDifficultyLevel.Hard), modeConfig.IsBoneyard);
        return mode;
    }

    private static GameMode DeepestDrawPosition()
    {
        GameMode? deepest = null;
        int most = -1;
        for (int seed = 1; seed <= 20; seed++)
        {
            // Replays the seed from the start with one more turn each time, since playing on with
            // a kept mode would move it past the position wanted. The same seed gives the same
            // line of play, and the loop stops once that match is over.
            for (int turns = 0; ; turns++)
            {
                var mode = Position(GameModeType.Draw, 4, seed, turns);
                if (!mode.IsMatchInProgress)
                    break;
                // Only positions with a playable tile count, as the search needs a move to judge.
                // On a tie the first one found stays.
                if (mode.GetPlayableTilesForTurn(mode.GetCurrentPlayer()).Count > 0 && mode.Board.TilesOnBoard > most)
                {
                    most = mode.Board.TilesOnBoard;
                    deepest = mode;
                }
            }
        }
        return deepest!;
    }
}
