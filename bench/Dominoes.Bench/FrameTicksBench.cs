using System.Diagnostics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Timing;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Scenes;
using Dominoes.Game.Ui.Navigation;
using DominoLogic;

namespace Dominoes.Bench;

/// <summary>
/// <c>frame-ticks [--variant V] [--players N] [--levels TEAM0,TEAM1] [--seed S] [--frames N] [--slowest N] [--unpaced] [--in-frame]</c>:
/// a seeded game with every seat played by the computer, headless through the real game screen and a preferences
/// file in a temporary folder, paced at 60 frames a second as the window is. Each frame's tick (update and drawing
/// into a renderer that does nothing) is sorted into frames that saved, frames in which an Expert seat decided
/// (started its search or played its answer) and all others, and each kind's p50, p99 and max are printed.
/// The warm-up lasts 300 frames and 300 more after the first hand has ended, so the first run of each path is
/// compiled before measuring; <c>--slowest N</c> lists the N slowest frames with their kind, the collections and
/// the methods compiled in them, how long the frame thread waited for the core while other threads had it, and
/// what the frame thread allocated. <c>--in-frame</c> writes saves and runs the Expert's search inside the frame, as the game did before both moved
/// off it; <c>--unpaced</c> runs the frames back to back.
/// </summary>
public static class FrameTicksBench
{
    private const int WarmUpFrames = 300;
    private const int MaxWarmUpFrames = 20_000;
    private const double FrameMilliseconds = 1000.0 / 60.0;

