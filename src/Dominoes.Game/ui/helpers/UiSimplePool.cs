using Dominoes.Engine.Core;

namespace Dominoes.Game.Ui.Helpers;

/// <summary>
/// Copies of one template handed out and taken back: a returned element waits, hidden, under the pool's node
/// until the next <see cref="GetInstance"/> shows it under its new parent.
/// </summary>
public sealed class UiSimplePool : Component
{
    private readonly List<Node> _idle = new();
    private readonly List<Node> _inUse = new();

    public NodeTemplate? Template { get; set; }

    public IReadOnlyList<Node> InUse => _inUse;

    public IReadOnlyList<Node> Idle => _idle;

    /// <summary>An idle element or a new copy, shown under <paramref name="parent"/>; null without a template.</summary>
    public Node? GetInstance(Node parent)
    {
        Node element;
        if (TakeIdle() is { } idle)
        {
            element = idle;
            element.SetParent(parent, keepWorldPlacement: false);
        }
        else if (Template is not null)
        {
            element = Template.Instantiate(App, parent);
        }
        else
        {
            Log.Error("Ui", $"{this} has no template to make an element from.");
            return null;
        }
        _inUse.Add(element);
        element.SetActive(true);
        return element;
    }

    public void ReturnToPool(Node element)
    {
        element.SetParent(Node, keepWorldPlacement: false);
        element.SetActive(false);
        _inUse.Remove(element);
        if (!_idle.Contains(element)) _idle.Add(element);
    }

    /// <summary>Hides every element in use and makes it idle; they stay under their current parents.</summary>
    public void ReturnToPoolAll()
    {
        foreach (var element in _inUse) element.SetActive(false);
        _idle.AddRange(_inUse);
        _inUse.Clear();
    }

    // Elements destroyed along with a parent they were lent to are gone for good.
    private Node? TakeIdle()
    {
        while (_idle.Count > 0)
        {
            var element = _idle[0];
            _idle.RemoveAt(0);
            if (!element.IsDestroyed && !element.IsDestroyPending) return element;
        }
        return null;
    }
}
