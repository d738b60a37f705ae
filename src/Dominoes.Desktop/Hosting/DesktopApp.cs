using System.Numerics;
using Dominoes.Desktop.Backend;
using Dominoes.Desktop.Options;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Art;
using Dominoes.Game.Scenes;
using Dominoes.Game.Ui;
using Raylib_cs;

namespace Dominoes.Desktop.Hosting;

/// <summary>Opens the window and its services, runs the game in it, and closes everything in reverse order.</summary>
internal static class DesktopApp
{
    // Window managers scale the icon themselves; 64 pixels stays sharp in a title bar and a task switcher.
    private const int WindowIconSize = 64;

    /// <summary>Under the data folder: the painted sprites kept for the next start.</summary>
    public const string ArtCacheFolder = "cache";

    public const string NoDisplayMessage = "Cannot open a window: no usable display (is DISPLAY set and OpenGL available?).";

    private static RaylibWindow? OpenWindow(DisplayProbe probe, (int Width, int Height)? size)
    {
        using (probe)
            return RaylibWindow.Open("Dominoes", uncapped: FrameLoopRunner.FrameReportRequested, softwareLikely: !probe.OffersDirectRendering, size);
    }

    private static int CannotStart(string message, CommandLineOptions options)
    {
        Console.Error.WriteLine(message);
        StartupErrorWindow.Show(message, options.Frames, options.ScreenshotPath);
        return 1;
    }

    public static int Run(CommandLineOptions options)
    {
        string assets = AssetFolder.DefaultPath;
        if (AssetFolder.Problem(assets) is { } missing)
            return CannotStart(missing, options);
        string dataDirectory;
        try
        {
            dataDirectory = GameHost.ResolveDataDirectory(options);
        }
        catch (NoDataFolderException e)
        {
            return CannotStart(e.Message, options);
        }
        if (DataFolder.Prepare(dataDirectory) is { } folderProblem)
            return CannotStart(folderProblem, options);
        var probe = DisplayProbe.Connect(out string displayProblem);
        if (probe is null)
        {
            Console.Error.WriteLine($"{NoDisplayMessage} ({displayProblem})");
            return 1;
        }
        var art = new DominoArt();
        art.Cache.Disk = new SpriteDiskCache(Path.Combine(dataDirectory, ArtCacheFolder), GameVersion.Text);
        // Read (or painted) while the window opens; nothing else touches the art until then.
        var felt = Task.Run(() => art.Felt());
        // An asked-for size wins; otherwise the window opens as it was last closed.
        var remembered = options.Window is null
            ? WindowPlacement.Load(dataDirectory, RaylibWindow.MinimumWidth, RaylibWindow.MinimumHeight)
            : null;
        using var window = OpenWindow(probe, options.Window ?? (remembered is { } r ? (r.Width, r.Height) : null));
        if (window is null)
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 1;
        }
        if (remembered is { } place) RaylibWindow.MoveTo(place);
        FirstFrame.Show(felt.Result, TableBackdrop.DefaultFelt);
        // Once the window shows: compiling every method first would only delay it.
        new CodeWarmUp(typeof(DesktopApp).Assembly, typeof(GameScenes).Assembly, typeof(DominoLogic.GameMode).Assembly, typeof(CodeWarmUp).Assembly).Start();
        RaylibWindow.SetIcon(art.Cache.GetOrCreate("window_icon", () => new IconPainter().PaintSprite(WindowIconSize)));
        using var fonts = new FontLibrary(Path.Combine(assets, "fonts"));
        using var renderer = new RaylibRenderer(fonts);
        using var audio = new RaylibAudioOutput();
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var services = new HostServices(new RaylibTextMeasurer(fonts), audio, screen, dataDirectory, assets);
        using var loop = new CloseSignals(GameHost.CreateLoop(options, services, art));
        int exit = new FrameLoopRunner(renderer, options.Frames, options.ScreenshotPath).Run(loop);
        // The attract mode leaves the player's things as they were, the window's size included.
        if (!options.Autoplay) RaylibWindow.CurrentPlacement().TrySave(dataDirectory);
        return exit;
    }
}
