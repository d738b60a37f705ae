using System.Diagnostics;
using Dominoes.Game.Tests.Persistence.Fuzz;

namespace Dominoes.Bench;

/// <summary>
/// <c>read-fuzz [--records N] [--seed S] [--read-only]</c>: the test suite's damaged-record run at full size (200,000 by
/// default): every record through base64, UTF-8, the parser, the reader and the rules' check, and every accepted one
/// resumed by the controller (unless <c>--read-only</c>). Prints the counts, the failures and the records per second.
/// </summary>
public static class ReadFuzzBench
{
    public static int Run(string[] args)
    {
        int records = IntOption(args, "--records", 200_000);
        int seed = IntOption(args, "--seed", 1);
        bool controller = !args.Contains("--read-only");
        var fuzz = new SavedRecordFuzz(seed);
        var clock = Stopwatch.StartNew();
        fuzz.Run(records, controller);
        clock.Stop();
        Console.WriteLine($"records {records}, rejected by the reader {fuzz.Rejected}, accepted {fuzz.Accepted} "
            + $"({100.0 * fuzz.Accepted / records:F1} %), with a game dropped by the check {fuzz.GamesDropped}, games resumed {fuzz.GamesResumed}");
        Console.WriteLine($"failures {fuzz.Failures.Count}; {records / clock.Elapsed.TotalSeconds:F0} records per second ({clock.Elapsed.TotalSeconds:F1} s)");
        foreach (string failure in fuzz.Failures) Console.WriteLine("FAILURE: " + failure);
        return fuzz.Failures.Count == 0 ? 0 : 1;
    }

    internal static int IntOption(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int value) && value > 0 ? value : fallback;
    }
}
