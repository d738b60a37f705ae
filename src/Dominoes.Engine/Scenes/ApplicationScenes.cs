using Dominoes.Engine.Core;

namespace Dominoes.Engine.Scenes;

/// <summary>The scenes as a subsystem of the application: installed once, reached as <c>App.Scenes</c>.</summary>
public static class ApplicationScenes
{
    extension(Application app)
    {
        /// <summary>The application's scenes; throws when the host did not install them.</summary>
        public SceneManager Scenes => app.GetService<SceneManager>();

        /// <summary>Loads a requested scene last in each frame, after the deferred destroys.</summary>
        public SceneManager InstallScenes()
        {
            var scenes = app.AddService(new SceneManager(app, app.Log));
            app.AddFrameStep(FrameStage.AfterDestroys, scenes.ProcessPending);
            return scenes;
        }
    }
}
