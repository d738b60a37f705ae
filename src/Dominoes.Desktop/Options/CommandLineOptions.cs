using System.Globalization;

namespace Dominoes.Desktop.Options;

/// <summary>What the command line asked for. Unset options stay null so the host picks its defaults.</summary>
public sealed record CommandLineOptions
{
    public const string Usage =
        "usage: Dominoes [--data-dir DIR] [--lang CODE] [--game AllFives|Draw|Block] [--players 2|4] [--seed N] [--autoplay] [--frames N] [--screenshot FILE.png] [--window WxH] [--verbose] [--version] [--help]";

    /// <summary>Every option the game takes, in the order <c>--help</c> lists them.</summary>
    public static readonly IReadOnlyList<OptionHelp> Options =
    [
        new("--data-dir DIR", "keep the saved games, the settings and the log in DIR"),
        new("--lang CODE", "play in this language: de, en, es, fr, it, nl or pt"),
        new("--game NAME", "open this variant's table at once, resuming its saved game: AllFives, Draw or Block"),
        new("--players 2|4", "players of the next new game of every variant (four play in two teams)"),
        new("--seed N", "seed the deals, so that a run replays move for move"),
        new("--autoplay", "the computer plays every seat, yours too, and nothing is saved"),
        new("--frames N", "run N frames, then quit as closing the window would"),
        new("--screenshot FILE.png", "save the last frame drawn before quitting"),
        new("--window WxH", "open the window at this size in pixels, at least 960x540; otherwise it opens as it was last closed"),
        new("--verbose", "print every log line to the terminal, not only warnings and errors"),
        new("--version", "print the version and quit"),
        new("--help, -h", "print this help and quit"),
    ];

    /// <summary>What <c>--help</c> prints: the usage, then each option with one line.</summary>
    public static string Help
    {
        get
        {
            int width = Options.Max(o => o.Form.Length) + 2;
            var lines = Options.Select(o => "  " + o.Form.PadRight(width) + o.Description);
            return "usage: Dominoes [options]" + Environment.NewLine + Environment.NewLine + "Options:" + Environment.NewLine
                + string.Join(Environment.NewLine, lines) + Environment.NewLine + Environment.NewLine
                + $"Without --data-dir the data folder is DOMINOES_DATA_DIR, else the system's place for the user's data.";
        }
    }

    /// <summary>The variants that --game opens directly.</summary>
    public static readonly IReadOnlyList<string> GameNames = ["AllFives", "Draw", "Block"];

    /// <summary>The language codes the game ships string tables for.</summary>
    public static readonly IReadOnlyList<string> LanguageCodes = ["de", "en", "es", "fr", "it", "nl", "pt"];

    public string? DataDirectory { get; init; }

    /// <summary>A language code from <see cref="LanguageCodes"/> that overrides the system language.</summary>
    public string? Language { get; init; }

    /// <summary>Quit after this many frames, as if the window had been closed in the last one.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a PNG of the last frame drawn before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>Opens this variant's table at once (resuming its saved game), skipping the menu.</summary>
    public string? Game { get; init; }

    /// <summary>Players of the next new game of every variant: 2, or 4 in two teams.</summary>
    public int? Players { get; init; }

    /// <summary>Seeds the deals so that a run can be replayed.</summary>
    public int? Seed { get; init; }

    /// <summary>The window's size in pixels at start; null for the size the window had when last closed.</summary>
    public (int Width, int Height)? Window { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Prints the log's information lines to the terminal too; without it they go to the log file only.</summary>
    public bool Verbose { get; init; }

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says which argument is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions options, out string error)
    {
        options = new CommandLineOptions();
        error = "";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string? attached = null;
            int equals = name.IndexOf('=', StringComparison.Ordinal);
            if (name.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                attached = name[(equals + 1)..];
                name = name[..equals];
            }
            // Only what the help lists is taken, so an option cannot be added without its line there.
            if (!Options.Any(option => option.Names.Contains(name)))
                return Fail($"unknown option '{name}'", out error);
            if (!seen.Add(name))
                return Fail($"option {name} given more than once", out error);
            switch (name)
            {
                case "--help" or "-h" or "--autoplay" or "--verbose" or "--version" when attached is not null:
                    return Fail($"option {name} takes no value", out error);
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--data-dir" or "--lang" or "--frames" or "--screenshot" or "--game" or "--seed" or "--players" or "--window":
                    if (attached is null && (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)))
                        return Fail($"option {name} needs a value", out error);
                    if (!TryApplyValue(name, attached ?? args[++i], ref options, out error))
                        return false;
                    break;
                default:
                    return Fail($"unknown option '{name}'", out error);
            }
        }
        return true;
    }

    /// <summary>The smallest window the game lays its screens out for.</summary>
    public static readonly (int Width, int Height) MinimumWindow = (960, 540);

    private const int LargestWindowSide = 16384;

    private static bool TryParseWindow(string value, out (int Width, int Height) size)
    {
        size = default;
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
            return false;
        if (width < MinimumWindow.Width || height < MinimumWindow.Height || width > LargestWindowSide || height > LargestWindowSide)
            return false;
        size = (width, height);
        return true;
    }

    private static bool TryApplyValue(string name, string value, ref CommandLineOptions options, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(value))
            return Fail($"option {name} needs a non-empty value", out error);
        switch (name)
        {
            case "--data-dir":
                options = options with { DataDirectory = value };
                return true;
            case "--lang":
                string code = value.ToLowerInvariant();
                if (!LanguageCodes.Contains(code))
                    return Fail($"unknown language '{value}' (one of {string.Join(", ", LanguageCodes)})", out error);
                options = options with { Language = code };
                return true;
            case "--frames":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    return Fail($"--frames needs a whole number from 1 to {int.MaxValue}, got '{value}'", out error);
                options = options with { Frames = frames };
                return true;
            case "--game":
                string? game = GameNames.FirstOrDefault(g => string.Equals(g, value, StringComparison.OrdinalIgnoreCase));
                if (game is null)
                    return Fail($"unknown game '{value}' (one of {string.Join(", ", GameNames)})", out error);
                options = options with { Game = game };
                return true;
            case "--window":
                if (!TryParseWindow(value, out var size))
                    return Fail($"--window needs a size such as 1280x720, at least {MinimumWindow.Width}x{MinimumWindow.Height}, got '{value}'", out error);
                options = options with { Window = size };
                return true;
            case "--players":
                if (value is not ("2" or "4"))
                    return Fail($"--players needs 2 or 4, got '{value}'", out error);
                options = options with { Players = value == "2" ? 2 : 4 };
                return true;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return Fail($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, got '{value}'", out error);
                options = options with { Seed = seed };
                return true;
            default:
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    return Fail($"--screenshot needs a file name ending in .png, got '{value}'", out error);
                options = options with { ScreenshotPath = value };
                return true;
        }
    }

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
