using System.Diagnostics;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// The screen of an X display as a player sees it (grabbed with ImageMagick's import) and the mouse as a player
/// moves it (xdotool). Buttons are held a few frames, as a hand would.
/// </summary>
public sealed class ScreenReader(string display)
{
    /// <summary>Writes the screen as it is now to a PNG file, for a failure's report.</summary>
    public void SaveTo(string file) => Run("import", "-window", "root", "PNG24:" + file);

    public PngImage Grab()
    {
        string file = Path.Combine(Path.GetTempPath(), $"dominoes-grab-{Guid.NewGuid():N}.png");
        try
        {
            // PNG24 keeps eight bits per channel, whatever the screen shows, so the decoder can read it.
            Run("import", "-window", "root", "PNG24:" + file);
            return PngImage.Decode(File.ReadAllBytes(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    public void Click(int x, int y)
    {
        Run("xdotool", "mousemove", $"{x}", $"{y}");
        Thread.Sleep(80);
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(120);
        Run("xdotool", "mouseup", "1");
        Thread.Sleep(120);
    }

    /// <summary>
    /// Taps a key (an X keysym name: "Return", "Right", "space") as xdotool does, press and release about 12 ms
    /// apart: quicker than a frame of the window here.
    /// </summary>
    public void Key(string name)
    {
        Run("xdotool", "key", name);
        Thread.Sleep(120);
    }

    /// <summary>Presses at one point, moves to the other in steps a frame or two apart, and lets go there.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 10)
    {
        Run("xdotool", "mousemove", $"{fromX}", $"{fromY}");
        Thread.Sleep(80);
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(100);
        for (int i = 1; i <= steps; i++)
        {
            Run("xdotool", "mousemove", $"{fromX + (toX - fromX) * i / steps}", $"{fromY + (toY - fromY) * i / steps}");
            Thread.Sleep(40);
        }
        Thread.Sleep(100);
        Run("xdotool", "mouseup", "1");
        Thread.Sleep(120);
    }

    private void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        if (!process.WaitForExit(10_000)) process.Kill();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}");
    }
}
