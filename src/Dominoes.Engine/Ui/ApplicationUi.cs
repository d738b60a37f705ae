using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>The interface as a subsystem of the application: its canvases, their layout and their pointer hits.</summary>
public static class ApplicationUi
{
    extension(Application app)
    {
        /// <summary>The application's canvases; throws when the host did not install the interface.</summary>
        public CanvasRegistry Canvases => app.GetService<CanvasRegistry>();

        /// <summary>A root interface node carrying a <see cref="Canvas"/> scaled from the reference resolution.</summary>
        public Canvas CreateCanvas(string name, Vector2 referenceResolution, int sortOrder = 0)
        {
            var node = app.CreateUiNode(name);
            var canvas = node.AddComponent<Canvas>();
            canvas.ReferenceResolution = referenceResolution;
            canvas.SortOrder = sortOrder;
            return canvas;
        }

        /// <summary>The keyboard and gamepad focus; throws when the host did not install the interface.</summary>
        public FocusNavigator Focus => app.GetService<FocusNavigator>();

        /// <summary>Rebuilds every layout group now instead of at the end of the frame.</summary>
        public void RebuildLayoutNow() => app.GetService<LayoutRunner>().Run();

        /// <summary>Rebuilds the layout after the late updates each frame, lets the pointer hit the canvases
        /// (on top of any hit source added later), and moves the keyboard focus after the pointer's events.</summary>
        public CanvasRegistry InstallUi()
        {
            var canvases = app.AddService(new CanvasRegistry());
            var layout = app.AddService(new LayoutRunner(app, canvases));
            app.AddFrameStep(FrameStage.AfterLateUpdates, layout.Run);
            app.Pointer.AddHitSource(new CanvasHitSource(canvases));
            var focus = app.AddService(new FocusNavigator(canvases));
            app.AddFrameStep(FrameStage.Input, () => focus.Process(app.Input));
            return canvases;
        }
    }
}
