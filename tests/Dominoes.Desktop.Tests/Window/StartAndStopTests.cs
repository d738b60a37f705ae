namespace Dominoes.Desktop.Tests.Window;

/// <summary>The executable when the display, the data folder or the process itself is taken away.</summary>
public sealed class StartAndStopTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-stop-" + Guid.NewGuid().ToString("N"));

    public StartAndStopTests(XvfbDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":239", "cannot connect to the X display :239")]
    public void WithoutAUsableDisplay_ItExits1WithTheNoDisplayMessage_InsteadOfCrashing(string? display, string reason)
    {
        var run = GameProcess.Run(display, "--frames", "5", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Cannot open a window: no usable display", run.StandardError);
        Assert.Contains(reason, run.StandardError);
    }

    [Theory]
    [InlineData("", "it is a file, not a folder")]
    [InlineData("inside", "is a file, not a folder")]
    public void ADataFolderThatCannotBeMade_GivesOneLineNamingIt_AndExits1(string below, string reason)
    {
        string file = Path.Combine(_folder, "taken");
        File.WriteAllText(file, "not a folder");
        string folder = below.Length == 0 ? file : Path.Combine(file, below);

        string shot = Path.Combine(_folder, "error.png");

        var run = GameProcess.Run(_display.Display, "--frames", "5", "--data-dir", folder, "--screenshot", shot);

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}");
        string line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(folder, line);
        Assert.Contains(reason, line);
        // A player who started the game from a menu has no terminal: the same line is shown in a window.
        var image = PngImage.Decode(File.ReadAllBytes(shot));
        Assert.True(image.Width == 720 && CountLightPixels(image) > 500, $"no message drawn in a {image.Width}x{image.Height} window");
    }

    private string ConsentedDataFolder()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), SavedDataFile.Consented);
        return data;
    }

    [Theory]
    [InlineData(RunningGame.SigTerm)]
    [InlineData(RunningGame.SigInt)]
    [InlineData(RunningGame.SigHup)]
    public void ATerminationSignal_ClosesTheGameAsTheWindowWould_SavingTheGameInProgress(int signal)
    {
        string data = ConsentedDataFolder();
        string shot = Path.Combine(_folder, "last.png");
        using var game = RunningGame.Start(_display.Display, "--game", "Draw", "--seed", "1", "--data-dir", data, "--screenshot", shot);
        // The game is dealt and the computer has opened: the table is in the middle of a game.
        // Generous: on a loaded machine the first start of the runtime alone can take half a minute.
        game.WaitFor(() => SavedDataFile.DrawTilesOnBoard(data) >= 1, "the computer's first turn", seconds: 120);

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        // The last frame is captured only when the run ends as a close does.
        Assert.True(File.Exists(shot), $"no last frame: the signal ended the game without closing it\n{game.Output}");
        Assert.Contains("GameModeDraw", SavedDataFile.GameStateJson(data));
        Assert.Contains("Scene loaded: Game", File.ReadAllText(Path.Combine(data, "dominoes.log")));
    }

    [Fact]
    public void AGameKilledAfterATurn_ComesBackWithThatTurn()
    {
        string data = ConsentedDataFolder();
        using (var game = RunningGame.Start(_display.Display, "--game", "Draw", "--seed", "1", "--data-dir", data))
        {
            // With this seed the computer opens, then the table waits for the player.
            game.WaitFor(() => SavedDataFile.DrawTilesOnBoard(data) >= 1, "the computer's first turn reaches the file");
            game.Signal(RunningGame.SigKill);
            game.WaitForExit();
        }

        var again = GameProcess.Run(_display.Display, "--game", "Draw", "--frames", "90", "--data-dir", data);

        Assert.True(again.ExitCode == 0, $"exit code {again.ExitCode}\n{again.Output}");
        Assert.Equal(1, SavedDataFile.DrawTilesOnBoard(data));
        string log = File.ReadAllText(Path.Combine(data, "dominoes.log"));
        Assert.DoesNotContain("Failed to load", log);
        Assert.DoesNotContain("could not be read", log);
    }

    private static int CountLightPixels(PngImage image) => image.Pixels.Count(p => (p >> 24) > 200);
}
