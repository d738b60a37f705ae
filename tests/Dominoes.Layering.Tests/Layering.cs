using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Dominoes.Layering.Tests;

/// <summary>
/// One layered picture of a namespace tree: the model side, lowest first, and the presentation side, lowest
/// first. A slice may use slices below it in its own side; presentation may use the model; the model never
/// uses presentation.
/// </summary>
public sealed class Layering(string root, IReadOnlyList<string> model, IReadOnlyList<string> presentation)
{
    public string Root { get; } = root;

    public IReadOnlyList<string> Model { get; } = model;

    public IReadOnlyList<string> Presentation { get; } = presentation;

    /// <summary>The model side never refers to a presentation type, however indirectly it is named.</summary>
    public IArchRule ModelNeverUsesPresentation()
    {
        var modelTypes = Types().That().ResideInNamespaceOrBelow($"{Root}.{Model[0]}");
        foreach (string ns in Model.Skip(1)) modelTypes = modelTypes.Or().ResideInNamespaceOrBelow($"{Root}.{ns}");
        var presentationTypes = Types().That().ResideInNamespaceOrBelow($"{Root}.{Presentation[0]}");
        foreach (string ns in Presentation.Skip(1)) presentationTypes = presentationTypes.Or().ResideInNamespaceOrBelow($"{Root}.{ns}");
        return modelTypes.Should().NotDependOnAny(presentationTypes)
            .Because("the rules and the model side tell presentation what happened through events; they never drive a view");
    }

    /// <summary>Edges of the first level that point up the picture, or touch a namespace that has no place in it.</summary>
    public IReadOnlyList<string> EdgesAgainstTheOrder(Architecture architecture)
    {
        var graph = NamespaceGraph.Build(architecture, Root, 1);
        var rank = new Dictionary<string, int>();
        for (int i = 0; i < Model.Count; i++) rank[Model[i]] = i;
        for (int i = 0; i < Presentation.Count; i++) rank[Presentation[i]] = Model.Count + i;
        var faults = new List<string>();
        foreach (var (from, to) in graph.Edges.OrderBy(e => e.From + " " + e.To, StringComparer.Ordinal))
        {
            if (!rank.TryGetValue(from, out int fromRank) || !rank.TryGetValue(to, out int toRank))
                faults.Add($"{from} -> {to} has no place in the layering ({graph.Example(from, to)})");
            else if (toRank >= fromRank)
                faults.Add($"{from} -> {to} points up ({graph.Example(from, to)})");
        }
        return faults;
    }

    /// <summary>Each cycle among the namespaces cut at a depth, with one type reference per edge inside it.</summary>
    public static IReadOnlyList<string> Cycles(Architecture architecture, string root, int depth)
    {
        var graph = NamespaceGraph.Build(architecture, root, depth);
        return graph.Cycles().Select(cycle =>
        {
            var inside = graph.Edges.Where(e => cycle.Contains(e.From) && cycle.Contains(e.To))
                .Select(e => $"  {e.From} -> {e.To}: {graph.Example(e.From, e.To)}");
            return $"{string.Join(", ", cycle)}\n{string.Join("\n", inside)}";
        }).ToList();
    }
}
