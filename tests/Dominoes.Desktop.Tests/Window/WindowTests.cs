namespace Dominoes.Desktop.Tests.Window;

/// <summary>The real executable in a real window on an X server, drawing with Mesa.</summary>
public sealed class WindowTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests(XvfbDisplay display)
    {
        _display = display;
    }

    [Fact]
    public void RunsGivenFrames_ThenQuitsCleanly_AndSavesTheLastFrame()
    {
        // A folder that does not exist yet: the game must create it.
        string shot = Path.Combine(_folder, "shots", "last.png");

        var run = GameProcess.Run(_display.Display,
            "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{run.Output}");
        var image = PngImage.Decode(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (image.Width, image.Height));
        AssertLooksDrawn(image);
    }

    [Theory]
    [InlineData(false, "Boot,GDPR")]
    [InlineData(true, "Boot,AppodealDemo,Loader,Menu")]
    public void StartUp_GoesThroughTheConsentGateAndTheLoader(bool consentGiven, string expectedScenes)
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        if (consentGiven)
            File.WriteAllText(Path.Combine(data, "prefs.json"), """{"version":1,"strings":{},"ints":{"result_gdpr":1}}""");
        string shot = Path.Combine(_folder, "start.png");

        // The loader waits a second: 150 frames at 60 per second leave time to reach the menu.
        var run = GameProcess.Run(_display.Display, "--frames", "150", "--screenshot", shot, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var scenes = File.ReadAllLines(Path.Combine(data, "dominoes.log"))
            .Select(line => line.Split("Scene loaded: ", 2))
            .Where(parts => parts.Length == 2)
            .Select(parts => parts[1].Trim());
        Assert.Equal(expectedScenes, string.Join(",", scenes));
        AssertLooksDrawn(PngImage.Decode(File.ReadAllBytes(shot)));
        // The game state is written for the next start once consent is given, and nothing at all before that.
        string prefs = Path.Combine(data, "prefs.json");
        Assert.Equal(consentGiven, File.Exists(prefs));
        if (consentGiven) Assert.Contains("game_state", File.ReadAllText(prefs));
        // A normal run keeps its information lines in the log; the terminal gets only what went wrong.
        Assert.DoesNotContain("[Info]", run.StandardOutput);
    }

    [Fact]
    public void Autoplay_PlaysTilesOntoTheTable()
    {
        string data = Path.Combine(_folder, "data");
        string shot = Path.Combine(_folder, "autoplay.png");

        // Ten seconds of play: several moves of the first hand are on the table by then.
        var run = GameProcess.Run(_display.Display, "--autoplay", "--frames", "600", "--screenshot", shot, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Scene loaded: Game", File.ReadAllText(Path.Combine(data, "dominoes.log")));
        var image = PngImage.Decode(File.ReadAllBytes(shot));
        AssertLooksDrawn(image);
        // Tile faces are ivory; the felt, the panels and the text are not. A few tiles cover thousands of pixels.
        int ivory = image.Pixels.Count(IsIvory);
        Assert.True(ivory > 3000, $"only {ivory} ivory pixels: no tiles on the table?");
        Assert.DoesNotContain("[Error]", File.ReadAllText(Path.Combine(data, "dominoes.log")));
        // Unattended play leaves the player's own records alone.
        Assert.False(File.Exists(Path.Combine(data, "prefs.json")), "autoplay wrote the player's preferences");
    }

    private static bool IsIvory(uint rgba)
    {
        int r = (int)(rgba >> 24), g = (int)(rgba >> 16) & 255, b = (int)(rgba >> 8) & 255;
        return r > 215 && g > 205 && b > 180 && r - b < 50;
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--volume", "3")]
    [InlineData("--screenshot")]
    public void BadOptions_ExitWithCode2_AndAUsageLine_BeforeAnyWindowOpens(params string[] args)
    {
        // No display at all: parsing has to fail before the window is even tried.
        var run = GameProcess.Run(display: null, args);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("usage: Dominoes", run.StandardError);
        Assert.DoesNotContain("Exception", run.Output);
    }

    [Fact]
    public void Help_PrintsUsage_AndExitsWithCode0()
    {
        var run = GameProcess.Run(display: null, "--help");

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("usage: Dominoes", run.StandardOutput);
    }

    [Fact]
    public void Version_PrintsTheReleaseNumber_WithoutTheCommit()
    {
        var run = GameProcess.Run(display: null, "--version");

        Assert.Equal(0, run.ExitCode);
        Assert.Matches(@"^Dominoes \d+\.\d+\.\d+\r?\n$", run.StandardOutput);
    }

    // A real frame has antialiased edges and text, so many colours and no colour covering nearly everything;
    // a blank, black or cleared-only frame fails both.
    private static void AssertLooksDrawn(PngImage image)
    {
        var counts = image.Pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToArray();
        Assert.True(counts.Length >= 64, $"only {counts.Length} distinct colours");
        double dominantShare = counts[0] / (double)image.Pixels.Length;
        Assert.True(dominantShare < 0.95, $"one colour covers {dominantShare:P1} of the frame");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
