using Dominoes.Desktop.Demo;
using Dominoes.Desktop.Options;
using Dominoes.Engine;

namespace Dominoes.Desktop.Hosting;

/// <summary>The one place that decides what runs inside the window.</summary>
public static class GameHost
{
    public static IGameLoop CreateLoop(CommandLineOptions options, HostServices services)
    {
        var app = new Application(services.TextMeasurer, audioOutput: services.Audio, screenSize: services.ScreenSize);
        // Until the game's scenes are registered here, a demo scene shows that the backend draws.
        DemoScene.Build(app, options.Language ?? "en");
        return app;
    }

    /// <summary>The data folder: the one given, or Dominoes under the user's local application data.</summary>
    public static string ResolveDataDirectory(CommandLineOptions options) =>
        Path.GetFullPath(options.DataDirectory
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Dominoes"));
}
