using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>An on/off control: a click flips it (within a group, a click only turns it on); <see cref="Graphic"/>
/// (the check mark) is shown while on; listeners hear every change of value.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Node? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Submit();

    public override void Submit()
    {
        if (!IsInteractable()) return;
        if (_group is not null && _isOn && !_group.AllowSwitchOff) return;
        IsOn = !_isOn;
    }

    protected internal override void Start() => Graphic?.SetActive(_isOn);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        Graphic?.SetActive(value);
        if (value) _group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value, NodeOrNull is null ? null : App);
    }
}
