/*
 * Plays one All Fives game on the headless host as far as the table with a hand tip up, the end of
 * a hand and the end of the game, and measures the labels on screen at each of the three points.
 * Check appends what does not fit to one shared list, and the test asserts on that list at the
 * very end. The order matters: the hand must finish and its Continue button be clicked before the
 * game is finished.
 */
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Localization;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Tests.Ui.Support;
using Dominoes.Game.Ui.Hand;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.Results;

/// <summary>
/// Every text of the table and its result cards, measured with the real faces' widths in every language and with
/// either number of players: each stays inside its box at a size a player can read.
/// </summary>
public sealed class TableTextFitTests
{
    private const float SmallestReadable = 14f;

    [Theory]
    [MemberData(nameof(ResultScreensTests.LanguagesAndSeats), MemberType = typeof(ResultScreensTests))]
    public void TheTableAndItsCards_FitTheirBoxes(string language, int players)
    {
        var f = new ResultsFixture(GameModeType.AllFives, players, language: language, textMeasurer: new FontAdvanceMeasurer());
        // Problems are gathered instead of asserted on the spot, so one run for a language names
        // the labels that fail on all three screens.
        var faults = new List<string>();
        f.Host.RunFor(1f);
        f.Find<UiHandTip>().Show(Texts.Get(UiHandRefusal.HandDrawId));
        f.Host.Step();
        Check(f, "table", faults);

        f.FinishMatch();
        f.Host.RunFor(4f);
        Check(f, "end of hand", faults);

        f.MatchResult.ContinueButton!.Click();
        f.Host.Step();
        f.FinishGame(ActorControllerRegistry.Instance!.HumanTeam, GameFinishedReason.ScoreGoalReached);
        f.Host.RunFor(5f);
        Check(f, "end of game", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Check(ResultsFixture f, string screen, List<string> faults)
    {
        var labels = new List<Label>();
        foreach (var root in f.Host.App.Roots)
            if (root.Name is "HudCanvas" or "ResultsCanvas") root.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            // An empty or inactive label shows nothing at this point, so its box is not judged; a
            // card hidden now is measured once its own screen is up.
            if (label.Text.Length == 0 || !label.IsActiveAndEnabled) continue;
            var box = label.RectTransform.Rect;
            var size = label.PreferredSize;
            string where = $"{screen}: {Path(label.Node)} \"{label.Text}\"";
            // The width may exceed the box by one space at the label's own size and style: with a
            // 4 unit space, a text 103 wide passes in a box of 100 and one of 105 fails.
            float blank = f.Host.App.TextMeasurer.Measure(" ", label.ShownFontSize, label.Style).X;
            if (size.X > box.Width + blank || size.Y > box.Height + 0.5f)
                faults.Add($"{where} takes {size.X:0}×{size.Y:0} of a {box.Width:0}×{box.Height:0} box");
            if (label.ShownFontSize < SmallestReadable)
                faults.Add($"{where} is set at {label.ShownFontSize:0.0}");
        }
    }

    private static string Path(Node node) => node.Parent is { } parent ? Path(parent) + "/" + node.Name : node.Name;
}
