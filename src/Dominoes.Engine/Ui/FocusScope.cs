using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>
/// Marks a card, popup, panel or screen as a place the keyboard and gamepad focus can live. The topmost scope that
/// holds a control takes the keys; focus never leaves it for a scope below.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The control focused when the scope opens; when absent or not usable, the first control in order.</summary>
    public Func<Selectable?>? MainAction { get; set; }

    /// <summary>The control focused last, given back when a scope above closes.</summary>
    internal Selectable? Remembered { get; set; }

    // Shown again later, a scope opens on its main action, not where it was left.
    protected internal override void OnDisable() => Remembered = null;
}
