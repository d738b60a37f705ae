/*
 * Walks canvases and nodes from the last to the first, so the search can stop at the first hit.
 * The public Raycast tries each canvas, and the private one descends from its node recursively. In
 * each node the components may rule out the subtree, then the children are tried, then the node's
 * own graphics.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>Finds the topmost interface element under a screen point: canvases from the top down, in each children
/// before parents, later siblings first.</summary>
internal sealed class CanvasHitSource : IPointerHitSource
{
    private readonly CanvasRegistry _canvases;

    public CanvasHitSource(CanvasRegistry canvases) => _canvases = canvases;

    public Node? Raycast(Vector2 screenPoint)
    {
        var canvases = _canvases.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var found = Raycast(canvases[i].Node, screenPoint);
            if (found is not null) return found;
        }
        return null;
    }

    private static Node? Raycast(Node node, Vector2 screenPoint)
    {
        if (!node.ActiveInHierarchy) return null;
        var components = node.Components;
        // Must run before the children are searched: a group that lets the pointer through, or a
        // mask the point lies outside, hides this node and its descendants alike. Disabled
        // components are skipped first, so they block and clip nothing.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup { BlocksPointer: false }) return null;
            if (c is RectMask && node.RectTransform is { } rect && !rect.ContainsScreenPoint(screenPoint)) return null;
        }
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var found = Raycast(node.GetChild(i), screenPoint);
            if (found is not null) return found;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g && g.ContainsScreenPoint(screenPoint))
                return node;
        return null;
    }
}
