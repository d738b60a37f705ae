/*
 * Walks the screens in each supported language and measures their labels with Check, which adds a
 * line to a shared fault list instead of asserting. The list is asserted empty only at the end of
 * a test, so one run reports the misfits of the whole walk. The steps depend on their order: each
 * closes what it opened, and the asserts between them prove that the wanted popup or panel is
 * really up before it is measured. The first test goes from the consent screen through the menu
 * and its panels, the second covers what opens over a running game.
 */
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Localization;
using Dominoes.Game.Match;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Ui.Menu;
using Dominoes.Game.Tests.Ui.Support;
using Dominoes.Game.Ui.Hud;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Notices;
using Dominoes.Game.Ui.Panels;

namespace Dominoes.Game.Tests.Ui;

/// <summary>
/// Every text of the screens around the table, measured with the real faces' widths in every language: each stays
/// inside its box at a size a player can read.
/// </summary>
public sealed class ScreenTextFitTests
{
    /// <summary>Below this size (in the 1280×720 reference units) a text is too small to read at the smallest window.</summary>
    private const float SmallestReadable = 14f;

    /// <summary>
    /// One case per language code, so a code added to the supported list is measured by both
    /// theories without a change here.
    /// </summary>
    public static TheoryData<string> Languages() => [.. SupportedLanguages.Codes];

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTextsAroundTheTable_FitTheirBoxes(string code)
    {
        // Without recorded consent the walk begins at the consent screen, and the font measurer
        // makes the widths depend on the letters shown in each language.
        var m = new MenuHost(consent: false, textMeasurer: new FontAdvanceMeasurer());
        var faults = new List<string>();
        // A damaged game record, set aside at the start and told over the menu, naming a folder as deep as a home's.
        m.Store.SetString("game_state", "eyJjdXJyZW50X21vZGVfdHlwZSI6IkRy");
        // Watching begins before the game starts, and the menu is the only calm scene, so the
        // consent screen comes first and the notice is looked for once the menu is up.
        m.App.CreateNode("DataNotices").AddComponent(new DataNotices
        {
            PreferencesFile = "/home/alexandra.vandenberg/.local/share/Dominoes/prefs.json",
            CalmScenes = [SceneNames.Menu],
        }).Watch(m.Cache);
        m.Start(new GameStartOptions { Language = code });
        m.Host.Until(() => m.Scene == SceneNames.Consent, 2f, "the consent screen");
        m.Host.Step();
        Check(m, "consent", faults);

        // The click goes by position, 640 being half the 1280 reference width. If the button moves
        // away from this point, the wait for the menu below fails.
        m.Host.Click(new System.Numerics.Vector2(640f, 480f)); // Accept
        m.Host.Until(() => m.Scene == SceneNames.Menu, 4f, "the menu");
        m.Host.RunFor(3f);
        Assert.NotNull(m.Question);
        Check(m, "kept record notice", faults);
        // The notice has to be closed before the next check, which would otherwise measure it
        // together with the menu.
        m.Question.Ok();
        m.Host.Step(12);
        Assert.Null(m.Question);
        Check(m, "menu", faults);

        var menu = m.Find<UiMenu>();
        // The saved Draw game is what makes choosing Draw below ask whether to continue, while All
        // Fives, for which nothing is saved here, goes to its setup screen.
        m.SaveGameInProgress(GameModeType.Draw);
        m.Host.Step(2);
        var badges = new List<UiInProgressBadge>();
        foreach (var root in m.App.Roots) root.GetComponentsInChildren(badges);
        Assert.Contains(badges, b => b.Type == GameModeType.Draw && b.Badge.ActiveInHierarchy);
        Check(m, "menu with a saved game", faults);

        menu.ChooseVariant(GameModeType.Draw);
        m.Host.Step(12);
        Assert.NotNull(m.Question);
        Check(m, "continue question", faults);
        m.Back();

        menu.ChooseVariant(GameModeType.AllFives);
        m.Host.Step(12);
        Assert.True(m.Find<UiGameModeSetup>().IsShown);
        Check(m, "setup", faults);
        m.Back();

        menu.OnEscButtonPressed();
        m.Host.Step(12);
        Assert.NotNull(m.Question);
        Check(m, "quit question", faults);
        m.Back();

        var panels = m.Find<UiUtilityPanels>();
        // Each panel is closed again before the next is shown, so its labels are measured once,
        // and its type names the screen in a fault line.
        foreach (var panel in new UiUtilityPanel[] { panels.SettingsPanel, panels.ScoresPanel, panels.TutorialPanel, panels.PolicyPanel })
        {
            panel.Show();
            m.Host.Step(30);
            Assert.True(panel.IsVisible);
            Check(m, panel.GetPanelType().ToString(), faults);
            m.Back();
        }
        panels.PolicyPanel.Show();
        m.Host.Step(30);
        panels.PolicyPanel.WithdrawConsentButton!.Click();
        m.Host.Step(12);
        Assert.NotNull(m.Question);
        Check(m, "withdraw question", faults);
        m.Question.Ok();
        m.Host.Step(12);
        // The answer is a second popup that takes the place of the question. It needs its own Ok,
        // and the Back after it then closes the policy panel underneath.
        Assert.Same(panels.PolicyPanel.WithdrawResult, m.Question);
        Check(m, "withdraw answer", faults);
        m.Question!.Ok();
        m.Host.Step(12);
        m.Back();

        panels.SettingsPanel.Show();
        panels.SettingsPanel.ClearDataButton!.Click();
        m.Host.Step(12);
        Assert.NotNull(m.Question);
        Check(m, "clear question", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheQuestionsAndPanelsOverAGame_FitTheirBoxes(string code)
    {
        var m = new MenuHost(textMeasurer: new FontAdvanceMeasurer());
        var faults = new List<string>();
        // The Game option leads straight into a match, skipping the menu. The seed is the same for
        // each language, so the runs differ in their texts and not in the seed.
        m.Start(new GameStartOptions { Language = code, Game = GameModeType.AllFives, Seed = 4 });
        m.Host.Until(() => GameController.Instance?.Mode is not null, 2f, "the game");
        m.Host.RunFor(2f);
        var hud = m.Find<UiHud>();

        hud.OnNewGame();
        m.Host.Step(12);
        Assert.NotNull(m.Question);
        Check(m, "new game question", faults, OverTheTable);
        m.Back();

        hud.OnHome();
        m.Host.Step(12);
        Assert.NotNull(m.Question);
        Check(m, "leave question", faults, OverTheTable);
        m.Back();

        var settings = m.Find<UiUtilityPanels>().SettingsPanel;
        settings.Show();
        m.Host.Step(30);
        Check(m, "settings over a game", faults, OverTheTable);
        settings.GameModeSetupButton!.Click();
        m.Host.Step(12);
        Check(m, "game options", faults, OverTheTable);
        // Choosing to play from the options of a running game must ask first, and that question is
        // the last text measured here.
        settings.GameModeSetupPanel!.PlayGameModeButton.Click();
        m.Host.Step(12);
        Assert.NotNull(m.Question);
        Check(m, "restart question", faults, OverTheTable);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The table's own pieces are measured with the table; here only what opens over it.
    private static readonly string[] OverTheTable = ["QuestionPopup", "PanelsCanvas", "SetupCanvas"];

    /// <summary>
    /// Gathers the labels under the given roots, or under each root of the app when none are given,
    /// and adds one line per fault. A screen without any text is itself a fault, so one that failed
    /// to open cannot pass by having nothing to measure.
    /// </summary>
    private static void Check(MenuHost m, string screen, List<string> faults, string[]? roots = null)
    {
        var labels = new List<Label>();
        foreach (var root in m.App.Roots)
            if (roots is null || roots.Contains(root.Name)) root.GetComponentsInChildren(labels);
        if (!labels.Any(l => l.Text.Length > 0)) faults.Add($"{screen}: no text to measure");
        foreach (var label in labels)
        {
            if (label.Text.Length == 0 || !label.IsActiveAndEnabled) continue;
            var box = label.RectTransform!.Rect;
            var size = label.PreferredSize;
            string where = $"{screen}: {Path(label.Node)} \"{label.Text}\"";
            // A wrapped line keeps the blank it broke at in its width, though nothing shows there.
            float blank = m.App.TextMeasurer.Measure(" ", label.ShownFontSize, label.Style).X;
            // With a blank 4 wide, a text 204 wide passes in a box of 200 and one of 205 does not.
            // The height has half a unit of slack for rounding, so 40.5 passes in a box of 40.
            if (size.X > box.Width + blank || size.Y > box.Height + 0.5f)
                faults.Add($"{where} takes {size.X:0}×{size.Y:0} of a {box.Width:0}×{box.Height:0} box");
            // A text set small enough fits any box, so the size is judged apart from the fit: 14
            // passes, 13.9 is a fault.
            if (label.ShownFontSize < SmallestReadable)
                faults.Add($"{where} is set at {label.ShownFontSize:0.0}");
        }
    }

    /// <summary>
    /// Builds the name from the root down, such as Root/Panel/Label, so that a fault line points at
    /// one place in the tree.
    /// </summary>
    private static string Path(Node node) => node.Parent is { } parent ? Path(parent) + "/" + node.Name : node.Name;
}
