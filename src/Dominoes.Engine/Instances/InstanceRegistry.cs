using Dominoes.Engine.Core;

namespace Dominoes.Engine.Instances;

/// <summary>The single instances of one application, by type. Lives in the application so a new application starts empty.</summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, Component> _instances = new();

    public int Count => _instances.Count;

    public T? Get<T>() where T : Component =>
        _instances.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    /// <summary>Registers the component as the instance of its type; false when a live one is already there.</summary>
    public bool TryRegister(Type type, Component component)
    {
        if (_instances.TryGetValue(type, out var existing) && existing != component && !existing.IsDestroyed && !existing.IsDestroyPending)
            return false;
        _instances[type] = component;
        return true;
    }

    public void Unregister(Type type, Component component)
    {
        if (_instances.TryGetValue(type, out var existing) && existing == component) _instances.Remove(type);
    }

    public void Clear() => _instances.Clear();
}
