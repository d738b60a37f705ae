using Dominoes.Game.Ai;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using DominoLogic;

namespace Dominoes.Game.Tests.Ai;

/// <summary>A computer seat may use only its own hand and the board: the hidden tiles must never sway it.</summary>
public class HiddenInformationTests
{
    private const int PositionsPerCase = 60;
    private const int ReshufflesPerPosition = 3;

    public static TheoryData<GameModeType, int, AiDifficultyLevel> Cases()
    {
        var cases = new TheoryData<GameModeType, int, AiDifficultyLevel>();
        foreach (GameModeType variant in Enum.GetValues<GameModeType>())
        {
            foreach (AiDifficultyLevel level in Enum.GetValues<AiDifficultyLevel>())
            {
                cases.Add(variant, 2, level);
                cases.Add(variant, 4, level);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Decide_IsTheSameWhateverTheOtherHandsAndTheBoneyardHold(GameModeType variant, int players, AiDifficultyLevel level)
    {
        int checkedPositions = 0;
        for (int seed = 1; seed <= PositionsPerCase; seed++)
        {
            var (mode, knowledge) = PlayedPosition(variant, players, seed);
            Player seat = mode.GetCurrentPlayer();
            if (!mode.IsMatchInProgress || mode.GetPlayableTilesForTurn(seat).Count == 0)
            {
                continue;
            }

            var solver = Solver(mode, seat, level, knowledge);
            AiDecision expected = solver.Decide();
            for (int reshuffle = 0; reshuffle < ReshufflesPerPosition; reshuffle++)
            {
                RedealHiddenTiles(mode, seat, new Random((seed * 31) + reshuffle));

                // A searching seat draws from its own random source, so only a fresh one with the same seed repeats.
                if (level is not (AiDifficultyLevel.Expert or AiDifficultyLevel.MonteCarlo))
                {
                    AiDecision kept = solver.Decide();
                    Assert.Same(expected.Tile, kept.Tile);
                    Assert.Same(expected.Tail, kept.Tail);
                }

                AiDecision fresh = Solver(mode, seat, level, knowledge).Decide();
                Assert.Same(expected.Tile, fresh.Tile);
                Assert.Same(expected.Tail, fresh.Tail);
            }

            checkedPositions++;
        }

        // Most positions have a playable tile; the check must not pass by skipping them all.
        Assert.True(checkedPositions > PositionsPerCase / 2, $"only {checkedPositions} positions checked");
    }

    // The searching levels read the table's passes, draws and plays as well, which are public and must stay so.
    private static AiSolver Solver(GameMode mode, Player seat, AiDifficultyLevel level, TableKnowledge knowledge) =>
        new(mode, seat, level, Expert.ExpertSearchTests.Seeded(mode, 7) with { Knowledge = knowledge });

    // A game part-way through: easy seats play a seed-dependent number of turns, so boards, hands and matches vary.
    private static (GameMode Mode, TableKnowledge Knowledge) PlayedPosition(GameModeType variant, int players, int seed)
    {
        var knowledge = new TableKnowledge();
        GameConfig config = GameConfigCatalog.CreateConfig();
        GameModeConfig modeConfig = config.GetGameMode(variant);
        GameMode mode = SimulatedModeFactory.Create(variant, modeConfig, handler: null);
        mode.SetRandom(new Random(seed));
        mode.StartGameMode(modeConfig.DefaultGoalScore, players);
        int turns = seed % 23;
        for (int turn = 0; turn < turns && mode.IsGameInPorgress; turn++)
        {
            if (!mode.IsMatchInProgress)
            {
                mode.StartMatch();
                knowledge.Reset();
            }

            HeadlessTurn.Play(mode, new AiSolver(mode, mode.GetCurrentPlayer(), AiDifficultyLevel.Easy), modeConfig.IsBoneyard, knowledge);
        }

        return (mode, knowledge);
    }

    // Pools every tile the seat cannot see and deals it back out: each other hand and the boneyard keep their sizes.
    internal static void RedealHiddenTiles(GameMode mode, Player seat, Random random)
    {
        List<Player> others = mode.Players.FindAll(player => !ReferenceEquals(player, seat));
        var hidden = others.SelectMany(player => player.Hand).Concat(mode.Boneyard).ToArray();
        random.Shuffle(hidden);
        int next = 0;
        foreach (Player player in others)
        {
            int size = player.Hand.Count;
            player.SetNewHand(hidden[next..(next + size)].ToList());
            next += size;
        }

        mode.Boneyard.Clear();
        mode.Boneyard.AddRange(hidden[next..]);
    }
}
