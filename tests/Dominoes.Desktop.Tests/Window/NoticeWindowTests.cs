/*
 * Starts the real game on saved data it has to warn about and checks that the player is told. One
 * test hands it a damaged record and looks for the notice in the log and for the dimmed menu in
 * the screenshot. The other keeps one copy running while a second starts on the same data folder,
 * then compares the stored file before and after. Each test has its own temporary folder, with the
 * game's data in a subfolder and the screenshot beside it.
 */
namespace Dominoes.Desktop.Tests.Window;

/// <summary>The player is told on screen when saved data was set aside or cannot be saved.</summary>
public sealed class NoticeWindowTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-notice-" + Guid.NewGuid().ToString("N"));
    private readonly string _data;

    public NoticeWindowTests(XvfbDisplay display)
    {
        _display = display;
        _data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(_data);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Read afresh on each use, and throws if the game has not written its log yet, so it is used
    /// only after a run has ended.
    /// </summary>
    private string Log => File.ReadAllText(Path.Combine(_data, "dominoes.log"));

    [Fact]
    public void ADamagedSavedGame_IsNamedInANoticeOverTheMenu()
    {
        // Consent given; the game state record is cut short, as a torn copy by hand would leave it.
        File.WriteAllText(Path.Combine(_data, "prefs.json"),
            """{"version":1,"strings":{"game_state":"eyJjdXJyZW50X21vZGVfdHlwZSI6IkRy"},"ints":{"result_gdpr":1}}""");
        string shot = Path.Combine(_folder, "notice.png");

        var run = GameProcess.Run(_display.Display, "--frames", "150", "--lang", "en", "--screenshot", shot, "--data-dir", _data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Notice shown: SetAside: Some of your saved data was damaged", Log);
        // Only the start of the kept file's name is matched, as the part after the dash is not
        // fixed here.
        Assert.Contains($"been kept as {Path.Combine(_data, "game_state.kept-")}", Log);
        Assert.Contains("rename that file to game_state.restore", Log);
        Assert.Contains("Scene loaded: Menu", Log);
        // A card over the menu dims it behind its curtain.
        var image = PngImage.Decode(File.ReadAllBytes(shot));
        Assert.True(Curtain.IsDrawn(image), $"the corner's green is {Curtain.CornerGreen(image):F0}: no curtain, so no popup over the menu");
    }

    [Fact]
    public void ASecondCopyOnTheSameFolder_SavesNothing_AndSaysSo()
    {
        File.WriteAllText(Path.Combine(_data, "prefs.json"), SavedDataFile.Consented);
        using var first = RunningGame.Start(_display.Display, "--game", "Draw", "--seed", "1", "--data-dir", _data);
        // The second copy starts only once the first has stored a tile, so there is a saved game
        // that it could overwrite.
        first.WaitFor(() => SavedDataFile.DrawTilesOnBoard(_data) >= 1, "the first copy saves its game");
        string before = File.ReadAllText(Path.Combine(_data, "prefs.json"));

        var second = GameProcess.Run(_display.Display, "--frames", "150", "--lang", "en", "--data-dir", _data);

        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}\n{second.Output}");
        Assert.Contains("Notice shown: InUseElsewhere: Dominoes is already running", Log);
        // Both copies append to the one log: each line whole, both starts in it.
        var lines = File.ReadAllLines(Path.Combine(_data, "dominoes.log"));
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[(Debug|Info|Warning|Error)\] \w+: ", line));
        Assert.Equal(2, lines.Count(line => line.EndsWith("Scene loaded: Boot", StringComparison.Ordinal)));
        // A write by either copy since the text was taken would show up here.
        Assert.Equal(before, File.ReadAllText(Path.Combine(_data, "prefs.json")));
        first.Signal(RunningGame.SigTerm);
        Assert.Equal(0, first.WaitForExit());
        // Read after the first copy has exited, so whatever it stores while closing is counted
        // too.
        Assert.Equal(1, SavedDataFile.DrawTilesOnBoard(_data));
    }
}
