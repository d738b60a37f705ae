namespace Dominoes.Engine.Core;

/// <summary>Collects destroy requests during a frame and carries them out at its end.</summary>
internal sealed class DestroyQueue
{
    private readonly Application _app;
    private readonly List<Node> _nodes = new();
    private readonly List<Component> _components = new();

    public DestroyQueue(Application app) => _app = app;

    public void Destroy(Node node)
    {
        if (node.IsDestroyed || node.IsDestroyPending) return;
        node.IsDestroyPending = true;
        _nodes.Add(node);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed || component.IsDestroyPending) return;
        component.IsDestroyPending = true;
        _components.Add(component);
    }

    /// <summary>Runs every pending destroy, including the ones requested by OnDestroy handlers meanwhile.</summary>
    public void Flush()
    {
        while (_nodes.Count > 0 || _components.Count > 0)
        {
            for (int i = 0; i < _components.Count; i++)
            {
                var c = _components[i];
                if (c.IsDestroyed) continue;
                var node = c.Node;
                _app.Lifecycle.Destroy(c);
                node.RemoveComponent(c);
            }
            _components.Clear();
            for (int i = 0; i < _nodes.Count; i++) DestroyNow(_nodes[i]);
            _nodes.Clear();
        }
    }

    /// <summary>Destroys a node and its subtree at once (scene unloads and the end-of-frame pass).</summary>
    public void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        node.IsDestroyPending = true;
        node.SetActive(false);
        DestroyTree(node);
        node.Detach();
        _app.MarkTransformsChanged();
    }

    private void DestroyTree(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++) _app.Lifecycle.Destroy(node.Components[i]);
        for (int i = 0; i < node.ChildCount; i++) DestroyTree(node.GetChild(i));
        _app.RaiseNodeDestroying(node);
        node.IsDestroyed = true;
    }
}
