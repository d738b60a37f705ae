using System.Diagnostics;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>Runs the built Dominoes executable, as a user would, and collects what it did.</summary>
public static class GameProcess
{
    // A guard against a hang, not a measure: a run of a fixed number of frames under software GL takes minutes
    // on a machine that is busy with other builds (seen: 600 frames needed more than 90 s at a load of 60).
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    public sealed record Result(int ExitCode, string StandardOutput, string StandardError, TimeSpan Elapsed)
    {
        public string Output => StandardOutput + StandardError;
    }

    public static string GameAssembly
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "Dominoes.dll");
            Assert.True(File.Exists(path) && File.Exists(Path.ChangeExtension(path, ".runtimeconfig.json")),
                $"The game was not built next to the tests: {path}");
            return path;
        }
    }

    /// <summary>The dotnet host that runs these tests, so the game runs on the same runtime.</summary>
    public static string DotnetHost
    {
        get
        {
            if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host))
                return host;
            string? self = Environment.ProcessPath;
            if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet")
                return self;
            return "dotnet";
        }
    }

    /// <summary>How the game is started: on the given display (none when null), from the temporary folder.</summary>
    public static ProcessStartInfo StartInfo(string? display, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(GameAssembly);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        // Mesa's software rasteriser: the same pixels on every machine, no GPU needed. Two drawing threads, not
        // one a core: several games draw at once here, and the pixels do not depend on the number.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["LP_NUM_THREADS"] = "2";
        return start;
    }

    public static Result Run(string? display, params string[] args)
    {
        var start = StartInfo(display, args);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"The game did not exit within {Timeout.TotalSeconds} s. Output so far:\n{stdout.Result}{stderr.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result, clock.Elapsed);
    }
}
