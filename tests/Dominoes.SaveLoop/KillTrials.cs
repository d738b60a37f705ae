using System.Diagnostics;
using System.Runtime.InteropServices;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;

namespace Dominoes.SaveLoop;

/// <summary>
/// Starts the save loop, kills it with SIGKILL at a random moment, and reads the file as the next start would: it
/// must hold the last version the loop reported on disk, or a later one the writer was saving, whole, and need no fallback.
/// </summary>
public sealed class KillTrials(string saveLoopAssembly, string folder, int seed)
{
    private const int SigKill = 9;
    private readonly Random _random = new(seed);

    public int Trials { get; private set; }

    /// <summary>Kills after which the file held a version being saved rather than the last reported one.</summary>
    public int NewerThanReported { get; private set; }

    public List<string> Failures { get; } = [];

    public void Run(int trials, int maxDelayMilliseconds = 200)
    {
        string file = Path.Combine(folder, FilePreferencesStore.DefaultFileName);
        for (int i = 0; i < trials && Failures.Count < 3; i++)
        {
            int reported = RunUntilKilled(file, _random.Next(maxDelayMilliseconds));
            if (reported < 0) continue;
            Trials++;
            Check(file, reported);
        }
    }

    // The last version the loop reported saved before it was killed; -1 when the trial could not be run.
    private int RunUntilKilled(string file, int delayMilliseconds)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(saveLoopAssembly);
        start.ArgumentList.Add(file);
        using var process = Process.Start(start)!;
        int reported = 0;
        var firstSave = new ManualResetEventSlim();
        var errors = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("saved ", StringComparison.Ordinal))
            {
                Volatile.Write(ref reported, int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture));
                firstSave.Set();
            }
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { Length: > 0 } line) lock (errors) errors.Add(line); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!firstSave.Wait(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            Failures.Add("the save loop never saved: " + string.Join(" | ", errors));
            return -1;
        }
        Thread.Sleep(delayMilliseconds);
        Kill(process.Id, SigKill);
        process.WaitForExit();
        // Lines already printed may still be on their way through the pipe.
        process.WaitForExit(1000);
        lock (errors)
        {
            if (errors.Count > 0) Failures.Add("the save loop reported: " + string.Join(" | ", errors));
        }
        return Volatile.Read(ref reported);
    }

    private void Check(string file, int reported)
    {
        var log = new Logger();
        var heard = new MemoryLogListener();
        log.AddListener(heard);
        using var store = new FilePreferencesStore(file, log);
        int found = VersionRecord.Read(store);
        if (store.Problems.Count > 0)
            Failures.Add($"after a kill at version {reported} the file needed help: {string.Join("; ", store.Problems)}");
        else if (found > reported)
            NewerThanReported++;
        else if (found != reported)
            Failures.Add($"after a kill at version {reported} the file holds the older version {found}");
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host
        : Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
