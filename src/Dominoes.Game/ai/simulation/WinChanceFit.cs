using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;
using DominoLogic;

namespace Dominoes.Game.Ai.Simulation;

/// <summary>
/// Fits a <see cref="WinChanceCurve"/> to simulated games: Hard seats play seeded games of one variant and seat
/// count at its default goal, every hand that leaves the game open records the points each team still needs, and
/// the curve that gives the games' real winners the highest likelihood is kept. The same seed and count give the
/// same curve on any machine.
/// </summary>
public static class WinChanceFit
{
    private const int MaxTurnsPerGame = 100_000;

    /// <summary>Team 0's (points still needed, the other team's, games won, games seen) over every open hand end.</summary>
    public static Dictionary<(int Mine, int Theirs), (int Wins, int Seen)> Record(
        GameConfig config, GameModeType variant, int seats, int games, int seed, out int goal)
    {
        var modeConfig = config.GetGameMode(variant);
        goal = modeConfig.DefaultGoalScore;
        var records = new Dictionary<(int, int), (int, int)>();
        var open = new List<(int, int)>();
        for (int game = 0; game < games; game++)
        {
            var mode = SimulatedModeFactory.Create(variant, modeConfig, handler: null);
            mode.SetRandom(new Random(SimulationBatch.GameSeed(seed, game)));
            mode.StartGameMode(goal, seats);
            var strategies = mode.Players.Select(player => new AiSolver(mode, player, AiDifficultyLevel.Hard).Ai).ToArray();
            open.Clear();
            for (int turn = 0; mode.IsGameInPorgress; turn++)
            {
                if (turn == MaxTurnsPerGame)
                    throw new InvalidOperationException($"a {variant} game did not finish (seed {seed}, game {game})");
                if (!mode.IsMatchInProgress)
                {
                    open.Add((goal - Shown(mode, 0), goal - Shown(mode, 1)));
                    mode.StartMatch();
                }
                HeadlessTurn.Play(mode, strategies[mode.CurrenPlayerIndex], modeConfig.IsBoneyard);
            }
            bool won = mode.TeamScore.GetValueOrDefault(0) > mode.TeamScore.GetValueOrDefault(1);
            // The first entry is the game's start, where both need the whole goal.
            foreach (var key in open.Skip(1))
            {
                var (wins, seen) = records.GetValueOrDefault(key);
                records[key] = (wins + (won ? 1 : 0), seen + 1);
            }
        }
        return records;
    }

    // The score as the game shows it, which is what the search's curve is asked about.
    private static int Shown(GameMode mode, int team)
    {
        int score = mode.TeamScore.GetValueOrDefault(team);
        return mode is GameModeAllFives ? PlayoutState.RoundToFive(score) : score;
    }

    /// <summary>A coarse grid, then finer ones around the best point.</summary>
    public static WinChanceCurve BestCurve(Dictionary<(int Mine, int Theirs), (int Wins, int Seen)> records, int goal)
    {
        var best = new WinChanceCurve(0.22, 0.2);
        double step = 0.04;
        var (lowHand, lowSwing, highHand, highSwing) = (0.02, 0.02, 1.0, 1.0);
        for (int round = 0; round < 4; round++)
        {
            double bestLikelihood = double.NegativeInfinity;
            for (double hand = lowHand; hand <= highHand + 1e-9; hand += step)
            {
                for (double swing = lowSwing; swing <= highSwing + 1e-9; swing += step)
                {
                    var curve = new WinChanceCurve(Math.Round(hand, 4), Math.Round(swing, 4));
                    double likelihood = LogLikelihood(curve, records, goal);
                    if (likelihood > bestLikelihood)
                        (bestLikelihood, best) = (likelihood, curve);
                }
            }
            (lowHand, highHand) = (Math.Max(step / 4, best.HandPointsShare - step), best.HandPointsShare + step);
            (lowSwing, highSwing) = (Math.Max(step / 4, best.SwingShare - step), best.SwingShare + step);
            step /= 4;
        }
        return best;
    }

    public static double LogLikelihood(WinChanceCurve curve, Dictionary<(int Mine, int Theirs), (int Wins, int Seen)> records, int goal)
    {
        double sum = 0;
        foreach (var ((mine, theirs), (wins, seen)) in records)
        {
            double p = Math.Clamp(curve.Chance(mine, theirs, goal), 1e-9, 1 - 1e-9);
            sum += (wins * Math.Log(p)) + ((seen - wins) * Math.Log(1 - p));
        }
        return sum;
    }
}
