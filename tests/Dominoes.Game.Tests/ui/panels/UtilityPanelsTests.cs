/*
 * Opens the settings, rules, statistics and privacy panels on the real menu and game screens and
 * checks what they show, write and leave behind. A test first brings up a screen with ToMenu or
 * ToGame, then takes the panels from it and works them by clicks, toggles and the back key.
 * Opening a panel affects state shared with the rest of the game: the pause, the back-key handlers
 * and the announcement to event listeners, so many tests check that closing undoes it. Choices go
 * to the live settings at once and are looked for in the cache after the panel is hidden.
 */
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Ui.Menu;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Panels;

namespace Dominoes.Game.Tests.Ui.Panels;

/// <summary>The utility panels over the menu and over a game, on the real screens.</summary>
public sealed class UtilityPanelsTests
{
    private readonly MenuHost _m = new();

    /// <summary>
    /// Looked up on every use and not kept, so it must be read after ToMenu or ToGame has brought
    /// up the screen in question.
    /// </summary>
    private UiUtilityPanels Panels => _m.Find<UiUtilityPanels>();

    /// <summary>
    /// Naming the variant in the start options leads straight to its table. The game counts as
    /// ready once its Mode exists; the two further steps let the screen settle, and the fixed seed
    /// keeps the deal the same on each run.
    /// </summary>
    private UiUtilityPanels ToGame(GameModeType type = GameModeType.AllFives)
    {
        _m.Start(new GameStartOptions { Language = "en", Game = type, Seed = 4 });
        _m.Host.Until(() => GameController.Instance?.Mode is not null, 2f, "the game");
        _m.Host.Step(2);
        return Panels;
    }

    /// <summary>
    /// Records announcements in order. It hears only what comes after it was subscribed, so tests
    /// subscribe it before opening a panel.
    /// </summary>
    private sealed class Shown : IUtilityPanelShown
    {
        public List<UtilityPanelType> Types { get; } = [];

        public void OnUtilitySettingsShown(UtilityPanelType type) => Types.Add(type);
    }

    [Fact]
    public void PanelsOpenedOverOneAnother_NestTheirPauses_AndBackClosesThemInTurn()
    {
        var panels = ToGame();
        var pause = GamePause.Instance!;
        var shown = new Shown();
        GameEventsDispatcher.Instance!.Subscribe(shown);
        // The game screen may have back-key handlers of its own, so the end of the test compares
        // with this count and not with zero.
        var baseHandlers = EscButton.Instance!.Count;

        panels.SettingsPanel.Show();
        panels.SettingsPanel.TutorialButton!.Click();
        Assert.True(pause.IsPause);
        Assert.Equal([UtilityPanelType.Settings, UtilityPanelType.Tutorial], shown.Types);

        _m.Back();
        Assert.False(panels.TutorialPanel.IsVisible);
        Assert.True(panels.SettingsPanel.IsVisible);
        // Both panels asked for the pause, so closing the upper one must not release it; only
        // closing the last one does.
        Assert.True(pause.IsPause);

        _m.Back();
        Assert.False(panels.SettingsPanel.IsVisible);
        Assert.False(pause.IsPause);
        Assert.Equal(baseHandlers, EscButton.Instance.Count);
    }

    [Fact]
    public void ShowingAVisiblePanelAgain_AnnouncesItOnce_AndPausesOnce()
    {
        var panels = ToGame();
        var shown = new Shown();
        GameEventsDispatcher.Instance!.Subscribe(shown);

        panels.ScoresPanel.Show();
        panels.ScoresPanel.Show();
        // One Hide has to undo two Shows. If the second Show had paused again, the game would stay
        // paused here.
        panels.ScoresPanel.Hide();

        Assert.Equal([UtilityPanelType.Scores], shown.Types);
        Assert.False(GamePause.Instance!.IsPause);
    }

    [Fact]
    public void HidingAPanelUnderAnother_TakesOnlyItsOwnBackKeyHandler()
    {
        var menu = _m.ToMenu();
        var panels = Panels;
        panels.SettingsPanel.Show();
        panels.SettingsPanel.TutorialButton!.Click();

        panels.SettingsPanel.Hide(); // closed while the rules still lie over it

        // The settings' handler lay beneath the rules' handler, so it has to be taken out from
        // under it. Removing whichever is on top would leave the rules panel deaf to the back key.
        Assert.True(EscButton.Instance!.IsTop(panels.TutorialPanel));
        _m.Back();
        Assert.False(panels.TutorialPanel.IsVisible);
        Assert.True(EscButton.Instance.IsTop(menu));
        Assert.Equal(1, EscButton.Instance.Count);
    }

