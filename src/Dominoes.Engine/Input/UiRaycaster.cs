/*
 * Walks a node tree recursively; an inactive node, a group that does not block the pointer or a
 * missed mask rules out its whole subtree.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Input;

/// <summary>Finds the topmost interface element under a screen point: children before parents, later siblings first.</summary>
internal static class UiRaycaster
{
    public static Node? Raycast(Node node, Vector2 screenPoint)
    {
        if (!node.ActiveInHierarchy) return null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            // Returning here skips the children too, so this pass must finish before any child is
            // searched.
            if (c is CanvasGroup { BlocksPointer: false }) return null;
            if (c is RectMask && node.RectTransform is { } rect && !rect.ContainsScreenPoint(screenPoint)) return null;
        }
        // With children 0, 1 and 2, child 2 is asked first and a hit there ends the search.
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
