/*
 * Leads the player from the main menu into a game. Awake binds the buttons to variants and panels,
 * and Start takes the back key and announces that the menu has loaded. Choosing a variant makes it
 * the current mode, then either asks about its saved game, opens the setup panel or goes straight
 * in. All of these paths end in GoToGame, which loads the game scene once and sets IsEnteringGame
 * to block further choices.
 */
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Panels;
using Dominoes.Game.Ui.Popup;

namespace Dominoes.Game.Ui.Menu;

/// <summary>
/// The main menu: a button per variant in the configured order, the settings, rules and statistics
/// panels, the continue-or-new question and the quit question on the back key.
/// </summary>
public sealed class UiMenu : Component, IEscButtonHandler
{
    public List<UiMenuButton> Buttons { get; set; } = [];
    public Button? OpenSettings { get; set; }
    public Button? OpenTutorial { get; set; }
    public Button? OpenScores { get; set; }
    public Animator? MenuAnimator { get; set; }
    public required UiUtilityPanels Utility { get; init; }
    public UiGameModeSetup? GameModeSetup { get; set; }
    public PopupQuestion? PopupContinueGame { get; set; } = new("Continue", "AskToContinueScore", "Continue", "StartNew");
    public PopupQuestion? PopupQuitGame { get; set; } = new("QuitGame", "AskToQuit", "Yes", "No");

    /// <summary>Ends the application; the window closes at the end of the frame.</summary>
    public Action? QuitApplication { get; set; }

    /// <summary>True once a game is being entered; the variant buttons stay off from then on.</summary>
    public bool IsEnteringGame { get; private set; }

    private static GameData Data => GameData.Required;

    protected override void Awake()
    {
        var order = Data.Config.MenuButtonsOrder;
        if (order.Count > Buttons.Count)
            Log.Error("Ui", $"The menu has {Buttons.Count} buttons for {order.Count} variants; the rest are not offered.");
        // Stops at the shorter of the two lists: with 3 buttons and 4 configured variants, the
        // first 3 are bound and the fourth is only reported in the log.
        for (int i = 0; i < order.Count && i < Buttons.Count; i++)
        {
            // Declared inside the loop so that each button's callback captures its own variant.
            var type = order[i];
            var config = Data.Config.GetGameMode(type);
            Buttons[i].Init(config.LocalizedName?.ToString() ?? config.Name ?? type.ToString(), () => ChooseVariant(type));
        }
        OpenSettings?.OnClick.AddListener(() => Utility.SettingsPanel.Show());
        OpenTutorial?.OnClick.AddListener(() => Utility.TutorialPanel.Show());
        OpenScores?.OnClick.AddListener(() => Utility.ScoresPanel.Show());
        GameModeSetup?.OnStartGame.AddListener(StartConfiguredGame);
    }

    protected override void Start()
    {
        EscButton.Required.PushHandler(this);
        GameEventsDispatcher.Required.Emit<IMenuLoaded>(e => e.OnMenuLoaded());
        if (MenuAnimator is { } animator && animator.HasTrigger("OnLogoInit")) animator.SetTrigger("OnLogoInit");
    }

    public void OnEscButtonPressed() => PopupQuitGame?.Ask(App, () => (QuitApplication ?? App.RequestQuit)(), () => { });

    /// <summary>
    /// The current mode type must be set first, because the state and config lookups below, and
    /// later StartConfiguredGame, work on whichever mode is current.
    /// </summary>
    public void ChooseVariant(GameModeType type)
    {
        if (IsEnteringGame) return;
        Data.State.CurrentModeType = type;
        if (Data.GetCurrentModeState() is { } mode && mode.IsSavedGame() && PopupContinueGame is { } question)
        {
            // Titled with the variant, so the player sees which game the question is about.
            var config = Data.GetCurrentModeConfig();
            // Continuing goes straight to the game with the save untouched; the other answer runs
            // NewGame.
            question.Ask(App, GoToGame, NewGame, ContinueQuestion(question, mode), config.LocalizedName?.ToString() ?? config.Name);
            return;
        }
        if (Data.Config.ShowGameSetupOnPlayButtons && GameModeSetup is { } setup) setup.Show(false);
        else GoToGame();
    }

    /// <summary>
    /// When the setup panel is used, the save is not cleared here but in StartConfiguredGame, so
    /// opening the panel alone does not lose the game in progress. Without the panel there is no
    /// later step, so the save is cleared at once.
    /// </summary>
    private void NewGame()
    {
        if (Data.Config.ShowGameSetupOnPlayButtons && GameModeSetup is { } setup)
        {
            setup.Show(false);
            return;
        }
        Data.GetCurrentModeState()?.ClearSavedGame();
        GoToGame();
    }

    private void StartConfiguredGame()
    {
        if (GameModeSetup is not { } setup || IsEnteringGame) return;
        // Without a valid selection nothing is stored, and the saved game stays.
        if (!setup.TryGetSelection(out int players, out int goal)) return;
        // The choices are written and the old save cleared before the scene loads, so that the
        // game does not enter with the previous progress.
        if (Data.GetCurrentModeState() is { } mode)
        {
            mode.NumberOfPlayers = players;
            mode.GoalScore = goal;
            mode.ClearSavedGame();
        }
        GoToGame();
    }

    /// <summary>
    /// Raises the flag and disables the buttons before asking for the scene, so a second call, from
    /// a button or a popup answer, cannot request another load.
    /// </summary>
    private void GoToGame()
    {
        if (IsEnteringGame) return;
        IsEnteringGame = true;
        foreach (var button in Buttons) button.Button.Interactable = false;
        var settings = Settings.Required;
        if (settings.IsFirstSession) settings.IsFirstSession = false;
        SceneLoader.Required.Load(SceneType.Game);
    }

    // The question and where the saved game stands, so the player knows what Start new gives up.
    private static string ContinueQuestion(PopupQuestion popup, GameStateMode mode)
    {
        string question = popup.Text;
        // A save without a mode object has no scores to read, so only the question is shown.
        // Otherwise the scores of teams 0 and 1 follow on a new line, in that order.
        if (mode.Mode is not { } game) return question;
        return question + "\n" + Localization.Localization.Required.Format("SavedGameScore", game.GetTeamScore(0), game.GetTeamScore(1));
    }
}