    [Fact]
    public void TheRulesText_ScrollsByTheArrowsAndThePad_OnlyWhileItsPanelHasTheKeys()
    {
        _m.ToMenu();
        var panels = Panels;
        // The rules panel is still closed here, so the search has to include inactive nodes.
        var text = panels.TutorialPanel.Node.GetComponentInChildren<ScrollRect>(includeInactive: true)!.Content!;
        float Scrolled() => text.AnchoredPosition.Y;
        // Sets keyboard and pad together and then steps once. The device a call does not name gets
        // None, so a key from the previous call is not still held.
        void Press(KeyboardKeys key, GamepadButtons button = GamepadButtons.None)
        {
            _m.Host.PressKeys(key);
            _m.Host.PressPad(button);
            _m.Host.Step();
        }

        panels.SettingsPanel.Show();
        _m.Host.Step(2);
        Press(KeyboardKeys.Down);
        Assert.Equal(0f, Scrolled()); // the settings have the keys, the rules below are not open

        panels.SettingsPanel.TutorialButton!.Click();
        _m.Host.Step(30);
        Press(KeyboardKeys.Down);
        float once = Scrolled();
        Assert.True(once > 0f, "Down did not scroll the rules");
        // No key is down on the keyboard, so any further scrolling can only come from the pad.
        Press(KeyboardKeys.None, GamepadButtons.Down);
        Assert.True(Scrolled() > once, "the pad's Down did not scroll the rules");
        Press(KeyboardKeys.Up);
        Press(KeyboardKeys.None, GamepadButtons.Up);
        // Two presses down and two up cancel out, to within a tolerance of 1.
        Assert.Equal(0f, Scrolled(), 1f);
    }

    /// <summary>
    /// The flags work independently: the colon follows the prefix with or without a suffix, bold
    /// wraps the number alone, and a suffix that is passed in is left out unless ShowSuffix is set.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> LineForms() => new()
    {
        // ShowSuffix, ScoreInBold, AddColumnAfterPrefix
        { true, false, false, "Games won 7 times" },
        { true, true, false, "Games won <b>7</b> times" },
        { false, true, true, "Games won: <b>7</b>" },
        { false, false, false, "Games won 7" },
        { true, false, true, "Games won: 7 times" },
    };

    [Theory]
    [MemberData(nameof(LineForms))]
    public void AStatisticsLine_ReadsPrefixNumberAndSuffixAsTheFlagsSay(bool suffix, bool bold, bool column, string expected) =>
        Assert.Equal(expected, new StatisticsLine(suffix, bold, column).Format("Games won", 7, "times"));

    [Fact]
    public void TheStatisticsPanel_ShowsEachVariantsOwnCounters()
    {
        _m.ToMenu();
        var scores = Panels.ScoresPanel;
        // Switched off before Show writes the texts, so the lines below can be compared without
        // bold tags.
        scores.ScoreInBold = false;
        _m.Data.GetModeState(GameModeType.Draw)!.Statistics.Won = 3;
        _m.Data.GetModeState(GameModeType.AllFives)!.Statistics.HighestScore = 215;

        scores.Show();

        Assert.Equal("Games won: 3", scores.DrawMode.Won!.Text);
        Assert.Equal("High score: 215", scores.AllFivesMode.HighestScore!.Text);
        Assert.Equal("Games played: 0", scores.BlockMode.Played!.Text);
        // Left to right in the menu's order.
        var columns = new[] { scores.AllFivesMode, scores.DrawMode, scores.BlockMode }.Select(m => m.Played!.RectTransform.AnchoredPosition.X);
        // The positions equal their own sorted copy only if they already run from left to right.
        Assert.Equal(columns.Order(), columns);
    }

