/*
 * Times the game by launching it as a child process and reading what it reports, so runtime
 * start-up is part of each figure. Run checks the options and the display, does an untimed launch,
 * then collects samples through RunOnce, which parses labelled lines from standard output, and
 * RunToMenu, which takes its end point from the game's log. FindBuilt locates the assemblies in
 * the source tree, and Median reduces each list to the printed figure. A failed check returns 2
 * before anything is launched.
 */
using System.Diagnostics;
using System.Globalization;

namespace Dominoes.Bench;

/// <summary>
/// Start-up of the desktop game: runs the built executable with <c>--frames 1</c> several times on the
/// current DISPLAY and reports the median time to the first frame on screen (printed by the game when
/// DOMINOES_REPORT_FIRST_FRAME is set) and the median wall time of the whole run, beside the same figure for
/// the smallest Raylib-cs window (<c>bench/Dominoes.MinimalWindow</c>), the two run in turn, and their ratio.
/// The game's first frame is the felt it shows as soon as the window is up; the first built screen follows and is
/// reported beside it.
/// Options: <c>--runs N</c> (default 5), <c>--game PATH</c> (default: the Release build, else the Debug one).
/// </summary>
public static class StartupBench
{
    public static int Run(string[] args)
    {
        int runs = 5;
        string? game = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            // A count that does not parse or is below 1 falls through to the usage message, so the
            // medians later have at least one sample.
            if (args[i] == "--runs" && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int n) && n > 0) runs = n;
            else if (args[i] == "--game") game = args[i + 1];
            else
            {
                Console.Error.WriteLine("usage: Dominoes.Bench startup [--runs N] [--game PATH/Dominoes.dll]");
                return 2;
            }
        }
        game ??= FindGame();
        if (game is null || !File.Exists(game))
        {
            Console.Error.WriteLine("Dominoes.dll not found; build src/Dominoes.Desktop first or pass --game.");
            return 2;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("startup needs an X display: set DISPLAY (for example to a running Xvfb).");
            return 2;
        }

        // Null when that project has not been built; its launches and the ratio are then left out,
        // and the game's own figures are still printed.
        string? minimal = FindBuilt("bench", "Dominoes.MinimalWindow", "Dominoes.MinimalWindow.dll");
        RunOnce(game); // warm-up: disk cache, shader cache
        if (minimal is not null) RunOnce(minimal);
        var firstFrame = new List<double>();
        var wall = new List<double>();
        var minimalFirst = new List<double>();
        var firstScreen = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var (first, total, screen) = RunOnce(game);
            firstFrame.Add(first);
            wall.Add(total);
            firstScreen.Add(screen);
            // Launched inside the same loop as the game, so a slow spell of the machine weighs on
            // both sides of the ratio.
            if (minimal is not null) minimalFirst.Add(RunOnce(minimal).FirstFrameMs);
        }
        var toMenu = new List<double>();
        for (int i = 0; i < runs; i++) toMenu.Add(RunToMenu(game));
        Console.WriteLine($"game: {game}");
        Console.WriteLine($"menu shown (process start -> menu scene built, consent given, loader delay included), median of {runs}: {Median(toMenu):F0} ms  [{string.Join(", ", toMenu.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)))}]");
        Console.WriteLine($"first frame on screen (process start -> first EndDrawing), median of {runs}: {Median(firstFrame):F0} ms  [{string.Join(", ", firstFrame.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)))}]");
        Console.WriteLine($"first screen built and drawn (the frame after the felt), median of {runs}: {Median(firstScreen):F0} ms  [{string.Join(", ", firstScreen.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)))}]");
        Console.WriteLine($"wall time of --frames 1 (launch -> exit), median of {runs}: {Median(wall):F0} ms  [{string.Join(", ", wall.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)))}]");
        if (minimalFirst.Count > 0)
        {
            Console.WriteLine($"minimal Raylib-cs window, first frame, median of {runs}: {Median(minimalFirst):F0} ms  [{string.Join(", ", minimalFirst.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)))}]");
            Console.WriteLine($"first frame, game / minimal window: {Median(firstFrame) / Median(minimalFirst):F2}");
        }
        else
        {
            Console.WriteLine("minimal Raylib-cs window not built (bench/Dominoes.MinimalWindow): no ratio");
        }
        return 0;
    }

    /// <summary>
    /// Launches one single-frame run and waits for its exit. The wall time is taken by this
    /// process's own stopwatch, while the other two figures are the child's, measured from its own
    /// process start.
    /// </summary>
    private static (double FirstFrameMs, double WallMs, double FirstScreenMs) RunOnce(string game)
    {
        // DOTNET_HOST_PATH, when set, names the dotnet host to use; otherwise dotnet is looked up
        // on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { game, "--frames", "1", "--data-dir", Path.Combine(Path.GetTempPath(), "dominoes-bench-data") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DOMINOES_REPORT_FIRST_FRAME"] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end; if
        // one pipe were left to fill up, the child would block on writing and neither side would
        // finish.
        var stderr = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double wall = clock.Elapsed.TotalMilliseconds;
        _ = stderr.Result;
        return (Reported(output, "first-frame-ms:"), wall, Reported(output, "first-screen-ms:"));
    }

    /// <summary>
    /// Finds the first line that starts with the label and parses the rest: "first-frame-ms: 412"
    /// gives 412. Without such a line the result is NaN, so a missing report is not mistaken for a
    /// time of zero.
    /// </summary>
    private static double Reported(string output, string label)
    {
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(label, StringComparison.Ordinal));
        return line is null ? double.NaN : double.Parse(line[label.Length..], CultureInfo.InvariantCulture);
    }

    // The loader waits its designed delay before the menu, so this is start-up plus that delay.
    private static double RunToMenu(string game)
    {
        // A new folder for each run means the log read below holds this run's lines alone, and no
        // earlier state shortens or lengthens the start.
        string data = Path.Combine(Path.GetTempPath(), "dominoes-bench-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // Written before the launch, so the game finds the stored consent answer when it starts.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"version":1,"strings":{},"ints":{"result_gdpr":1}}""");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { game, "--frames", "150", "--data-dir", data },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        DateTime started = process.StartTime;
        var stderr = process.StandardError.ReadToEndAsync();
        // The text is not used, but the pipe must still be emptied so the child cannot block on
        // it.
        _ = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = stderr.Result;
        // The log is read only after the child has exited, when its lines have been written.
        var line = File.ReadAllLines(Path.Combine(data, "dominoes.log")).FirstOrDefault(l => l.EndsWith("Scene loaded: Menu", StringComparison.Ordinal));
        // Deleted before the null check, so the folder goes whether or not the menu line was
        // found.
        Directory.Delete(data, recursive: true);
        if (line is null) return double.NaN;
        // The timestamp pattern is exactly 23 characters long, hence the slice. It is subtracted
        // from the local process start time, so the log has to be in local time as well.
        var shown = DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        return (shown - started).TotalMilliseconds;
    }

    private static string? FindGame() => FindBuilt("src", "Dominoes.Desktop", "Dominoes.dll");

    /// <summary>
    /// Climbs from the running binary's folder to a directory holding Dominoes.sln, then looks
    /// there for a Release build before a Debug one. Returns null when the climb reaches the root
    /// without a match.
    /// </summary>
    private static string? FindBuilt(string folder, string project, string assembly)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Dominoes.sln")))
                continue;
            foreach (string config in new[] { "Release", "Debug" })
            {
                string path = Path.Combine(dir.FullName, folder, project, "bin", config, "net10.0", assembly);
                if (File.Exists(path))
                    return path;
            }
        }
        return null;
    }

    /// <summary>
    /// Sorts a copy, so the caller's list keeps run order for printing. The list must not be empty.
    /// An odd count takes the middle value; an even one averages the middle two, so 10, 20, 30, 40
    /// gives 25.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
