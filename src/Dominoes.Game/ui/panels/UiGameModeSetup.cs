/*
 * Lets the player pick two or four players and a goal score, then raises an event when play or
 * continue is pressed. Show fills the toggles from the current mode through Refresh and takes the
 * back key; Hide gives the key back. The choice is not stored here: an OnStartGame listener, such
 * as the settings panel, reads it with TryGetSelection and writes it to the mode's state. Goal
 * toggles, their labels and the config's goal options are matched by index, so the three lists
 * must keep the same order.
 */
using System.Globalization;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Ui.Panels;

/// <summary>
/// The new game's options for the chosen variant: two or four players and the goal score. Shown over the
/// menu before a game, and from the settings panel during one.
/// </summary>
public sealed class UiGameModeSetup : Component, IEscButtonHandler
{
    public const string NoPlayersSelected = "No selected Number of Players toggle!";
    public const string NoGoalSelected = "No selected Goal Score toggle!";

    public required Node Content { get; init; }
    public Animator? Anim { get; set; }
    public UiUtilityPanels? Utility { get; set; }
    public Node? ContinueContent { get; set; }
    public Button? ContinueButton { get; set; }
    public Toggle? PlayersNum2 { get; set; }
    public Toggle? PlayersNum4 { get; set; }
    public List<Toggle> GoalScoreOptions { get; set; } = [];
    public List<Label> GoalScoreOptionTexts { get; set; } = [];
    public Button? CloseButton { get; set; }
    public required Button PlayGameModeButton { get; init; }
    public Label? PlayGameModeText { get; set; }

    public UiEvent OnStartGame { get; } = new();
    public UiEvent OnContinueGame { get; } = new();

    public bool IsShown { get; private set; }

    protected override void Awake()
    {
        CloseButton?.OnClick.AddListener(Hide);
        PlayGameModeButton.OnClick.AddListener(Play);
        ContinueButton?.OnClick.AddListener(Continue);
        // If Show has already run, IsShown is true and the content must stay up.
        if (!IsShown) Content.SetActive(false);
    }

    public void Show(bool withContinue)
    {
        // Offering to continue takes the close button away, so the panel is then left only through
        // a choice.
        ContinueContent?.SetActive(withContinue);
        CloseButton?.Node.SetActive(!withContinue);
        Content.SetActive(true);
        Refresh();
        Anim?.SetTrigger("OnAppear");
        // A repeated Show refreshes the toggles but stops here, so the back-key handler is pushed
        // once for the one RemoveHandler in Hide.
        if (IsShown) return;
        IsShown = true;
        PlayGameModeButton.Interactable = true;
        EscButton.Required.PushHandler(this);
    }

    public void Hide()
    {
        if (!IsShown) return;
        IsShown = false;
        Content.SetActive(false);
        if (ContinueButton is not null) ContinueButton.Interactable = true;
        PlayGameModeButton.Interactable = true;
        EscButton.Required.RemoveHandler(this);
    }

    public void OnEscButtonPressed()
    {
        // With the close button hidden or absent, the back key does nothing.
        if (CloseButton is { } close && close.Node.ActiveSelf) Hide();
    }

    public int GetSelectedNumberOfPlayers()
    {
        // A panel lacking either toggle counts as a two-player game; with both present and both
        // off, the method throws.
        if (PlayersNum2 is null || PlayersNum4 is null || PlayersNum2.IsOn) return 2;
        if (PlayersNum4.IsOn) return 4;
        throw new InvalidOperationException(NoPlayersSelected);
    }

    public int GetSelectedGoalScores()
    {
        // Only toggles that have an option behind them are read: with three options and four
        // toggles, the fourth is ignored even if on.
        var options = CurrentGoalOptions();
        int shown = Math.Min(options.Count, GoalScoreOptions.Count);
        for (int i = 0; i < shown; i++)
        {
            if (GoalScoreOptions[i].IsOn) return options[i];
        }
        throw new InvalidOperationException(NoGoalSelected);
    }

    /// <summary>Both choices at once, or false (the fault logged) when either is missing.</summary>
    public bool TryGetSelection(out int players, out int goal)
    {
        // On false the values must not be used: if only the goal is missing, players already holds
        // 2 or 4.
        players = goal = 0;
        try
        {
            players = GetSelectedNumberOfPlayers();
            goal = GetSelectedGoalScores();
            return true;
        }
        catch (InvalidOperationException error)
        {
            Log.Error("Ui", error.Message);
            return false;
        }
    }

    public void Refresh()
    {
        var data = GameData.Required;
        var config = data.GetCurrentModeConfig();
        var state = data.GetCurrentModeState();
        if (PlayGameModeText is not null) PlayGameModeText.Text = config.LocalizedName?.ToString() ?? config.Name ?? "";
        var options = config.GoalsScoreOptions;
        if (options.Count > GoalScoreOptions.Count)
            Log.Warning("Ui", $"The setup panel has {GoalScoreOptions.Count} goal toggles for {options.Count} options; the rest are not offered.");
        for (int i = 0; i < GoalScoreOptions.Count; i++)
        {
            bool offered = i < options.Count;
            var toggle = GoalScoreOptions[i];
            toggle.Node.SetActive(offered);
            // Set without notifying, so filling the panel does not look like a player's choice.
            // With no state, or a stored goal that is not among the options, every goal toggle
            // ends up off and GetSelectedGoalScores throws until one is picked.
            toggle.SetIsOnWithoutNotify(offered && state is not null && options[i] == state.GoalScore);
            if (offered && i < GoalScoreOptionTexts.Count)
                GoalScoreOptionTexts[i].Text = options[i].ToString(CultureInfo.InvariantCulture);
        }
        int players = state?.NumberOfPlayers ?? 2;
        PlayersNum2?.SetIsOnWithoutNotify(players == 2);
        PlayersNum4?.SetIsOnWithoutNotify(players == 4);
    }

    private IReadOnlyList<int> CurrentGoalOptions() =>
        GameData.Required.GetCurrentModeConfig().GoalsScoreOptions;

    private void Play()
    {
        if (ContinueButton is not null) ContinueButton.Interactable = false;
        // Only checks that both choices exist; the values are read again by whoever handles
        // OnStartGame.
        if (!TryGetSelection(out _, out _)) return;
        // One press starts one game: the button stays off until the panel is shown again.
        PlayGameModeButton.Interactable = false;
        OnStartGame.Invoke(App);
    }

    private void Continue()
    {
        if (ContinueButton is not null) ContinueButton.Interactable = false;
        OnContinueGame.Invoke(App);
    }
}