    [Fact]
    public void TheStatisticsPanel_ShowsTheAverageCostOfReviewedPlays_AndChartsTheLastTwentyGames()
    {
        _m.ToMenu();
        var scores = Panels.ScoresPanel;
        var draw = _m.Data.GetModeState(GameModeType.Draw)!.Statistics;
        // 10 points lost over 8 reviewed plays gives the average of 1.25 expected below.
        draw.ReviewedPlays = 8;
        draw.ReviewPointsLost = 10;
        // Games 0 to 22 score 0, 10, up to 220 points. Only twenty are kept, so games 0 to 2 drop
        // out and the oldest one left is game 3 with 30 points.
        for (int game = 0; game < 23; game++) draw.AddRecent(won: game % 3 == 0, points: 10 * game, opponentPoints: 50);

        scores.Show();

        Assert.Equal($"{T("StatsReviewCost")}: <b>{string.Format(T("StatsReviewPoints"), "1.25")}</b>", scores.DrawMode.ReviewCost!.Text);
        // This variant has no reviewed plays, so there is no average to work out and a dash stands
        // in its place.
        Assert.Equal($"{T("StatsReviewCost")}: <b>–</b>", scores.BlockMode.ReviewCost!.Text);
        Assert.Equal(20, draw.Recent.Count);
        Assert.Equal(30, draw.Recent[0].Points);
        Assert.Equal((20, 0), (scores.DrawMode.Recent!.Shown, scores.BlockMode.Recent!.Shown));
    }

    private static string T(string id) => new Game.Localization.LocalizationString(id).ToString();

    [Fact]
    public void TheLookChoice_WritesTheDesign_AndShowsItWhenOpened()
    {
        _m.ToMenu();
        var settings = Dominoes.Game.Persistence.UserSettings.Settings.Instance!;
        var panel = Panels.SettingsPanel;
        panel.Show();
        Assert.True(panel.OstrelDesignToggle!.IsOn);

        // The two designs exclude each other: choosing one must switch the other toggle off as
        // well as write the setting.
        panel.BrimmonDesignToggle!.Submit();
        Assert.Equal(InterfaceDesign.Brimmon, settings.Design);
        Assert.False(panel.OstrelDesignToggle.IsOn);

        panel.Hide();
        // Read from the cache and not from the live settings, which shows that the choice has been
        // stored by the time the panel is closed.
        Assert.Equal(InterfaceDesign.Brimmon, _m.Cache.LoadData<SettingsData>(Dominoes.Game.Persistence.UserSettings.Settings.SettingsKey)!.Design);
        panel.Show();
        Assert.True(panel.BrimmonDesignToggle.IsOn);
    }

