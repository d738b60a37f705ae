using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;
using Dominoes.Engine.Instances;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Scenes;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Hosting;

/// <summary>
/// The one place the engine's subsystems are put together. A frame then runs: pointer events, starts, updates,
/// sequences, tweens, late updates, layout, deferred destroys, a pending scene load; drawing is the table through
/// the main camera, then the canvases.
/// </summary>
public static class StandardApplication
{
    public static Application Create(ITextMeasurer textMeasurer, Logger? log = null, IAudioOutput? audioOutput = null,
        IPreferencesStore? preferences = null, Vector2? screenSize = null) =>
        Install(new Application(textMeasurer, log, audioOutput, preferences, screenSize));

    /// <summary>Installs every subsystem into a bare application.</summary>
    public static Application Install(Application app)
    {
        app.InstallInstances();
        app.InstallPointer();
        // The interface's hits come before the table's: it is drawn on top.
        app.InstallUi();
        app.InstallRendering();
        app.InstallTweens();
        app.InstallScenes();
        return app;
    }
}
