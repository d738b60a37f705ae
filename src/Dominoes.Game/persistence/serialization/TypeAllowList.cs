using System.Collections.Concurrent;
using System.Reflection;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// The classes a stored <c>$type</c> may name: only classes of the listed assemblies (the game's
/// own), so stored data can never make us create an arbitrary framework or library type.
/// </summary>
public sealed class TypeAllowList
{
    private readonly List<Assembly> _assemblies = [];
    // Concurrent: the shared serializer's list is read by every store's service, and tests run those in parallel.
    private readonly ConcurrentDictionary<string, Type?> _resolved = new(StringComparer.Ordinal);

    public TypeAllowList(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Add(assembly);
        }
    }

    public IReadOnlyList<Assembly> Assemblies => _assemblies;

    /// <summary>The game's assemblies: the rules and the game itself.</summary>
    public static TypeAllowList ForGame() =>
        new(typeof(TypeAllowList).Assembly, Assembly.Load(new AssemblyName("Dominoes.Rules")));

    public void Add(Assembly assembly)
    {
        if (!_assemblies.Contains(assembly))
        {
            _assemblies.Add(assembly);
            _resolved.Clear();
        }
    }

    /// <summary>Generic and compiler-made types are left out: their names do not round-trip safely.</summary>
    public bool IsAllowed(Type type) =>
        _assemblies.Contains(type.Assembly) && !type.IsGenericType && type.FullName != null && !type.FullName.Contains('<');

    public Type Resolve(string name, Type declared)
    {
        var type = Find(name) ?? throw new StoredMappingException($"$type \"{name}\" names no class of the game");
        if (!declared.IsAssignableFrom(type))
        {
            throw new StoredMappingException($"$type \"{name}\" cannot be held by {declared.FullName}");
        }
        return type;
    }

    private Type? Find(string name)
    {
        if (_resolved.TryGetValue(name, out var cached))
        {
            return cached;
        }
        Type? found = null;
        // An empty name would make the runtime's own lookup throw instead of answering "none".
        if (!string.IsNullOrWhiteSpace(name) && name.IndexOfAny([',', '[', '`', '<', '*', '&']) < 0)
        {
            found = _assemblies.Select(a => a.GetType(name, throwOnError: false)).FirstOrDefault(t => t != null && IsAllowed(t));
        }
        _resolved[name] = found;
        return found;
    }
}
