using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Menu;

/// <summary>One variant's button on the menu.</summary>
public sealed class UiMenuButton : Component
{
    public required Button Button { get; init; }
    // The label is named as the designers name it; the component's own node name stays reachable through Node.
    public new required Label Name { get; init; }

    public void Init(string label, Action action)
    {
        Name.Text = label;
        Button.OnClick.AddListener(action);
    }
}
