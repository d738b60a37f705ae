using Dominoes.Engine;
using Dominoes.Engine.Rendering;

namespace Dominoes.Desktop.Demo;

/// <summary>Builds the stand-in scene: a main camera and one node that paints the demo.</summary>
internal static class DemoScene
{
    public static void Build(Application app, string language)
    {
        var camera = app.CreateNode("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = DemoPainter.Felt;
        app.CreateNode("Demo").AddComponent<DemoDrawing>().Painter = new DemoPainter(app.TextMeasurer, language);
    }
}
