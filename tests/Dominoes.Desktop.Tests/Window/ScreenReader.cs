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

    /// <summary>
    /// The screen as it is now. Taken as an uncompressed PPM through a pipe: writing and reading a PNG of the
    /// whole screen costs most of a second, which a test that watches the screen would spend on every look.
    /// </summary>
    public PngImage Grab()
    {
        var start = new ProcessStartInfo("import")
        {
            ArgumentList = { "-window", "root", "-depth", "8", "PPM:-" },
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("import did not start.");
        var error = process.StandardError.ReadToEndAsync();
        using var bytes = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(bytes);
        if (!process.WaitForExit(10_000)) process.Kill();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"import of the screen failed: {error.Result}");
        return PngImage.DecodePpm(bytes.ToArray());
    }

    /// <summary>
    /// Grabs until the region looks the same on three grabs in a row, so a panel that grows or slides in has
    /// stopped before it is pressed. A few pixels may differ: what shows through a card's slight transparency.
    /// </summary>
    public PngImage GrabWhenStill((int X, int Y, int Width, int Height) region, string what, double seconds = 30) =>
        GrabWhenSettled((a, b) => ChangedPixels(a, b, region) <= StillnessSlack, what, seconds);

    /// <summary>As <see cref="TryGrabWhenSettled"/>, failing with what it waited for when the time is up.</summary>
    public PngImage GrabWhenSettled(Func<PngImage, PngImage, bool> same, string what, double seconds = 30)
    {
        if (TryGrabWhenSettled(same, seconds) is { } settled) return settled;
        string file = Path.Combine(Path.GetTempPath(), $"dominoes-still-moving-{Guid.NewGuid():N}.png");
        SaveTo(file);
        Assert.Fail($"Still moving after {seconds} s: {what} (the screen then: {file}).");
        return null!;
    }

    /// <summary>
    /// Grabs until three grabs in a row, some frames apart, are the same by the given test (two alike, since a slow
    /// frame on a loaded machine can leave two quick grabs alike in the middle of a move); null when the time is up.
    /// </summary>
    public PngImage? TryGrabWhenSettled(Func<PngImage, PngImage, bool> same, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var last = Grab();
        int alike = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Thread.Sleep(100);
            var next = Grab();
            alike = same(last, next) ? alike + 1 : 0;
            if (alike == 2) return next;
            last = next;
        }
        return null;
    }

    /// <summary>Grabs until a grab passes the test, and returns it; null when the time is up.</summary>
    public PngImage? WaitForShot(Func<PngImage, bool> shows, double seconds)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            var shot = Grab();
            if (shows(shot)) return shot;
            Thread.Sleep(150);
        }
        while (clock.Elapsed.TotalSeconds < seconds);
        return null;
    }

    private const int StillnessSlack = 4;

    // Pixels of the region where a channel moved by more than antialiasing noise between two frames.
    private static int ChangedPixels(PngImage a, PngImage b, (int X, int Y, int Width, int Height) region)
    {
        int changed = 0;
        for (int y = region.Y; y < region.Y + region.Height; y++)
        {
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                uint p = a.Pixels[y * a.Width + x], q = b.Pixels[y * b.Width + x];
                for (int shift = 8; shift <= 24; shift += 8)
                {
                    if (Math.Abs((int)(p >> shift & 255) - (int)(q >> shift & 255)) > 40)
                    {
                        changed++;
                        break;
                    }
                }
            }
        }
        return changed;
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
