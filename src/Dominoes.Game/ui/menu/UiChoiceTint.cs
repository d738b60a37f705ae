using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Menu;

/// <summary>Keeps a choice's text readable: dark on the chosen face, light on the others.</summary>
public sealed class UiChoiceTint : Component
{
    public required Toggle Toggle { get; init; }
    public required Label Label { get; init; }
    public Color OnColor { get; set; }
    public Color OffColor { get; set; }

    // Every frame, because the setup panel sets its toggles without notifications.
    protected override void LateUpdate() => Label.Color = Toggle.IsOn ? OnColor : OffColor;
}