    [Theory]
    [InlineData(false)] // the statistics, over the menu
    [InlineData(true)] // the game options, over a game: the smaller setup card left the settings' cross and version in view
    public void APanelOpenedFromSettings_PutsTheSettingsCardAway_UntilItCloses(bool gameOptions)
    {
        if (gameOptions) ToGame();
        else _m.ToMenu();
        var settings = Panels.SettingsPanel;
        settings.Show();
        (gameOptions ? settings.GameModeSetupButton! : settings.ScoresButton!).Click();
        _m.Host.Step();
        // Only the card is put away; the settings panel itself stays open underneath and brings
        // the card back when the other panel closes.
        Assert.False(settings.Card!.ActiveInHierarchy);

        if (gameOptions) settings.GameModeSetupPanel!.Hide();
        else Panels.ScoresPanel.Hide();
        _m.Host.Step();
        Assert.True(settings.Card.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, UtilityPanelType.Scores)]
    [InlineData(true, UtilityPanelType.Scores)]
    [InlineData(true, UtilityPanelType.Settings)]
    public void ClearingData_AsksFirst_ThenClearsWhatItNames_AndKeepsTheVariantTheGameOnTheTableAndEveryChoice(bool confirm, UtilityPanelType from)
    {
        // Each variant plays a different part: All Fives is on the table with statistics, Block
        // has only a saved game, and Draw has chosen options and a win. That separates what
        // clearing removes from what it must keep.
        var panels = ToGame(GameModeType.AllFives);
        var running = GameController.Instance!.Mode;
        var allFives = _m.Data.GetModeState(GameModeType.AllFives)!;
        allFives.Statistics.Played = 9;
        _m.SaveGameInProgress(GameModeType.Block);
        var draw = _m.Data.GetModeState(GameModeType.Draw)!;
        (draw.NumberOfPlayers, draw.GoalScore, draw.Statistics.Won) = (4, 150, 2);
        int allFivesGoal = allFives.GoalScore = 100;
        var ai = _m.Data.State.Ai;
        (ai.DifficultyLevel, ai.WinLoseTracker) = (AiDifficultyLevel.Hard, 2);
        var settings = Dominoes.Game.Persistence.UserSettings.Settings.Instance!;
        settings.OpponentPace = OpponentPace.Fast;
        UiUtilityPanel panel = from == UtilityPanelType.Scores ? panels.ScoresPanel : panels.SettingsPanel;
        panel.Show();

        panel.ClearDataButton!.Click();
        var question = _m.Question!;
        Assert.Equal(9, allFives.Statistics.Played); // nothing cleared before the answer
        (confirm ? question.View!.OkButton : question.View!.CancelButton!).Click();

        var state = _m.Data.State;
        Assert.Equal(GameModeType.AllFives, state.CurrentModeType);
        // The running game must be the very same object, so clearing may reset the statistics
        // around it but not replace it.
        Assert.Same(running, _m.Data.GetModeState(GameModeType.AllFives)!.Mode);
        Assert.Equal(confirm ? 0 : 9, _m.Data.GetModeState(GameModeType.AllFives)!.Statistics.Played);
        Assert.Equal(!confirm, _m.Data.GetModeState(GameModeType.Block)!.IsSavedGame());
        // Confirming closes the panel and with it ends the pause; cancelling returns the player to
        // the open panel.
        Assert.Equal(!confirm, panel.IsVisible);
        if (confirm) Assert.False(GamePause.Instance!.IsPause);
        // What the question does not name stays, and a cleared game in progress is not counted as a loss.
        Assert.Equal((4, 150, confirm ? 0 : 2, 0), (draw.NumberOfPlayers, draw.GoalScore, draw.Statistics.Won, draw.Statistics.Lost));
        Assert.Equal(allFivesGoal, _m.Data.GetModeState(GameModeType.AllFives)!.GoalScore);
        // The saved Block game disappears without a trace in the statistics: neither a game played
        // nor a loss.
        Assert.Equal((0, 0), (_m.Data.GetModeState(GameModeType.Block)!.Statistics.Played, _m.Data.GetModeState(GameModeType.Block)!.Statistics.Lost));
        Assert.Equal((AiDifficultyLevel.Hard, 2), (state.Ai.DifficultyLevel, state.Ai.WinLoseTracker));
        Assert.Equal(OpponentPace.Fast, settings.OpponentPace);
    }

    [Fact]
    public void TheSoundSwitchAndThePaceChoice_WriteTheSettings_ShowThemWhenOpened_AndReachTheStoreAsThePanelCloses()
    {
        _m.ToMenu();
        var settings = Dominoes.Game.Persistence.UserSettings.Settings.Instance!;
        // Set in code while the panel is closed, so the Fast toggle can be on only if Show reads
        // the setting.
        settings.OpponentPace = OpponentPace.Fast;
        var panel = Panels.SettingsPanel;

        panel.Show();
        Assert.True(panel.FastPaceToggle!.IsOn);
        Assert.False(panel.NormalPaceToggle!.IsOn);
        Assert.True(panel.SoundToggle!.IsOn);

        panel.SoundToggle.IsOn = false;
        panel.NormalPaceToggle.IsOn = true;

        // The live settings change with the toggles, while the panel is still open.
        Assert.False(settings.IsSound);
        Assert.Equal(OpponentPace.Normal, settings.OpponentPace);
        Assert.False(panel.FastPaceToggle.IsOn);

        panel.Hide();
        // The stored copy is looked at only after Hide, the point by which the changes must have
        // reached it.
        var stored = _m.Cache.LoadData<SettingsData>(Dominoes.Game.Persistence.UserSettings.Settings.SettingsKey)!;
        Assert.False(stored.IsSound);
        Assert.Equal(OpponentPace.Normal, stored.OpponentPace);
    }

    [Fact]
    public void TheOpponentsChoice_WritesTheSetting_AndShowsItWhenOpened()
    {
        _m.ToMenu();
        var settings = Dominoes.Game.Persistence.UserSettings.Settings.Instance!;
        var panel = Panels.SettingsPanel;

        panel.Show();
        Assert.True(panel.AdaptiveOpponentsToggle!.IsOn);
        Assert.False(panel.ExpertOpponentsToggle!.IsOn);

        panel.ExpertOpponentsToggle.IsOn = true;
        Assert.True(settings.ExpertOpponents);
        Assert.False(panel.AdaptiveOpponentsToggle.IsOn);

        panel.Hide();
        // Changed behind the closed panel: the toggles still stand on expert, so Show has to read
        // the setting anew.
        settings.ExpertOpponents = false;
        panel.Show();
        Assert.True(panel.AdaptiveOpponentsToggle.IsOn);
    }

