namespace Dominoes.Engine.Core;

/// <summary>
/// A named object of the scene: a transform, an active flag, children in sibling order and components.
/// Made through <see cref="Application.CreateNode"/> or <see cref="CreateChild"/>; destroyed at the end of the frame.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal Node(Application app, string name, bool isRect)
    {
        App = app;
        Name = name;
        Transform = isRect ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }

    public Application App { get; }

    public Transform Transform { get; }

    /// <summary>The rect transform of an interface node; null for a table (world) node.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Marked with <see cref="KeepAcrossSceneLoads"/> (meaningful on a root node).</summary>
    public bool IsKeptAcrossSceneLoads { get; internal set; }

    public bool IsDestroyPending { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public Node GetChild(int index) => _children[index];

    public Node CreateChild(string name) => App.CreateNode(name, this);

    public Node CreateUiChild(string name) => App.CreateUiNode(name, this);

    public int SiblingIndex => Parent is null ? App.RootList.IndexOf(this) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? App.RootList : Parent._children;
        int current = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (current == index) return;
        list.RemoveAt(current);
        list.Insert(index, this);
        App.MarkHierarchyChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
        App.MarkHierarchyChanged();
    }

    /// <summary>Moves the node under another parent (null: a root of the scene).
    /// With <paramref name="keepWorldPlacement"/> it stays where it is on screen; otherwise its local values are kept.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDestroyed) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Node '{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        var worldPosition = Transform.Position;
        float worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        Detach();
        Attach(parent);
        if (keepWorldPlacement) Transform.SetWorldPlacement(worldPosition, worldRotation, worldScale);
        RefreshActiveInHierarchy();
    }

    /// <summary>Keeps this node's whole tree when another scene is loaded.</summary>
    public void KeepAcrossSceneLoads()
    {
        var root = this;
        while (root.Parent is not null) root = root.Parent;
        root.IsKeptAcrossSceneLoads = true;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.NodeOrNull is not null) throw new InvalidOperationException($"Component {component.GetType().Name} already belongs to node '{component.Node.Name}'.");
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed node '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy) App.Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Appends this node's and its descendants' components of type T, in tree order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            var found = n.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The direct child with this name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        return null;
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>Destroys the node and its children at the end of the frame.</summary>
    public void Destroy() => App.Destroyer.Destroy(this);

    public override string ToString() => Name;

    internal void Attach(Node? parent)
    {
        Parent = parent;
        if (parent is null) App.RootList.Add(this);
        else parent._children.Add(this);
        App.MarkHierarchyChanged();
    }

    internal void Detach()
    {
        if (Parent is null) App.RootList.Remove(this);
        else Parent._children.Remove(this);
        Parent = null;
        App.MarkHierarchyChanged();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void RefreshActiveInHierarchy()
    {
        bool active = _activeSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        // Components see the change before the children, so a parent is enabled before what it holds.
        for (int i = 0; i < _components.Count; i++)
        {
            if (active) App.Lifecycle.Activate(_components[i]);
            else App.Lifecycle.Deactivate(_components[i], hierarchyChange: true);
        }
        for (int i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }
}
