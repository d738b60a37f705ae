using Dominoes.Engine.Core;
using Dominoes.Engine.Input;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Ui;

/// <summary>Base of the controls a user can press: interactable state, enclosing canvas groups, and a tint of its
/// target graphic (normal, highlighted, pressed, disabled).</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _pressed;
    private bool _hovered;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; by default the first graphic on the node.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Tint the target graphic by state (off: its colour is left to the game).</summary>
    public bool TintsTarget { get; set; }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Keyboard and gamepad focus may land here (off for controls only the pointer should reach).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The keyboard and gamepad act on this control now.</summary>
    public bool HasFocus => App.FindService<FocusNavigator>()?.Focused == this;

    /// <summary>Enter, Space or the pad's A on the focused control: what a click does.</summary>
    public abstract void Submit();

    protected internal override void Awake() => TargetGraphic ??= Node.GetComponent<Graphic>();

    protected internal override void LateUpdate()
    {
        if (!TintsTarget || TargetGraphic is null) return;
        TargetGraphic.Color = !IsInteractable() ? DisabledColor : _pressed ? PressedColor : _hovered ? HighlightedColor : NormalColor;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        // The keys carry on from the control the pointer used last.
        if (Navigable) App.FindService<FocusNavigator>()?.Focus(this);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => _hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _hovered = false;

    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
    }
}
