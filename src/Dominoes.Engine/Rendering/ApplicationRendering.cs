using Dominoes.Engine.Core;
using Dominoes.Engine.Input;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Rendering;

/// <summary>Drawing as a subsystem of the application: its cameras, the render step and the pointer's table hits.</summary>
public static class ApplicationRendering
{
    extension(Application app)
    {
        /// <summary>The application's cameras; throws when the host did not install drawing.</summary>
        public CameraRegistry Cameras => app.GetService<CameraRegistry>();

        /// <summary>The camera that draws the table: the first enabled camera marked main, else the first enabled one.</summary>
        public Camera? MainCamera => app.Cameras.Main;

        /// <summary>Draws the table through the main camera, then the canvases; lets the pointer hit table objects
        /// (under every hit source added before, so install the interface first).</summary>
        public CameraRegistry InstallRendering()
        {
            var cameras = app.AddService(new CameraRegistry());
            var renderer = new SceneRenderer(app, cameras, app.Canvases);
            app.AddRenderStep(renderer.Render);
            var hits = new WorldHitSource(app, cameras);
            app.Pointer.AddHitSource(hits);
            app.Pointer.World = hits;
            return cameras;
        }
    }
}
