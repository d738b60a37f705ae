using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Panels;

/// <summary>
/// Down and Up (the D-pad, the stick) scroll a long text while the card it sits on has the keys, so the rules and
/// the key list at their end can be read without a wheel; the card's one control, its close button, has nowhere
/// else to move on those keys.
/// </summary>
public sealed class UiKeyScroll : Component
{
    public ScrollRect? Scroll { get; set; }

    /// <summary>Interface units per press: a few lines.</summary>
    public float Step { get; set; } = 120f;

    protected override void Update()
    {
        if (Scroll is null || App.Focus.Scope is not { } scope || !Node.IsDescendantOf(scope.Node)) return;
        var input = App.Input;
        if (input.WasPressed(KeyboardKeys.Down) || input.WasPressed(GamepadButtons.Down)) Scroll.ScrollBy(Step);
        if (input.WasPressed(KeyboardKeys.Up) || input.WasPressed(GamepadButtons.Up)) Scroll.ScrollBy(-Step);
    }
}
