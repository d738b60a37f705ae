using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Rendering;

/// <summary>Something drawn on the table through the main camera. Nearer (smaller world Z) is drawn later, on top;
/// at equal depth the later one in the tree is on top.</summary>
public abstract class WorldRenderer : Component
{
    protected internal abstract void Draw(IRenderer renderer, Camera camera);
}
