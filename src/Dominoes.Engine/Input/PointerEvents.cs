using Dominoes.Engine.Core;

namespace Dominoes.Engine.Input;

/// <summary>Finding and calling pointer handlers up the node chain.</summary>
public static class PointerEvents
{
    /// <summary>The node itself or its nearest ancestor with a live component implementing T.</summary>
    public static Node? FindHandler<T>(Node? start) where T : class
    {
        for (var n = start; n is not null; n = n.Parent)
            if (HasHandler<T>(n)) return n;
        return null;
    }

    /// <summary>Calls the handler on every live T of the first node up the chain that has one; returns that node.</summary>
    public static Node? Send<T>(Node? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target is null) return null;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { target.App.Log.Error("Engine", $"Pointer handler {components[i]} failed: {e.Message}", e); }
        }
        return target;
    }

    private static bool HasHandler<T>(Node node) where T : class
    {
        if (node.IsDestroyed) return false;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }
}
