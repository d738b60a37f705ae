/*
 * Turns type dependencies into a graph of namespace slices and finds the cycles in it. Build walks
 * the types of an architecture, maps both ends of a dependency to a slice with SliceOf, and keeps
 * one example per edge. The graph is filled only inside Build; afterwards it is read through
 * Edges, Targets and Example. Cycles hands the graph to a new CycleFinder, which returns the
 * groups of slices that reach each other.
 */
using ArchUnitNET.Domain;

namespace Dominoes.Layering.Tests;

/// <summary>
/// The namespaces below a root, cut at a depth (depth 1 of Dominoes.Game: Ui, Match, ...; depth 2: Ui.Hand,
/// Match.Actors, ...), with an edge wherever a type of one uses a type of another.
/// </summary>
public sealed class NamespaceGraph
{
    /// <summary>
    /// Source slice, then target slice, then the example text. A slice that is only used by others
    /// has no entry of its own at the outer level.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> _edges = new();

    private NamespaceGraph(string root, int depth)
    {
        Root = root;
        Depth = depth;
    }

    public string Root { get; }

    public int Depth { get; }

    public static NamespaceGraph Build(Architecture architecture, string root, int depth)
    {
        var graph = new NamespaceGraph(root, depth);
        foreach (var type in architecture.Types)
        {
            string? from = graph.SliceOf(type.Namespace?.FullName);
            if (from is null) continue;
            foreach (var dependency in type.Dependencies)
            {
                string? to = graph.SliceOf(dependency.Target?.Namespace?.FullName);
                // Drops targets outside the root and references within one slice, so the graph has
                // no edge from a slice to itself.
                if (to is null || to == from) continue;
                graph.Add(from, to, $"{type.FullName} uses {dependency.Target!.FullName}");
            }
        }
        return graph;
    }

    /// <summary>The slice a namespace falls in; types directly in a namespace shorter than the depth keep its name.</summary>
    public string? SliceOf(string? ns)
    {
        if (ns is null) return null;
        // The added dot keeps a sibling such as Dominoes.GameTools from counting as part of
        // Dominoes.Game.
        if (ns != Root && !ns.StartsWith(Root + ".", StringComparison.Ordinal)) return null;
        // With root Dominoes.Game and depth 2, Dominoes.Game.Ui.Hand.Cards splits into Ui, Hand,
        // Cards and gives "Ui.Hand". The root itself leaves no parts and gives "(root)".
        string[] parts = ns.Length > Root.Length ? ns[(Root.Length + 1)..].Split('.') : [];
        return parts.Length == 0 ? "(root)" : string.Join('.', parts.Take(Depth));
    }

    public IEnumerable<string> Targets(string from) =>
        _edges.TryGetValue(from, out var targets) ? targets.Keys : [];

    /// <summary>One type reference that makes the edge, to name in a failure.</summary>
    public string? Example(string from, string to) =>
        _edges.TryGetValue(from, out var targets) && targets.TryGetValue(to, out var example) ? example : null;

    public IEnumerable<(string From, string To)> Edges =>
        _edges.SelectMany(e => e.Value.Keys.Select(to => (e.Key, to)));

    /// <summary>Every group of two or more slices that reach each other (Tarjan's strongly connected components).</summary>
    public IReadOnlyList<IReadOnlyList<string>> Cycles()
    {
        var finder = new CycleFinder(this);
        return finder.Find();
    }

    private void Add(string from, string to, string example)
    {
        if (!_edges.TryGetValue(from, out var targets)) _edges[from] = targets = new();
        // The first example of an edge stays; later references between the same slices add
        // nothing.
        targets.TryAdd(to, example);
    }

    /// <summary>
    /// Holds the state of one search, so an instance serves a single Find. _index is the order of
    /// first visits, _low the smallest index known to be reachable through slices still on the
    /// stack.
    /// </summary>
    private sealed class CycleFinder(NamespaceGraph graph)
    {
        private readonly Dictionary<string, int> _index = new();
        private readonly Dictionary<string, int> _low = new();
        private readonly Stack<string> _stack = new();
        private readonly HashSet<string> _onStack = new();
        private readonly List<IReadOnlyList<string>> _found = new();

        public IReadOnlyList<IReadOnlyList<string>> Find()
        {
            // Targets are included because they may have no outgoing edges. Sorting makes the
            // order of the search independent of the order in which types were loaded.
            var nodes = graph.Edges.SelectMany(e => new[] { e.From, e.To }).Distinct().Order(StringComparer.Ordinal);
            foreach (string node in nodes)
                if (!_index.ContainsKey(node)) Visit(node);
            return _found;
        }

        /// <summary>
        /// With edges Match -&gt; Ui, Ui -&gt; Scenes and Scenes -&gt; Ui, the indexes are Match 0,
        /// Ui 1, Scenes 2. Scenes sees Ui on the stack and gets low 1; Ui keeps low 1, equal to its
        /// index, and pops Scenes and Ui as one group. Match then pops alone and is dropped.
        /// </summary>
        private void Visit(string node)
        {
            // Count is read before the new entry is stored, so the first slice gets 0.
            _index[node] = _low[node] = _index.Count;
            _stack.Push(node);
            _onStack.Add(node);
            foreach (string next in graph.Targets(node))
            {
                if (!_index.ContainsKey(next))
                {
                    Visit(next);
                    _low[node] = Math.Min(_low[node], _low[next]);
                }
                else if (_onStack.Contains(next))
                {
                    // A visited slice that has left the stack belongs to a finished group and must
                    // not lower this value, or separate groups would merge.
                    _low[node] = Math.Min(_low[node], _index[next]);
                }
            }
            // The slice reaches an earlier one, so it stays on the stack until that one closes the
            // group.
            if (_low[node] != _index[node]) return;
            var component = new List<string>();
            string member;
            do
            {
                member = _stack.Pop();
                _onStack.Remove(member);
                component.Add(member);
            }
            while (member != node);
            // A group of one is no cycle, since edges within a slice were never added.
            if (component.Count > 1) _found.Add(component.Order(StringComparer.Ordinal).ToList());
        }
    }
}
