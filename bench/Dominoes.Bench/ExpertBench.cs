/*
 * Measures the Expert computer player in two ways, by how often it wins and by how long its
 * decisions take, and passes the two refit commands on to their own classes. Run picks the command
 * and ParseOptions turns the rest of the line into one Options record, which Strength or Timing
 * then uses. Strength spreads whole games over worker threads and adds up wins, while Timing plays
 * on the calling thread through PlayTimedGames, which times the searches one by one. Bad input
 * ends in Usage and exit code 2.
 */
using System.Diagnostics;
using Dominoes.Game.Ai;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using DominoLogic;

namespace Dominoes.Bench;

/// <summary>
/// <c>expert strength [--variant V] [--players N] [--against LEVEL] [--games G] [--seed S] [--samples K] [--threads T]</c>: the Expert
/// team's share of games against LEVEL, every seeded game played twice with the teams swapped, with its Wilson
/// interval. Games run on T worker threads (6 unless told); each game is seeded, so the figure is the same on every run.
/// <c>expert timing [--variant V] [--players N] [--games G] [--samples K]</c>: the time of single decisions on one
/// thread (with the game's time limit), as percentiles, and the bytes the searches allocate.
/// <c>expert fit-values</c> and <c>expert fit-playout</c>: refit the win-chance curves and the playout weights the
/// Expert ships (see <see cref="WinChanceRefit"/> and <see cref="PlayoutWeightsRefit"/>).
/// </summary>
public static class ExpertBench
{
    // Strength runs are long and share the machine: six workers unless told otherwise.
    private const int DefaultThreads = 6;

