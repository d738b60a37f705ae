using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;

namespace Dominoes.Bench;

/// <summary>
/// <c>store-files [RUNS]</c>: the cost of the file work the game does while it plays, on the real disk in a
/// temporary folder: one log line appended, and one durable save of a preferences file of about 20 KB (write,
/// flush, keep the previous copy, rename, flush the folder). Median time per operation over RUNS runs.
/// </summary>
public static class StoreFilesBench
{
    public static int Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out int r) && r > 0 ? r : 15;
        string folder = Directory.CreateTempSubdirectory("dominoes-store-bench-").FullName;
        try
        {
            using var listener = new FileLogListener(Path.Combine(folder, "bench.log"));
            var line = new LogEntry(LogLevel.Info, "Bench", "Scene loaded: Game, a line of the usual length for the log");
            double logLine = SaveBench.Median(runs, () => listener.OnLog(line));

            using var store = new FilePreferencesStore(Path.Combine(folder, FilePreferencesStore.DefaultFileName), new Logger());
            store.SetString("game_state", new string('x', 20_000));
            double save = SaveBench.Median(runs, store.Save);

            Console.WriteLine($"log line: {logLine:F2} µs median");
            Console.WriteLine($"durable save: {save:F1} µs median");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
