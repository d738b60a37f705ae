namespace Dominoes.Engine.Core;

/// <summary>A template made in code: each <see cref="Instantiate"/> builds a fresh copy under the parent.</summary>
public sealed class NodeTemplate
{
    private readonly Func<Application, Node?, Node> _build;

    public NodeTemplate(string name, Func<Application, Node?, Node> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public Node Instantiate(Application app, Node? parent) => _build(app, parent);
}
