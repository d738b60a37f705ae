using System.Diagnostics;
using Dominoes.Game.Ai;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Review;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Bench;

/// <summary>
/// <c>review [--variant V] [--players N] [--hands H] [--runs R]</c>: how long the hand review's judging takes with the
/// game's own seeded budget, on one thread: per judged play and per hand, as medians over several runs after a warm-up.
/// The hands are first hands of seeded games between Hard seats, their histories written as the game writes them.
/// </summary>
public static class ReviewBench
{
    public static int Run(string[] args)
    {
        var variant = GameModeType.AllFives;
        int players = 2, hands = 20, runs = 5;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--variant": variant = Enum.Parse<GameModeType>(args[i + 1], ignoreCase: true); break;
                case "--players": players = int.Parse(args[i + 1]); break;
                case "--hands": hands = int.Parse(args[i + 1]); break;
                case "--runs": runs = int.Parse(args[i + 1]); break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        var modeConfig = GameConfigCatalog.CreateConfig().GetGameMode(variant);
        var histories = Enumerable.Range(0, hands).Select(seed => PlayHand(variant, modeConfig, players, seed)).ToList();
        int plays = histories.Sum(h => h.History!.Count(m => m.Seat == 0 && m.IsPlay));
        BenchWarmUp.Run(() => JudgeAll(histories, modeConfig), BenchWarmUp.DefaultMinimum, BenchWarmUp.DefaultMaximum);
        var totals = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            var clock = Stopwatch.StartNew();
            JudgeAll(histories, modeConfig);
            totals.Add(clock.Elapsed.TotalMilliseconds);
        }
        totals.Sort();
        double median = totals[totals.Count / 2];
        Console.WriteLine($"review: {variant}, {players} players, {hands} hands, {plays} plays of the player judged, the Expert's search with {ExpertBudget.Replayable.Samples} samples");
        Console.WriteLine($"review: median of {runs} runs {median:F0} ms: {median / plays:F1} ms per judged play, {median / hands:F0} ms per hand (runs {string.Join(", ", totals.Select(t => t.ToString("F0")))} ms)");
        return 0;
    }

    private static void JudgeAll(List<GameStateMode> histories, GameModeConfig config)
    {
        foreach (var hand in histories)
            new HandJudging(hand, 0, config.IsBoneyard, ExpertBudget.Replayable).Run(CancellationToken.None);
    }

    // The first hand of a seeded game between Hard seats, its moves written as the game's recorder writes them.
    private static GameStateMode PlayHand(GameModeType variant, GameModeConfig config, int players, int seed)
    {
        var mode = SimulatedModeFactory.Create(variant, config, handler: null);
        mode.SetRandom(new Random(seed));
        mode.StartGameMode(1000, players);
        var state = new GameStateMode();
        state.BeginHistory(HandReplay.Copy(mode));
        while (mode.IsMatchInProgress)
        {
            int seat = mode.CurrenPlayerIndex;
            Player player = mode.GetCurrentPlayer();
            if (mode.GetPlayableTilesForTurn(player).Count == 0)
            {
                if (config.IsBoneyard && mode.Boneyard.Count > 0)
                {
                    state.History!.Add(HandMove.DrawOf(seat, mode.Boneyard[0]));
                    mode.TakeTileFromBoneyard(mode.Boneyard[0]);
                    continue;
                }
                state.History!.Add(HandMove.PassOf(seat));
                mode.PassTurn();
                continue;
            }
            var decision = new AiSolver(mode, player, AiDifficultyLevel.Hard).Decide();
            BranchType? end = HandReplay.EndOf(mode.Board, decision.Tail);
            state.History!.Add(HandMove.PlayOf(seat, decision.Tile, mode.Board.IsBoardEmpty() ? null : end));
            mode.PlayTurn(decision.Tail, decision.Tile);
        }
        return state;
    }
}
