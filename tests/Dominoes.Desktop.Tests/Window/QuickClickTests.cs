/*
 * Checks that a click counts even when the button is down for no time at all. The test starts the
 * game with consent already stored, waits for the menu to be logged, drawn and at rest, then has
 * xdotool move the pointer and send the tap. The setup card's curtain is looked for twice, on the
 * live screen and in the screenshot read after the game has exited.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>Real pointer input from the X server: a press and a release sent together, as a touchpad tap arrives.</summary>
public sealed class QuickClickTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-tap-" + Guid.NewGuid().ToString("N"));

    public QuickClickTests(XvfbDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // Set for the child process alone, so the input goes to the test's own X server.
        start.Environment["DISPLAY"] = _display.Display;
        try
        {
            using var tool = Process.Start(start)!;
            tool.WaitForExit();
            Assert.True(tool.ExitCode == 0, "xdotool failed: " + tool.StandardError.ReadToEnd());
        }
        catch (Win32Exception e)
        {
            // Process.Start throws this when the program cannot be started, which is a matter of
            // the machine's setup and not of the game.
            throw new InvalidOperationException("xdotool is not installed (Debian package xdotool); this test sends real X input with it.", e);
        }
    }

    [Fact]
    public void APressAndReleaseInOneFrame_StillClicksTheButton()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), SavedDataFile.Consented);
        string shot = Path.Combine(_folder, "tap.png");
        using var game = RunningGame.Start(_display.Display, "--lang", "en", "--data-dir", data, "--screenshot", shot);
        // The log may not exist yet on the first looks, and reading it then would throw.
        game.WaitFor(() => File.Exists(Path.Combine(data, "dominoes.log")) && File.ReadAllText(Path.Combine(data, "dominoes.log")).Contains("Scene loaded: Menu"),
            "the menu is shown");
        var screen = new ScreenReader(_display.Display);
        game.WaitFor(() => TableScreen.IsIvory(screen.Grab(), 450, 361), "the middle variant button on screen", seconds: 30);
        screen.GrabWhenStill((280, 230, 720, 270), "the menu's buttons coming to rest");

        // Over the middle of the three variant buttons, held there a few frames, then both edges in one burst,
        // with no frame between them.
        XDoTool("mousemove", "640", "361");
        Thread.Sleep(300);
        // Both edges go in one xdotool call, since a second process would take time to start and
        // leave a gap between them.
        XDoTool("mousedown", "1", "mouseup", "1");
        game.WaitFor(() => Curtain.IsDrawn(screen.Grab()), "the setup card opened by the tap", seconds: 30);
        game.Signal(RunningGame.SigTerm);
        Assert.Equal(0, game.WaitForExit());

        // A card over the menu dims it behind its curtain.
        var image = PngImage.Decode(File.ReadAllBytes(shot));
        Assert.True(Curtain.IsDrawn(image), $"the corner's green is {Curtain.CornerGreen(image):F0}: the tap did not open the setup card");
    }
}