    /// <summary>
    /// The fit commands are matched first because they take other options and parse their own
    /// arguments; ParseOptions would reject --out, --deals and --rounds.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "fit-values")
            return WinChanceRefit.Run(args[1..]);
        if (args.Length > 0 && args[0] == "fit-playout")
            return PlayoutWeightsRefit.Run(args[1..]);
        if (args.Length == 0 || args[0] is not ("strength" or "timing"))
            return Usage();
        Options options;
        try
        {
            // Enum.Parse and ParseOptions itself throw ArgumentException, int.Parse throws
            // FormatException or OverflowException; all three become a message and the usage text.
            // Exceptions from the games themselves are not caught here.
            options = ParseOptions(args[1..]);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine("expert: " + e.Message);
            return Usage();
        }
        return args[0] == "strength" ? Strength(options) : Timing(options);
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: expert fit-values [--games G] [--seed S] [--out FILE] [--threads T]");
        Console.Error.WriteLine("usage: expert fit-playout [--deals D] [--seed S] [--rounds R] [--out FILE] [--threads T]");
        Console.Error.WriteLine("usage: expert strength|timing [--variant AllFives|Draw|Block] [--players 2|4] [--against LEVEL] [--games G] [--seed S] [--samples K] [--threads T]");
        Console.Error.WriteLine("       LEVEL: " + string.Join(", ", Enum.GetNames<AiDifficultyLevel>()));
        return 2;
    }

    /// <summary>
    /// Games counts seeds in Strength, where each is played twice, but single games in Timing.
    /// Against and Threads have no effect on Timing.
    /// </summary>
    private sealed record Options(GameModeType Variant, int Players, AiDifficultyLevel Against, int Games, int Seed, int Samples, int Threads);

    /// <summary>
    /// Starts from the defaults and replaces one field per name and value pair, so a repeated
    /// option keeps its last value.
    /// </summary>
    private static Options ParseOptions(string[] args)
    {
        var options = new Options(GameModeType.AllFives, 2, AiDifficultyLevel.Hard, 2000, 1, ExpertBudget.Default.Samples, DefaultThreads);
        // The condition i + 1 < Length leaves a lone last argument unread, and the check after the
        // loop reports it. With "--games 50 --seed" the loop handles i = 0, stops at i = 2, and
        // the odd length 3 names --seed as lacking its value.
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string value = args[i + 1];
            options = args[i] switch
            {
                "--variant" => options with { Variant = Enum.Parse<GameModeType>(value, ignoreCase: true) },
                "--players" => options with { Players = int.Parse(value) },
                "--against" => options with { Against = Enum.Parse<AiDifficultyLevel>(value, ignoreCase: true) },
                "--games" => options with { Games = int.Parse(value) },
                "--seed" => options with { Seed = int.Parse(value) },
                "--samples" => options with { Samples = int.Parse(value) },
                "--threads" => options with { Threads = int.Parse(value) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        if (args.Length % 2 != 0)
            throw new ArgumentException($"missing value for {args[^1]}");
        // Later code counts on these minimums: with zero games, for instance, Strength would have
        // nothing to divide by.
        if (options.Players is not (2 or 4) || options.Games < 1 || options.Samples < 1 || options.Threads < 1)
            throw new ArgumentException("players must be 2 or 4; games, samples and threads at least 1");
        return options;
    }

    /// <summary>
    /// Plays each seed once with the Expert as team 0 and once as team 1, so an advantage of the
    /// deal or of a side does not count for one level alone.
    /// </summary>
    private static int Strength(Options options)
    {
        var config = GameConfigCatalog.CreateConfig();
        // Built on the Replayable budget, where Timing uses Default: a search cut short by the
        // clock could choose other moves on a busy machine, and the figure would not repeat.
        var budget = ExpertBudget.Replayable with { Samples = options.Samples };
        var expertFirst = SimulationSetup.WithDefaultGoal(config, options.Variant, options.Players, AiDifficultyLevel.Expert, options.Against);
        var expertSecond = expertFirst with { Team0Level = options.Against, Team1Level = AiDifficultyLevel.Expert };
        int expertWins = 0, hands = 0;
        var clock = Stopwatch.StartNew();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = options.Threads };
        // Each worker adds to its own tuple without locking, and the last delegate merges it into
        // the shared totals, which several workers may do at once, hence Interlocked.
        Parallel.For(0, options.Games, parallel, () => (Wins: 0, Hands: 0), (game, _, local) =>
        {
            var runner = new HeadlessGameRunner(config) { ExpertBudget = budget };
            // The seed depends on the base seed and the game's index, not on the thread, so the
            // number of workers does not change which games are played.
            int seed = SimulationBatch.GameSeed(options.Seed, game);
            var a = runner.PlayGame(expertFirst, seed);
            var b = runner.PlayGame(expertSecond, seed);
            // The Expert is team 0 in the first game and team 1 in the second. If it wins the
            // first and loses the second, the pair adds 1 win out of 2.
            return (local.Wins + (a.WinningTeam == 0 ? 1 : 0) + (b.WinningTeam == 1 ? 1 : 0), local.Hands + a.Hands + b.Hands);
        }, local =>
        {
            Interlocked.Add(ref expertWins, local.Wins);
            Interlocked.Add(ref hands, local.Hands);
        });
        // Two games per seed, so the default 2000 seeds give 4000 games; the interval and the
        // hands per game both need this doubled count.
        int games = 2 * options.Games;
        var rate = WinRateInterval.Wilson(expertWins, games);
        Console.WriteLine($"expert: {options.Variant}, {options.Players} players, Expert ({options.Samples} samples) vs {options.Against}, "
            + $"{games} games ({options.Games} seeds, teams swapped), seed {options.Seed}, {clock.Elapsed.TotalSeconds:F0} s");
        Console.WriteLine($"expert: wins {expertWins} of {games}: {rate.Rate:P1}  95% CI (Wilson) [{rate.Low:P1}, {rate.High:P1}]  ({(double)hands / games:F2} hands/game)");
        return 0;
    }

    private static int Timing(Options options)
    {
        var config = GameConfigCatalog.CreateConfig();
        var modeConfig = config.GetGameMode(options.Variant);
        var budget = ExpertBudget.Default with { Samples = options.Samples };
        var times = new List<double>();
        long allocated = 0;
        int samples = 0;
        // One generator serves the warm-up and the measured games, so the measured searches carry
        // on from where the warm-up left its sequence.
        var random = new Random(options.Seed);
        // Warm-up: the first decisions pay for the JIT.
        PlayTimedGames(config, modeConfig, options, budget, random, 3, null, ref allocated, ref samples);
        // Clears what the three warm-up games added; their times were not kept, because null was
        // passed for the list. The measured games begin again at index 0, so their first seeds
        // repeat those of the warm-up.
        allocated = 0;
        samples = 0;
        PlayTimedGames(config, modeConfig, options, budget, random, options.Games, times, ref allocated, ref samples);
        times.Sort();
        // Needs the sorted list. With 200 decisions, p = 0.99 reads index 198; the Min keeps the
        // index inside the list as p nears 1.
        double Percentile(double p) => times[Math.Min(times.Count - 1, (int)(p * times.Count))];
        Console.WriteLine($"expert timing: {options.Variant}, {options.Players} players, {options.Samples} samples, time limit {budget.TimeLimit?.TotalMilliseconds} ms, {times.Count} decisions on one thread");
        Console.WriteLine($"expert timing: ms per decision p50 {Percentile(0.5):F2}  p90 {Percentile(0.9):F2}  p99 {Percentile(0.99):F2}  max {times[^1]:F2}");
        // The shares are cumulative: a decision of 3 ms is counted at 5 ms and at each higher
        // limit.
        foreach (double edge in new[] { 1.0, 5, 10, 25, 50, 100 })
            Console.WriteLine($"expert timing:   <= {edge,5:F0} ms: {times.Count(t => t <= edge) * 100.0 / times.Count,6:F2} %");
        Console.WriteLine($"expert timing: searching allocated {allocated} bytes over {samples} sampled deals ({(double)allocated / Math.Max(1, samples):F3} bytes per deal)");
        return 0;
    }

    // Expert against Hard on every other seat; each Expert decision is timed around its search alone.
    private static void PlayTimedGames(GameConfig config, GameModeConfig modeConfig, Options options, ExpertBudget budget,
        Random random, int games, List<double>? times, ref long allocated, ref int samples)
    {
        // One knowledge object serves all the games, which is why it has to be cleared when a new
        // hand begins.
        var knowledge = new TableKnowledge();
        for (int game = 0; game < games; game++)
        {
            var mode = SimulatedModeFactory.Create(options.Variant, modeConfig, handler: null);
            // Seeded before the mode starts, so that what it draws from then on follows from the
            // game's seed.
            mode.SetRandom(new Random(SimulationBatch.GameSeed(options.Seed, game)));
            mode.StartGameMode(modeConfig.DefaultGoalScore, options.Players);
            // Each pass handles one turn, first starting a new hand if none is running; the loop
            // ends when the game does.
            while (mode.IsGameInPorgress)
            {
                if (!mode.IsMatchInProgress)
                    mode.StartMatch();
                // An empty board means that no tile of this hand has been laid yet, so what was
                // learned in the hand before must not reach the search.
                if (mode.Board.IsBoardEmpty())
                    knowledge.Reset();
                Player player = mode.GetCurrentPlayer();
                // Team 0 is the Expert. When it has no playable tile there is nothing to search,
                // and the turn goes to HeadlessTurn like any other seat's, adding no time to the
                // list.
                if (player.Team == 0 && mode.GetPlayableTilesForTurn(player).Count > 0)
                {
                    // Prepared before the clock and the byte counter are read, so the figures
                    // cover the solving and not the set-up.
                    var search = ExpertSearch.Prepare(mode, player, modeConfig.IsBoneyard, knowledge);
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    var clock = Stopwatch.StartNew();
                    // Solve returns an index into search.Moves. The byte counter covers the
                    // current thread alone, so the search has to run on it to be counted.
                    var move = search.Moves[search.Solve(random, budget)];
                    double ms = clock.Elapsed.TotalMilliseconds;
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    samples += search.SamplesTaken;
                    times?.Add(ms);
                    mode.PlayTurn(move.Tail, move.Tile);
                    continue;
                }
                HeadlessTurn.Play(mode, new AiSolver(mode, player, AiDifficultyLevel.Hard), modeConfig.IsBoneyard, knowledge);
            }
        }
    }
}