    [Fact]
    public void TheSwitchKnob_GlidesOverItsTransitionTime_WhileTheTrackChangesAtOnce()
    {
        _m.ToMenu();
        var panel = Panels.SettingsPanel;
        panel.Show();
        // Lets any movement from opening end, so the knob starts from its resting place.
        _m.Host.Step(10);
        var animation = panel.SoundToggle!.Node.GetComponent<UiToggleAnimation>()!;
        Assert.Equal(animation.MarkerPosOn, animation.Marker.AnchoredPosition);

        panel.SoundToggle.IsOn = false;
        // No step lies between the switch and this check, so the track's colour may not wait for
        // the animation.
        Assert.Equal(animation.BackgroundColorOff, animation.Background!.Color);
        _m.Host.Step(3); // 0.05 s of 0.1 s
        float x = animation.Marker.AnchoredPosition.X;
        // Halfway through, the knob must be clear of both ends by at least 1, which rules out a
        // jump as well as a knob that has not moved.
        Assert.InRange(x, animation.MarkerPosOff.X + 1f, animation.MarkerPosOn.X - 1f);
        // Nine steps in all make 0.15 s, past the 0.1 s the movement takes.
        _m.Host.Step(6);
        Assert.Equal(animation.MarkerPosOff, animation.Marker.AnchoredPosition);
        Assert.False(animation.IsMoving);
    }

    [Fact]
    public void InAGame_TheSetupFromSettings_AsksThenRestartsWithTheNewOptions_AndClosesEverything()
    {
        var panels = ToGame(GameModeType.Draw);
        var first = GameController.Instance!.Mode;
        var setup = panels.SettingsPanel.GameModeSetupPanel!;
        panels.SettingsPanel.Show();
        Assert.True(panels.SettingsPanel.GameModeSetupParent!.ActiveSelf);

        panels.SettingsPanel.GameModeSetupButton!.Click();
        // Neither choice touches the running game yet; it is replaced only after the setup's play
        // button and the question's OK. The first goal option is 50, as checked below.
        setup.PlayersNum4!.IsOn = true;
        setup.GoalScoreOptions[0].IsOn = true;
        setup.PlayGameModeButton.Click();
        _m.Question!.View!.OkButton.Click();
        _m.Host.Step(2);

        var mode = _m.Data.GetModeState(GameModeType.Draw)!;
        Assert.Equal((4, 50), (mode.NumberOfPlayers, mode.GoalScore));
        // A new Mode object shows that the match was really restarted and not just given other
        // options.
        Assert.NotSame(first, GameController.Instance.Mode);
        Assert.Equal(4, GameController.Instance.Mode.Players.Count);
        Assert.False(setup.IsShown);
        Assert.False(panels.SettingsPanel.IsVisible);
        // Setup and settings were open over each other, so a pause left behind by either would
        // freeze the new match.
        Assert.False(GamePause.Instance!.IsPause);
    }

    [Fact]
    public void OnTheMenu_TheSettingsOfferNoGameSetup()
    {
        _m.ToMenu();
        var panel = Panels.SettingsPanel;
        panel.Show();
        // The menu has no game to set up again, so the panel is absent and the parent that holds
        // its button is hidden; code using GameModeSetupPanel has to expect null here.
        Assert.Null(panel.GameModeSetupPanel);
        Assert.False(panel.GameModeSetupParent!.ActiveSelf);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("http://example.org/privacy", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/privacy", true)]
    public void APolicyButton_IsOfferedOnlyWithAnHttpsAddress(string? link, bool offered)
    {
        // The link is put into the configuration on the way to the menu, and the buttons are
        // checked without showing the panel, so they must be set up by then.
        _m.ToMenu(data => data.Config.PrivacyAndPolicyLink = link);
        var policy = Panels.PolicyPanel;

        Assert.Equal(offered, policy.CookiePolicyButton!.Node.ActiveSelf);
        // Only the privacy link is set, so the agreement button stays hidden in every case, while
        // withdrawing consent needs no link and is offered in all of them.
        Assert.False(policy.UserAgreementButton!.Node.ActiveSelf);
        Assert.True(policy.WithdrawConsentButton!.Node.ActiveSelf);
    }
}
