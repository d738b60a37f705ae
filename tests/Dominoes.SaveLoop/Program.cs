using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;

namespace Dominoes.SaveLoop;

/// <summary>
/// Saves the preferences file over and over through the background writer, as fast as it can, each save a new
/// version, and prints the number of every version the writer reports on disk (saves that queue up collapse, so
/// numbers are skipped). <see cref="KillTrials"/> kills it at random moments.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Dominoes.SaveLoop FILE");
            return 2;
        }
        var log = new Logger();
        log.AddListener(new ConsoleLogListener());
        using var store = new FilePreferencesStore(args[0], log) { WritesInBackground = true };
        if (store.Problems.Count > 0)
        {
            Console.Error.WriteLine("problem: " + string.Join("; ", store.Problems));
            return 1;
        }
        int first = VersionRecord.Read(store) + 1;
        // Save n of this run carries version first + n - 1.
        store.SaveWritten += sequence =>
        {
            Console.Out.WriteLine("saved " + (first + sequence - 1));
            Console.Out.Flush();
        };
        for (int version = first; ; version++)
        {
            VersionRecord.Write(store, version);
            store.Save();
        }
    }
}
