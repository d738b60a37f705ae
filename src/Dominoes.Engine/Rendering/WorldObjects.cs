/*
 * Rebuilds two flat lists from the live scene tree on each Collect, which has to run before the
 * lists are read. The walk is depth first, a node's own components before its children, and
 * callers use that order to settle equal depths.
 */
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Rendering;

/// <summary>Collects the live table renderers and touch rectangles in tree order, skipping interface trees.</summary>
internal sealed class WorldObjects
{
    private readonly Application _app;

    public WorldObjects(Application app) => _app = app;

    public List<WorldRenderer> Renderers { get; } = new();

    public List<HitRect> HitRects { get; } = new();

    public void Collect()
    {
        Renderers.Clear();
        HitRects.Clear();
        var roots = _app.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            // Only the root is tested, so a RectTransform deeper in a world tree does not stop the
            // walk.
            if (root.RectTransform is null) Walk(root);
        }
    }

    private void Walk(Node node)
    {
        // An inactive node ends the walk for its whole subtree.
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is WorldRenderer r) Renderers.Add(r);
            else if (c is HitRect h) HitRects.Add(h);
        }
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i));
    }
}
