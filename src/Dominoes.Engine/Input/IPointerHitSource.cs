using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Input;

/// <summary>Something the pointer can hit (the interface's canvases, the table's objects); the dispatcher asks each in turn.</summary>
public interface IPointerHitSource
{
    /// <summary>The topmost node of this source under a screen point (pixels, Y down) that catches the pointer, or null.</summary>
    Node? Raycast(Vector2 screenPoint);
}