    public static int Run(string[] args)
    {
        if (!TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("usage: frame-ticks [--variant AllFives|Draw|Block] [--players 2-4] [--levels TEAM0,TEAM1] [--seed S] [--frames N] [--slowest N] [--unpaced] [--in-frame]");
            return 2;
        }
        string folder = Path.Combine(Path.GetTempPath(), "dominoes-frame-ticks-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Measure(options, folder);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static int Measure(Options options, string folder)
    {
        var store = new FilePreferencesStore(Path.Combine(folder, FilePreferencesStore.DefaultFileName), new Logger())
        {
            WritesInBackground = !options.InFrame,
        };
        using (store)
        {
            store.SetInt(loading.ConsentPreferenceKey, 1); // straight to the table
            // As the window does once it shows.
            new CodeWarmUp(typeof(GameScenes).Assembly, typeof(DominoLogic.GameMode).Assembly, typeof(CodeWarmUp).Assembly).Start();
            var counting = new CountingStore(store);
            var host = new HeadlessHost(1280, 720, preferences: counting);
            GameScenes.Start(host.App, new GameStartOptions
            {
                Game = options.Variant,
                Seed = options.Seed,
                Players = options.Players,
                Autoplay = true,
                Language = "en",
            });
            var renderer = new NullRenderer();
            var plays = new ExpertPlays();
            var table = new TableWatch(options, plays);
            var ticks = new Dictionary<string, List<double>> { ["plain"] = [], ["save"] = [], ["expert"] = [] };
            var slowest = new List<(double Ms, int Frame, string Kind)>();
            using var waits = new ThreadWaitClock();
            var input = host.NextInput();
            var heap = new HeapWatch();
            var collector = new IdleCollector();
            long next = Stopwatch.GetTimestamp();
            int warmUp = 0;
            int measured = 0;
            while (measured < options.Frames)
            {
                // Warm until the first hand has ended and the next is under way: the code of a hand's end runs for
                // the first time there, and its compiling is no part of a save's or a search's cost.
                bool warm = warmUp >= WarmUpFrames && (plays.HandsFinishedAt is { } at && warmUp - at >= WarmUpFrames || warmUp >= MaxWarmUpFrames);
                if (warm && measured == 0) heap.Start();
                int frame = warm ? measured++ : -1;
                if (!warm)
                {
                    warmUp++;
                    plays.Frame = warmUp;
                }
                table.Prepare();
                int savesBefore = counting.Saves;
                bool thinkingBefore = table.AnyThinking();
                plays.Count = 0;
                int collections = GC.CollectionCount(0);
                int elder = GC.CollectionCount(1);
                var paused = GC.GetTotalPauseDuration();
                long jitted = System.Runtime.JitInfo.GetCompiledMethodCount();
                double waitedBefore = waits.WaitedMilliseconds();
                long allocBefore = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.App.Tick(input);
                host.App.Render(renderer);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                double waited = waits.WaitedMilliseconds() - waitedBefore;
                long alloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
                // A frame may be both: an Expert's move finishes a turn, and a finished turn saves.
                bool expert = plays.Count > 0 || (!thinkingBefore && table.AnyThinking());
                bool saved = counting.Saves > savesBefore;
                if (warm)
                {
                    heap.FrameAllocated(alloc);
                    if (saved) ticks["save"].Add(ms);
                    if (expert) ticks["expert"].Add(ms);
                    if (!saved && !expert) ticks["plain"].Add(ms);
                    if (options.Slowest > 0) slowest.Add((ms, frame, (saved ? "save " : "") + (expert ? "expert " : "") + (saved || expert ? "" : "plain ") + $"gc {GC.CollectionCount(0) - collections}{(GC.CollectionCount(1) > elder ? " (gen1+)" : "")} paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F3} ms jit {System.Runtime.JitInfo.GetCompiledMethodCount() - jitted} waited {waited:F3} ms alloc {alloc} B"));
                }
                // As the window does, in the time left before the next frame; its pauses are counted apart.
                long collectStart = Stopwatch.GetTimestamp();
                if (collector.AfterFrame() && warm) heap.IdleCollected(Stopwatch.GetElapsedTime(collectStart).TotalMilliseconds);
                if (!options.Unpaced) next = Pace(next);
            }
            store.Flush();
            Console.WriteLine($"frame-ticks: {options.Variant}, {options.Players} players, levels {options.Team0},{options.Team1}, seed {options.Seed}, "
                + $"{options.Frames} frames after {warmUp} warm-up{(options.Unpaced ? ", unpaced" : ", at 60 Hz")}"
                + $"{(options.InFrame ? ", saves and searches inside the frame" : "")}; {store.SaveCount} saves written, {counting.Saves} asked");
            foreach (var (kind, list) in ticks) Print(kind, list);
            Console.WriteLine($"frame-ticks: {heap.Summary()}");
            slowest.Sort((a, b) => b.Ms.CompareTo(a.Ms));
            foreach (var (ms, frame, kind) in slowest.Take(options.Slowest))
                Console.WriteLine($"frame-ticks: slow frame {frame} {ms:F3} ms {kind}");
            return 0;
        }
    }

    private static long Pace(long next)
    {
        next += (long)(FrameMilliseconds * Stopwatch.Frequency / 1000.0);
        long now = Stopwatch.GetTimestamp();
        if (next <= now) return now;
        Thread.Sleep(TimeSpan.FromTicks((next - now) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        return next;
    }

    private static void Print(string kind, List<double> ms)
    {
        if (ms.Count == 0)
        {
            Console.WriteLine($"frame-ticks: {kind} none");
            return;
        }
        ms.Sort();
        double At(double q) => ms[Math.Min(ms.Count - 1, (int)(q * ms.Count))];
        Console.WriteLine($"frame-ticks: {kind} p50 {At(0.5):F3} p99 {At(0.99):F3} max {ms[^1]:F3} ms ({ms.Count} frames)");
    }

    /// <summary>Sets the seats' levels on each new table and tells which seats are Expert ones.</summary>
    private sealed class TableWatch(Options options, ExpertPlays plays)
    {
        private GameController? _controller;
        private readonly List<AiController> _experts = [];

        public void Prepare()
        {
            if (GameController.Instance is not { } controller || ReferenceEquals(controller, _controller)) return;
            _controller = controller;
            controller.SeatDifficulty = player => player.Team == Team.Team0 ? options.Team0 : options.Team1;
            controller.ExpertSeatsSearchOnTask = !options.InFrame;
            GameEventsDispatcher.Required.Subscribe(plays);
        }

        public bool AnyThinking()
        {
            Collect();
            foreach (var seat in _experts) if (seat.IsThinking) return true;
            return false;
        }

        private void Collect()
        {
            _experts.Clear();
            if (ActorControllerRegistry.Instance is not { } registry || _controller?.Mode is null) return;
            foreach (var seat in registry.SeatsOrder)
            {
                if (registry.GetBySeatType(seat) is AiController ai && _controller.GetDifficultyLevel(ai.PlayerReference) == AiDifficultyLevel.Expert)
                    _experts.Add(ai);
            }
        }
    }

    /// <summary>Counts the moves of Expert seats heard in a frame, and tells when the first hand ended.</summary>
    private sealed class ExpertPlays : IActorDoesTurn, IMatchFinished
    {
        public int Count { get; set; }

        public int Frame { get; set; }

        /// <summary>The warm-up frame in which the first hand ended; null before.</summary>
        public int? HandsFinishedAt { get; private set; }

        public void OnMatchFinished(int betterTeam) => HandsFinishedAt ??= Frame;

        public void OnActorDoesTurn(ActorController actor, Tile tileFromHand)
        {
            if (actor is AiController && GameController.Instance is { } controller
                && controller.GetDifficultyLevel(actor.PlayerReference) == AiDifficultyLevel.Expert)
                Count++;
        }
    }

    /// <summary>Passes everything to the store and counts the saves asked of it.</summary>
    private sealed class CountingStore(IPreferencesStore inner) : IPreferencesStore
    {
        public int Saves { get; private set; }

        public bool HasKey(string key) => inner.HasKey(key);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetString(string key, string value) => inner.SetString(key, value);

        public void SetStringLater(string key, Func<string> produce) => inner.SetStringLater(key, produce);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void Save()
        {
            Saves++;
            inner.Save();
        }

        public void Flush() => inner.Flush();
    }

    private sealed record Options(GameModeType Variant, int Players, AiDifficultyLevel Team0, AiDifficultyLevel Team1, int Seed, int Frames, bool Unpaced, bool InFrame, int Slowest);

    private static bool TryParse(string[] args, out Options options, out string error)
    {
        options = new Options(GameModeType.Draw, 2, AiDifficultyLevel.Expert, AiDifficultyLevel.Hard, 1, 3000, false, false, 0);
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (name == "--unpaced") { options = options with { Unpaced = true }; continue; }
            if (name == "--in-frame") { options = options with { InFrame = true }; continue; }
            if (i + 1 >= args.Length)
            {
                error = $"frame-ticks: missing value for {name}";
                return false;
            }
            string value = args[++i];
            bool ok = name switch
            {
                "--variant" when SimulateOptions.TryVariant(value, out var variant) => Set(ref options, options with { Variant = variant }),
                "--players" when SimulateOptions.TryInt(value, 2, 4, out int players) => Set(ref options, options with { Players = players }),
                "--levels" when SimulateOptions.TryLevels(value, out var team0, out var team1) => Set(ref options, options with { Team0 = team0, Team1 = team1 }),
                "--seed" when int.TryParse(value, out int seed) => Set(ref options, options with { Seed = seed }),
                "--frames" when SimulateOptions.TryInt(value, 1, int.MaxValue, out int frames) => Set(ref options, options with { Frames = frames }),
                "--slowest" when SimulateOptions.TryInt(value, 0, int.MaxValue, out int slowest) => Set(ref options, options with { Slowest = slowest }),
                _ => false,
            };
            if (!ok)
            {
                error = $"frame-ticks: bad value {value} for {name}";
                return false;
            }
        }
        return true;
    }

    private static bool Set(ref Options options, Options changed)
    {
        options = changed;
        return true;
    }
}
