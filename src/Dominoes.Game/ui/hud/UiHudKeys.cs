using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Ui.Hud;

/// <summary>
/// The table's top buttons (Settings, New game, Menu) by keyboard and pad: F6 or the pad's Select gives them the keys,
/// Settings focused; Escape, B or the same key again hands them back, and so does pressing one of its buttons. The
/// buttons stay out of the focus until asked for, so Enter meant for the hand never presses a button by accident.
/// </summary>
public sealed class UiHudKeys : Component, IEscButtonHandler
{
    public FocusScope? Row { get; set; }

    public bool IsEntered => Row is { Enabled: true };

    protected override void Awake()
    {
        if (Row is null) return;
        Row.Enabled = false;
        var buttons = new List<Button>();
        Row.Node.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons) button.OnClick.AddListener(Leave);
    }

    protected override void Update()
    {
        if (Row is null || !App.Input.WasPressed(KeyboardKeys.F6) && !App.Input.WasPressed(GamepadButtons.Select)) return;
        if (IsEntered) Leave();
        // A card, panel or popup over the table keeps its keys.
        else if (!App.Focus.TakesKeys) Enter();
    }

    public void OnEscButtonPressed() => Leave();

    private void Enter()
    {
        Row!.Enabled = true;
        EscButton.Required.PushHandler(this);
    }

    private void Leave()
    {
        if (!IsEntered) return;
        Row!.Enabled = false;
        EscButton.Required.RemoveHandler(this);
    }
}
