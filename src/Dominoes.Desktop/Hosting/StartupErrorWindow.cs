using Dominoes.Desktop.Backend;
using Raylib_cs;

namespace Dominoes.Desktop.Hosting;

/// <summary>
/// A game started from a menu has no terminal: a reason it cannot start is shown in a small window of its own as
/// well as on stderr, until the player presses a key, clicks or closes it. It draws with raylib's built-in font,
/// as the game's own fonts may be what is missing.
/// </summary>
internal static class StartupErrorWindow
{
    private const int Width = 720;
    private const int Height = 220;
    private const int Margin = 28;
    private const int FontSize = 20;
    private const int LineGap = 8;

    /// <summary>Shows <paramref name="message"/> when a display can be reached; false when there is none.</summary>
    /// <param name="frames">Closes by itself after this many frames (the --frames option), for unattended runs.</param>
    /// <param name="screenshot">Where to save the last frame, as the game does with --screenshot.</param>
    public static bool Show(string message, int? frames, string? screenshot)
    {
        var probe = DisplayProbe.Connect(out _);
        if (probe is null) return false;
        using (probe)
        {
            // raylib's own start-up lines would bury the one line that matters on the terminal.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.SetConfigFlags(0);
            Raylib.InitWindow(Width, Height, "Dominoes cannot start");
            if (!Raylib.IsWindowReady()) return false;
        }
        try
        {
            Raylib.SetTargetFPS(30);
            var lines = Wrap(message, Width - 2 * Margin);
            int needed = 2 * Margin + (lines.Count + 2) * (FontSize + LineGap);
            if (needed > Height) Raylib.SetWindowSize(Width, needed);
            for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                bool last = frame >= frames || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(24, 60, 40, 255));
                for (int i = 0; i < lines.Count; i++)
                    Raylib.DrawText(lines[i], Margin, Margin + i * (FontSize + LineGap), FontSize, new Color(245, 238, 220, 255));
                Raylib.DrawText("Press any key to close.", Margin, Raylib.GetScreenHeight() - Margin - FontSize, FontSize, new Color(190, 200, 180, 255));
                if (last && screenshot is not null) ScreenCapture.SavePng(screenshot);
                Raylib.EndDrawing();
                if (last) break;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return true;
    }

    // Word by word, at the built-in font's widths; a path longer than a line is cut where it no longer fits.
    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (Raylib.MeasureText(longer, FontSize) <= width || line.Length == 0)
            {
                line = longer;
                continue;
            }
            lines.Add(line);
            line = word;
        }
        if (line.Length > 0) lines.Add(line);
        return lines.SelectMany(l => Cut(l, width)).ToList();
    }

    private static IEnumerable<string> Cut(string line, int width)
    {
        while (Raylib.MeasureText(line, FontSize) > width && line.Length > 1)
        {
            int fits = line.Length - 1;
            while (fits > 1 && Raylib.MeasureText(line[..fits], FontSize) > width) fits--;
            yield return line[..fits];
            line = line[fits..];
        }
        yield return line;
    }
}
