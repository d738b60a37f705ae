using Dominoes.Engine;
using Dominoes.Engine.Rendering;

namespace Dominoes.Desktop.Demo;

/// <summary>Puts the demo painter into the engine's frame, so the window shows it through the real application.</summary>
internal sealed class DemoDrawing : WorldRenderer
{
    public DemoPainter? Painter { get; set; }

    protected override void Draw(IRenderer renderer, Camera camera) =>
        Painter?.Paint(renderer, (float)App.Clock.RealTime, App.Input);
}
