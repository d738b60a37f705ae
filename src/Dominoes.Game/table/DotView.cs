using Dominoes.Engine.Core;
using Dominoes.Engine.Rendering;

namespace Dominoes.Game.Table;

/// <summary>One pip of a face, drawn by its own sprite so it can stay upright while the tile turns.</summary>
public sealed class DotView : Component
{
    public required SpriteRenderer Renderer { get; init; }

    public bool IsVisible => Renderer.Enabled;

    public void SetVisibility(bool visible)
    {
        if (Renderer.Enabled != visible) Renderer.Enabled = visible;
    }

    public void UpdateDirection() => Transform.Rotation = 0f;
}
