using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Popup;

namespace Dominoes.Game.Ui.Panels;

/// <summary>
/// What every utility panel shares: opening pauses the game, takes the back key and announces the panel;
/// closing gives both back. Opened over one another, the pauses and back-key handlers nest.
/// </summary>
public abstract class UiUtilityPanel : Component, IEscButtonHandler
{
    public bool IsVisible { get; private set; }

    public Button? CloseButton { get; set; }

    public Button? ClearDataButton { get; set; }

    /// <summary>Asked before the data is cleared; without it the button clears at once.</summary>
    public PopupQuestion? PopupClearData { get; set; }

    public virtual void OnEscButtonPressed() => Hide();

    protected override void Awake() => Create();

    /// <summary>Binds the close button, then the clear-data button; a missing button ends the binding.</summary>
    protected virtual void Create()
    {
        if (CloseButton is null) return;
        CloseButton.OnClick.AddListener(OnCloseButton);
        if (ClearDataButton is null) return;
        ClearDataButton.OnClick.AddListener(OnClearDataButton);
    }

    public virtual void Show()
    {
        if (IsVisible) return;
        IsVisible = true;
        var type = GetPanelType();
        GameEventsDispatcher.Required.Emit<IUtilityPanelShown>(e => e.OnUtilitySettingsShown(type));
        // The menu has no pause: nothing runs there to hold.
        GamePause.Instance?.Pause();
        EscButton.Required.PushHandler(this);
    }

    public virtual void Hide()
    {
        if (!IsVisible) return;
        IsVisible = false;
        // The menu has no pause: nothing runs there to hold.
        GamePause.Instance?.Resume();
        EscButton.Required.RemoveHandler(this);
    }

    public virtual void OnCloseButton() => Hide();

    public virtual void OnClearDataButton()
    {
        if (PopupClearData is { } question) question.Ask(App, ClearData);
        else ClearData();
    }

    public abstract UtilityPanelType GetPanelType();

    private void ClearData()
    {
        GameDataClearing.ClearKeepingRunningGame();
        Hide();
    }
}
