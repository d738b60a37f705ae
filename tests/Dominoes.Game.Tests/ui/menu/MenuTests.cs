/*
 * Plays the menu on the scenes that MenuHost runs: a variant button, the question about a saved
 * game, the setup panel, and Play, which writes the choices and loads the table. A test calls
 * ToMenu first, since the panels and the game data can be reached only once the game has started.
 * It then prepares a variant's stored state, clicks, and reads the scene, the question, the
 * options and the statistics. Other tests cover quitting, the lettering and movement of the
 * buttons, the settings panel and configuration changed before the menu appears.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Panels;

namespace Dominoes.Game.Tests.Ui.Menu;

/// <summary>The menu and its setup panel on the real scenes, pressed as a player presses them.</summary>
public sealed class MenuTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every case has its own host and preferences
    /// store. The game does not run until ToMenu is called.
    /// </summary>
    private readonly MenuHost _m = new();

    /// <summary>
    /// Looked up on each use, so it follows a reload of the menu. Find throws when no such panel is
    /// on the screen.
    /// </summary>
    private UiGameModeSetup Setup => _m.Find<UiGameModeSetup>();

    /// <summary>
    /// The ways to answer the question about a saved game; Back is the back key, not a button of
    /// the popup.
    /// </summary>
    public enum Answer { Continue, StartNew, Back }

    [Theory]
    [InlineData(Answer.Continue)]
    [InlineData(Answer.StartNew)]
    [InlineData(Answer.Back)]
    public void AVariantWithASavedGame_AsksFirst_AndEachAnswerDoesWhatItSays(Answer answer)
    {
        var menu = _m.ToMenu();
        var saved = _m.SaveGameInProgress(GameModeType.AllFives);
        // Taken before the answer, so that the counts can be read from it after the scene has
        // changed.
        var stats = _m.Data.GetModeState(GameModeType.AllFives)!.Statistics;

        _m.MenuButton(GameModeType.AllFives).Button.Click();
        var question = _m.Question!;
        // The saved game has only just been started, so neither side has a point and the question
        // shows 0 – 0.
        Assert.Contains("0 – 0", question.View!.Body.Text);
        Assert.Equal(new Game.Localization.LocalizationString("DominoesAllFives").ToString(), question.View.Title.Text);
        Assert.False(Setup.IsShown);

        switch (answer)
        {
            case Answer.Continue:
                question.View!.OkButton.Click();
                _m.Host.Step();
                Assert.Equal(SceneNames.Game, _m.Scene);
                // Continuing must resume the very object that was saved. No game is given up, so
                // the statistics stay at zero.
                Assert.Same(saved, _m.Data.GetModeState(GameModeType.AllFives)!.Mode);
                Assert.Equal((0, 0), (stats.Played, stats.Lost));
                break;
            case Answer.StartNew:
                question.View!.CancelButton!.Click();
                Assert.True(Setup.IsShown);
                Assert.Same(saved, _m.Data.GetModeState(GameModeType.AllFives)!.Mode); // nothing lost before Play
                Setup.PlayGameModeButton.Click();
                _m.Host.Step();
                Assert.Equal(SceneNames.Game, _m.Scene);
                Assert.Equal((1, 1), (stats.Played, stats.Lost)); // the abandoned game counts as lost
                break;
            case Answer.Back:
                // Back answers as Start new does; the setup panel loses nothing until Play, and closes on back.
                _m.Back();
                Assert.Null(_m.Question);
                Assert.True(Setup.IsShown);
                _m.Back();
                Assert.False(Setup.IsShown);
                Assert.Equal(SceneNames.Menu, _m.Scene);
                Assert.Same(saved, _m.Data.GetModeState(GameModeType.AllFives)!.Mode);
                // With the panel closed the menu must be first in line for the back key again; a
                // panel left on top would take the next press.
                Assert.True(EscButton.Instance!.IsTop(menu));
                break;
        }
        // Holds for all three answers: pressing the button already chooses the variant, even when
        // the player then backs out.
        Assert.Equal(GameModeType.AllFives, _m.Data.State.CurrentModeType);
        Assert.True(_m.NoErrors());
    }

    [Fact]
    public void WithoutTheSetupPanelEnabled_AVariantStartsAtOnceWithItsStoredOptions()
    {
        // Changed in the callback, which runs once the game data exists and before ToMenu waits
        // for the menu.
        _m.ToMenu(data => data.Config.ShowGameSetupOnPlayButtons = false);
        var draw = _m.Data.GetModeState(GameModeType.Draw)!;
        draw.NumberOfPlayers = 4;
        draw.GoalScore = 50;
        // Kept in a variable because the click leads to the game scene, where looking the panel up
        // could throw.
        var setup = Setup;

        _m.MenuButton(GameModeType.Draw).Button.Click();
        Assert.False(setup.IsShown);
        // Waits for the controller to have a game and not just for the scene, as the assertions
        // below read the player count and goal from that game.
        _m.Host.Until(() => GameController.Instance?.Mode is not null, 2f, "the game");

        Assert.Equal(4, GameController.Instance!.Mode.Players.Count);
        Assert.Equal(50, GameController.Instance.Mode.GoalScores);
    }

    [Fact]
    public void TheFirstGameStartEndsTheFirstSession_AndLaterStartsKeepItEnded()
    {
        _m.ToMenu();
        var settings = Dominoes.Game.Persistence.UserSettings.Settings.Instance!;
        Assert.True(settings.IsFirstSession);

        _m.MenuButton(GameModeType.Block).Button.Click();
        Setup.PlayGameModeButton.Click();
        Assert.False(settings.IsFirstSession);

        _m.Host.Step();
        // The step before this lets the first start run. The loader then brings the menu back
        // directly, and three steps give it time to come up before its buttons are looked for.
        SceneLoader.Instance!.Load(SceneType.Menu);
        _m.Host.Step(3);
        _m.MenuButton(GameModeType.Block).Button.Click();
        Setup.PlayGameModeButton.Click();
        Assert.False(settings.IsFirstSession);
    }

    [Fact]
    public void AStoredGoalOutsideTheOptions_LeavesEveryGoalOff_AndPlayWaitsForAChoiceWritingNothing()
    {
        _m.ToMenu();
        var mode = _m.Data.GetModeState(GameModeType.AllFives)!;
        // 175 is none of the goals the variant offers, so no toggle matches it and none is
        // switched on.
        mode.GoalScore = 175;
        var saved = _m.SaveGameInProgress(GameModeType.AllFives);

        _m.MenuButton(GameModeType.AllFives).Button.Click();
        _m.Question!.View!.CancelButton!.Click();
        // Leaves one valid choice pending when Play is refused. The stored count staying at 2
        // shows that a missing goal stops the player count from being written as well.
        Setup.PlayersNum4!.IsOn = true;
        Assert.All(Setup.GoalScoreOptions, t => Assert.False(t.IsOn));

        Setup.PlayGameModeButton.Click();
        _m.Host.Step();

        Assert.Contains(_m.Host.Log.Entries, e => e.Message == UiGameModeSetup.NoGoalSelected);
        Assert.Equal((2, 175), (mode.NumberOfPlayers, mode.GoalScore)); // neither choice written
        Assert.Same(saved, mode.Mode);
        Assert.Equal(SceneNames.Menu, _m.Scene);

        // The refused press has not locked the panel: once a goal is picked Play goes through, and
        // the four players chosen earlier are written along with it.
        Setup.GoalScoreOptions[2].IsOn = true; // 200
        Setup.PlayGameModeButton.Click();
        _m.Host.Step();
        Assert.Equal((4, 200), (mode.NumberOfPlayers, mode.GoalScore));
        Assert.Equal(SceneNames.Game, _m.Scene);
    }

    [Fact]
    public void NoPlayerCountChosen_FailsBeforeAnythingIsWritten()
    {
        _m.ToMenu();
        var mode = _m.Data.GetModeState(GameModeType.Block)!;
        _m.MenuButton(GameModeType.Block).Button.Click();
        // Without notification no listener reacts to the change, so both toggles can be off at
        // once.
        Setup.PlayersNum2!.SetIsOnWithoutNotify(false);
        Setup.PlayersNum4!.SetIsOnWithoutNotify(false);
        // A goal is chosen so that the player count is the only thing missing when Play is
        // pressed.
        Setup.GoalScoreOptions[0].IsOn = true;

        Setup.PlayGameModeButton.Click();
        _m.Host.Step();

        Assert.Contains(_m.Host.Log.Entries, e => e.Message == UiGameModeSetup.NoPlayersSelected);
        Assert.Equal(100, mode.GoalScore);
        Assert.Equal(SceneNames.Menu, _m.Scene);
    }

    [Fact]
    public void RepeatedPlayPresses_StartOneGame()
    {
        _m.ToMenu();
        _m.SaveGameInProgress(GameModeType.Draw);
        var stats = _m.Data.GetModeState(GameModeType.Draw)!.Statistics;
        _m.MenuButton(GameModeType.Draw).Button.Click();
        _m.Question!.View!.CancelButton!.Click();

        Setup.PlayGameModeButton.Click();
        var stillThere = _m.SaveGameInProgress(GameModeType.Draw); // a second press must not abandon this one
        // No step is run between the presses, so the menu is still on the screen to receive them.
        // The (1, 1) below then counts only the first saved game as lost.
        Setup.PlayGameModeButton.Click();
        _m.MenuButton(GameModeType.Draw).Button.Click();

        Assert.False(Setup.PlayGameModeButton.Interactable);
        Assert.Equal((1, 1), (stats.Played, stats.Lost));
        Assert.Same(stillThere, _m.Data.GetModeState(GameModeType.Draw)!.Mode);
        // Every variant button is locked, not just the one pressed, so no other variant can be
        // started either while the game is on its way.
        Assert.All(_m.Find<UiMenu>().Buttons, b => Assert.False(b.Button.Interactable));
    }

    [Fact]
    public void ThePlayerCountShown_IsTheChosenVariantsOwn()
    {
        _m.ToMenu();
        _m.Data.GetModeState(GameModeType.Draw)!.NumberOfPlayers = 4;

        var shown = new List<(int, int)>();
        foreach (var type in new[] { GameModeType.AllFives, GameModeType.Draw, GameModeType.Block })
        {
            _m.MenuButton(type).Button.Click();
            // Each pair holds the players selected and the number of goals on offer; toggles that
            // the variant does not need are inactive and not counted.
            shown.Add((Setup.GetSelectedNumberOfPlayers(), Setup.GoalScoreOptions.Count(t => t.Node.ActiveSelf)));
            Setup.CloseButton!.Click();
        }

        // Block is visited after Draw, so its 2 shows that Draw's four players do not linger in
        // the shared panel.
        Assert.Equal([(2, 4), (4, 3), (2, 3)], shown);
    }

    [Fact]
    public void BackOnTheSetupPanel_ClosesItWhenItHasAClose_AndDoesNothingWithTheContinuePart()
    {
        var menu = _m.ToMenu();
        var saved = _m.SaveGameInProgress(GameModeType.AllFives);
        _m.MenuButton(GameModeType.AllFives).Button.Click();
        _m.Question!.View!.CancelButton!.Click();

        _m.Back();
        Assert.False(Setup.IsShown);
        Assert.Same(saved, _m.Data.GetModeState(GameModeType.AllFives)!.Mode);
        Assert.True(EscButton.Instance!.IsTop(menu));

        // Shown directly with the continue part, where the close button is hidden. Back has
        // nothing to close with, so the test has to call Hide to bring the menu back on top.
        Setup.Show(true);
        _m.Back();
        Assert.True(Setup.IsShown);
        Assert.False(Setup.CloseButton!.Node.ActiveSelf);
        Assert.True(Setup.ContinueContent!.ActiveSelf);
        Setup.Hide();
        Assert.True(EscButton.Instance.IsTop(menu));
    }

    [Theory]
    [InlineData(false, SceneNames.Menu)]
    [InlineData(true, "")]
    public void BackOnTheMenu_AsksBeforeQuitting(bool yes, string sceneAfter)
    {
        _m.ToMenu();
        _m.Back();
        var quit = _m.Question!;
        Assert.Equal(new Game.Localization.LocalizationString("AskToQuit").ToString(), quit.View!.Body.Text);
        Assert.False(_m.App.QuitRequested);

        (yes ? quit.View.OkButton : quit.View.CancelButton!).Click();
        _m.Host.Step();

        Assert.Equal(yes, _m.App.QuitRequested);
        // The scene is compared only when the player stays; after a yes, the quit request alone
        // decides.
        if (!yes) Assert.Equal(sceneAfter, _m.Scene);
    }

    [Fact]
    public void TheVariantNames_TypeThemselvesLetterByLetter()
    {
        _m.ToMenu();
        var ostrel = _m.Find<UiMenuOstrel>();
        var label = ostrel.Buttons[0].Name;
        string full = ostrel.CapturedTexts[0];
        Assert.Equal("All Fives Dominoes", full);
        // Emptied by hand, so that whatever the label shows next can only come from the typing.
        label.Text = "";

        ostrel.TimeBetweenLetters = 0.1f;
        ostrel.StartTypingButton0();
        Assert.Equal("A", label.Text);
        // The first letter comes at once and another every 0.1, so 0.35 adds three more: "A"
        // becomes "All ", with the space counted as a letter.
        _m.Host.RunFor(0.35f);
        Assert.Equal("All ", label.Text);
        _m.Host.RunFor(2f);
        Assert.Equal(full, label.Text);
    }

    [Fact]
    public void AVariantButton_SinksItsNameWhileHeld_AndLiftsItOnRelease()
    {
        _m.ToMenu();
        var button = _m.MenuButton(GameModeType.Draw);
        var name = button.Name.RectTransform;
        var rest = name.AnchoredPosition;
        // A point in screen coordinates, so the press goes through the same hit test as a player's
        // pointer.
        var centre = button.Button.RectTransform.ScreenRect.Center;

        _m.Host.PointerDown(centre);
        _m.Host.Step();
        // Read while the pointer is still down; the step before it lets the button react to the
        // press.
        var held = name.AnchoredPosition;
        _m.Host.PointerUp();
        _m.Host.Step();

        // Anchored Y grows upwards, so a sunken name has the smaller Y. After the release it must
        // be back at exactly its old place, or repeated presses would make it drift.
        Assert.True(held.Y < rest.Y, $"held at {held}, rest {rest}");
        Assert.Equal(rest, name.AnchoredPosition);
    }

    [Fact]
    public void TheColourButtonOfTheSettings_StepsThroughThePalettes_AndWrapsToTheFirst()
    {
        _m.ToMenu();
        var settings = Dominoes.Game.Persistence.UserSettings.Settings.Instance!;
        var panel = _m.Find<Game.Ui.Panels.UiUtilityPanels>().SettingsPanel;
        panel.Show();
        int palettes = Game.Ui.Skins.UiSkinSwitcher.Instance!.PaletteCount;

        var seen = new List<int>();
        for (int i = 0; i < palettes; i++)
        {
            panel.ColorSwitcherButton!.Click();
            seen.Add(settings.ColorIndex);
        }

        // Starting from palette 0, each click moves one on: with four palettes the list is 1, 2,
        // 3, 0.
        Assert.Equal([.. Enumerable.Range(1, palettes - 1), 0], seen);
    }

    [Fact]
    public void ConfigurationListsLongerThanUsual_GiveAButtonAndAChoiceEach()
    {
        _m.ToMenu(data =>
        {
            // Draw stands twice on purpose: there is a button for each entry, not for each
            // variant, and the last one must still choose Draw.
            data.Config.MenuButtonsOrder = [GameModeType.Block, GameModeType.Draw, GameModeType.AllFives, GameModeType.Draw];
            data.Config.GetGameMode(GameModeType.Draw).GoalsScoreOptions = [25, 50, 75, 100, 125, 150];
        });
        var menu = _m.Find<UiMenu>();
        Assert.Equal(4, menu.Buttons.Count);

        menu.Buttons[3].Button.Click();
        Assert.Equal(GameModeType.Draw, _m.Data.State.CurrentModeType);
        // The sixth toggle exists only if the panel provides one for each of Draw's six goals; its
        // value is the last in the list, 150.
        Setup.GoalScoreOptions[5].IsOn = true;
        Assert.Equal(150, Setup.GetSelectedGoalScores());
        Setup.CloseButton!.Click();

        menu.Buttons[0].Button.Click(); // Block offers three of the six choices
        Assert.Equal(3, Setup.GoalScoreOptions.Count(t => t.Node.ActiveSelf));
        Assert.True(_m.NoErrors());
    }

    [Fact]
    public void TheInProgressBadge_GoesAtOnceWhenClearingStatisticsDropsTheSavedGame()
    {
        // The game is saved before the menu comes up, so the badge is there from the start and its
        // going can be put down to the clearing.
        var menu = _m.ToMenu(data => data.GetModeState(GameModeType.Draw)!.KeepSavingGame(NewDrawGame()));
        Dominoes.Engine.Core.Node? Badge() => _m.MenuButton(GameModeType.Draw).Node.FindChild("InProgress");
        Assert.True(Badge()!.ActiveInHierarchy);
        Assert.False(_m.MenuButton(GameModeType.Block).Node.FindChild("InProgress")!.ActiveInHierarchy);

        menu.Utility.SettingsPanel.Show();
        menu.Utility.SettingsPanel.ClearDataButton!.Click();
        // Clearing asks first. After OK the badge gets a single step to notice that the saved game
        // is gone, with no reload of the menu.
        _m.Question!.View!.OkButton.Click();
        _m.Host.Step();

        Assert.False(_m.Data.GetModeState(GameModeType.Draw)!.IsSavedGame());
        Assert.False(Badge()!.ActiveInHierarchy);
    }

    /// <summary>
    /// Made the way MenuHost.SaveGameInProgress makes its own: constructed, started with a goal and
    /// two players, and only then handed over to be kept.
    /// </summary>
    private static DominoLogic.GameMode NewDrawGame()
    {
        var game = new DominoLogic.GameModeDraw(null);
        game.StartGameMode(100, 2);
        return game;
    }
}
