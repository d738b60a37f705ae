using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Dominoes.Game.Match;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Ui.Popup;

namespace Dominoes.Game.Ui.Panels;

/// <summary>
/// Sound, table colour, opponents' pace, the way to the other panels and, during a game, a new game with
/// other options.
/// </summary>
public sealed class UiUtilitySettings : UiUtilityPanel
{
    public required Node Content { get; init; }

    /// <summary>The card on the sheet; put away while a panel or the game options opened from here stand over it,
    /// where its taller heading, its cross and its version line would peek out around the other.</summary>
    public Node? Card { get; set; }

    public Button? ContactUsButton { get; set; }
    public Button? GameModeSetupButton { get; set; }
    public Button? ColorSwitcherButton { get; set; }
    public Button? TutorialButton { get; set; }
    public Button? ScoresButton { get; set; }
    public Button? PolicyButton { get; set; }
    public Node? GameModeSetupParent { get; set; }
    public Toggle? SoundToggle { get; set; }

    /// <summary>The opponents' pace: on is Fast, off is Normal.</summary>
    public Toggle? FastPaceToggle { get; set; }

    /// <summary>The other half of the pace choice; on exactly when fast is off.</summary>
    public Toggle? NormalPaceToggle { get; set; }

    /// <summary>The opponents' strength: on is Expert, off is the level that adapts to the player's results.</summary>
    public Toggle? ExpertOpponentsToggle { get; set; }

    /// <summary>The other half of the opponents' choice; on exactly when Expert is off.</summary>
    public Toggle? AdaptiveOpponentsToggle { get; set; }

    /// <summary>The interface's design: the newer (on) or the older; each is on exactly when the other is off.</summary>
    public Toggle? OstrelDesignToggle { get; set; }

    public Toggle? BrimmonDesignToggle { get; set; }

    public required UiUtilityPanels Utility { get; init; }
    public UiGameModeSetup? GameModeSetupPanel { get; set; }
    public PopupQuestion? PopupRestartGame { get; set; }

    public LocalizationString VersionPrefix { get; set; } = new("Version");
    public Label? VersionName { get; set; }

    /// <summary>The application's version as the version line shows it.</summary>
    public string Version { get; set; } = "1.0";

    /// <summary>Cycles the table colour; the screen's skin switcher does it.</summary>
    public Action? SwitchColor { get; set; }

    public override UtilityPanelType GetPanelType() => UtilityPanelType.Settings;

    protected override void Create()
    {
        GameModeSetupButton?.OnClick.AddListener(() => GameModeSetupPanel?.Show(false));
        SoundToggle?.OnValueChanged.AddListener(on =>
        {
            Settings.Required.IsSound = on;
        });
        FastPaceToggle?.OnValueChanged.AddListener(fast =>
        {
            Settings.Required.OpponentPace = fast ? OpponentPace.Fast : OpponentPace.Normal;
        });
        // Seats take their level when a match is set up, so the choice plays from the next hand on.
        ExpertOpponentsToggle?.OnValueChanged.AddListener(expert =>
        {
            Settings.Required.ExpertOpponents = expert;
        });
        // The screens follow the design at once; it is stored as the panel closes, for the next start.
        OstrelDesignToggle?.OnValueChanged.AddListener(ostrel =>
        {
            if (ostrel) Settings.Required.Design = InterfaceDesign.Ostrel;
        });
        BrimmonDesignToggle?.OnValueChanged.AddListener(brimmon =>
        {
            if (brimmon) Settings.Required.Design = InterfaceDesign.Brimmon;
        });
        ColorSwitcherButton?.OnClick.AddListener(() => SwitchColor?.Invoke());
        TutorialButton?.OnClick.AddListener(() => Utility.TutorialPanel.Show());
        ScoresButton?.OnClick.AddListener(() => Utility.ScoresPanel.Show());
        if (GameModeSetupPanel is { } setup)
        {
            setup.OnStartGame.AddListener(RequestRestart);
        }
        base.Create();
    }

    public override void Show()
    {
        GameModeSetupParent?.SetActive(GameModeSetupPanel is not null);
        var settings = Settings.Required;
        SoundToggle?.SetIsOnWithoutNotify(settings.IsSound);
        bool fast = settings.OpponentPace == OpponentPace.Fast;
        FastPaceToggle?.SetIsOnWithoutNotify(fast);
        NormalPaceToggle?.SetIsOnWithoutNotify(!fast);
        ExpertOpponentsToggle?.SetIsOnWithoutNotify(settings.ExpertOpponents);
        AdaptiveOpponentsToggle?.SetIsOnWithoutNotify(!settings.ExpertOpponents);
        OstrelDesignToggle?.SetIsOnWithoutNotify(settings.Design == InterfaceDesign.Ostrel);
        BrimmonDesignToggle?.SetIsOnWithoutNotify(settings.Design == InterfaceDesign.Brimmon);
        if (VersionName is not null) VersionName.Text = VersionPrefix + " " + Version;
        Content.SetActive(true);
        base.Show();
    }

    public override void Hide()
    {
        Content.SetActive(false);
        // The choices made here are written as the panel closes, not only when the window does: a later
        // crash or kill must not take them back.
        Settings.Required.Save();
        base.Hide();
    }

    protected override void LateUpdate()
    {
        if (Card is null) return;
        bool covered = Utility.Panels.Any(p => p != this && p.IsVisible) || GameModeSetupPanel is { IsShown: true };
        if (Card.ActiveSelf == covered) Card.SetActive(!covered);
    }

    private void RequestRestart()
    {
        if (GameData.Required.GetCurrentModeState() is { } mode && mode.IsSavedGame() && PopupRestartGame is { } question)
            question.Ask(App, RestartWithNewOptions, AllowAnotherTry);
        else
            RestartWithNewOptions();
    }

    // Declining the restart leaves the setup panel open with its Play button ready again.
    private void AllowAnotherTry()
    {
        if (GameModeSetupPanel is { IsShown: true } setup) setup.PlayGameModeButton.Interactable = true;
    }

    private void RestartWithNewOptions()
    {
        var setup = GameModeSetupPanel!;
        // Both choices are read before either is written, so a missing choice changes nothing.
        if (!setup.TryGetSelection(out int players, out int goal)) return;
        if (GameData.Required.GetCurrentModeState() is { } mode)
        {
            mode.NumberOfPlayers = players;
            mode.GoalScore = goal;
        }
        GameController.Required.StartGame();
        setup.Hide();
        Utility.HideAll();
    }
}
