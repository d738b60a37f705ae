using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;

namespace Dominoes.SaveLoop;

/// <summary>
/// Saves the preferences file over and over, as fast as it can, each save a new version, and prints the number of
/// every version once its save has returned. <see cref="KillTrials"/> kills it at random moments.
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
        using var store = new FilePreferencesStore(args[0], log);
        if (store.Problems.Count > 0)
        {
            Console.Error.WriteLine("problem: " + string.Join("; ", store.Problems));
            return 1;
        }
        for (int version = VersionRecord.Read(store) + 1; ; version++)
        {
            VersionRecord.Write(store, version);
            store.Save();
            Console.Out.WriteLine("saved " + version);
            Console.Out.Flush();
        }
    }
}
