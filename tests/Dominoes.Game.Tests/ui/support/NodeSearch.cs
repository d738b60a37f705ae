using Dominoes.Engine.Core;

namespace Dominoes.Game.Tests.Ui.Support;

/// <summary>Finds a screen's piece by its node's name, however deep it hangs, shown or not.</summary>
internal static class NodeSearch
{
    public static Node Named(Application app, string name)
    {
        foreach (var root in app.Roots)
            if (Under(root, name) is { } found) return found;
        throw new InvalidOperationException($"No node {name} on the screen");
    }

    private static Node? Under(Node parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name) return child;
            if (Under(child, name) is { } found) return found;
        }
        return null;
    }
}
