using Dominoes.SaveLoop;

namespace Dominoes.Bench;

/// <summary>
/// <c>kill [--trials N] [--seed S]</c>: the test suite's kill run at full size (400 by default): a process saving the
/// preferences file in a loop is killed with SIGKILL at random moments; after each kill the file must hold the last
/// version reported saved, or the next one, whole. Prints the trials, how often the next version had landed, the failures.
/// </summary>
public static class KillBench
{
    public static int Run(string[] args)
    {
        int trials = ReadFuzzBench.IntOption(args, "--trials", 400);
        int seed = ReadFuzzBench.IntOption(args, "--seed", 1);
        string folder = Path.Combine(Path.GetTempPath(), "dominoes-kill-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var run = new KillTrials(Path.Combine(AppContext.BaseDirectory, "Dominoes.SaveLoop.dll"), folder, seed);
            run.Run(trials);
            Console.WriteLine($"trials {run.Trials}: the file held the last reported version {run.Trials - run.NewerThanReported - run.Failures.Count} times, "
                + $"the one being saved {run.NewerThanReported} times; failures {run.Failures.Count}");
            foreach (string failure in run.Failures) Console.WriteLine("FAILURE: " + failure);
            return run.Failures.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
