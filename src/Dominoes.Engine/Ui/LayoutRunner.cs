/*
 * Walks the node tree under each canvas and rebuilds its enabled layout groups, children first,
 * because an outer group can only place inner groups correctly once their own sizes are settled.
 */
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>Rebuilds every live layout group, inner ones before the ones that hold them.</summary>
internal sealed class LayoutRunner
{
    private readonly Application _app;
    private readonly CanvasRegistry _canvases;

    public LayoutRunner(Application app, CanvasRegistry canvases)
    {
        _app = app;
        _canvases = canvases;
    }

    public void Run()
    {
        var canvases = _canvases.Canvases;
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].Node);
    }

    private void Walk(Node node)
    {
        // An inactive node ends the walk for its whole branch.
        if (!node.ActiveInHierarchy) return;
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i));
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not LayoutGroup { IsActiveAndEnabled: true } group) continue;
            // Caught per group, so one failing layout is logged and the rest are still rebuilt.
            try { group.Rebuild(); }
            catch (Exception e) { _app.Log.Error("Engine", $"Layout of {group} failed: {e.Message}", e); }
        }
    }
}
