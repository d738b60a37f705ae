/*
 * Lays out the new-game panel on a canvas of its own and hands its controls to a UiGameModeSetup.
 * Build works from the outside in: a dimming sheet, a card on it, two rows of choices, then the
 * buttons. The buttons get empty click actions and some labels empty texts here, because the
 * returned component receives them as references. The panel is shared by the variants, so the goal
 * row is sized by the longest goal list in the configuration. Appear is the card's entrance, run
 * through the animator. MenuScene sets the component's Utility after Build returns.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Panels;

namespace Dominoes.Game.Scenes;

/// <summary>Builds the new game's setup panel: two or four players and the goal score.</summary>
public static class GameSetupBuilder
{
    public const int SortOrder = 20;
    private static readonly Vector2 CardSize = new(720f, 530f);

    public static UiGameModeSetup Build(Application app, GameConfig config)
    {
        var canvas = UiKit.Canvas(app, "SetupCanvas", SortOrder).Node;
        var host = canvas.CreateUiChild("GameModeSetup");
        host.RectTransform!.Stretch();
        var sheet = PanelKit.Sheet(host, "Sheet");
        var card = PanelKit.Card(sheet, "Card", CardSize);
        var title = PanelKit.Heading(card, "", 200f, CardSize.X - 160f, 40f);

        UiKit.Text(card, "PlayersTitle", PanelKit.T("NumberOfPlayers"), new Vector2(0f, 128f), new Vector2(600f, 40f), 24f, UiKit.Brass);
        // Players and goals each get their own group, so that choosing a goal does not clear the
        // chosen player count.
        var players = card.AddComponent<ToggleGroup>();
        var two = PanelKit.Choice(card, "Players2", "2", new Vector2(-90f, 74f), new Vector2(160f, 64f), players).Toggle;
        var four = PanelKit.Choice(card, "Players4", "4", new Vector2(90f, 74f), new Vector2(160f, 64f), players).Toggle;

        UiKit.Text(card, "GoalTitle", PanelKit.T("WinningScore"), new Vector2(0f, 0f), new Vector2(600f, 40f), 24f, UiKit.Brass);
        var goals = card.AddComponent<ToggleGroup>();
        int goalCount = MostGoalOptions(config);
        var goalToggles = new List<Toggle>();
        var goalTexts = new List<Label>();
        // A longer list of goals than usual narrows the choices so that they stay on the card.
        float step = MathF.Min(138f, (CardSize.X - 60f) / Math.Max(goalCount, 1));
        for (int i = 0; i < goalCount; i++)
        {
            // Centres the row on the card: three goals at a step of 138 land at -138, 0 and 138.
            // Six goals shrink the step to 660 / 6 = 110, and each choice is 16 narrower than the
            // step to leave a gap.
            float x = (i - (goalCount - 1) / 2f) * step;
            var (toggle, label) = PanelKit.Choice(card, "Goal" + i.ToString(CultureInfo.InvariantCulture), "",
                new Vector2(x, -54f), new Vector2(step - 16f, 64f), goals);
            goalToggles.Add(toggle);
            goalTexts.Add(label);
        }

        var play = UiKit.Button(card, "Play", PanelKit.T("Play"), new Vector2(0f, -158f), new Vector2(320f, 74f), () => { }, 30f);
        var continueContent = UiKit.Box(card, "ContinueContent", new Vector2(0f, -228f), new Vector2(300f, 44f));
        var continueButton = PanelKit.Secondary(continueContent, "Continue", PanelKit.T("Continue"), Vector2.Zero, new Vector2(300f, 44f));
        var close = PanelKit.CloseCross(card, CardSize);

        // Relies on the FocusScope that PanelKit.Sheet adds to the sheet.
        sheet.GetComponent<FocusScope>()!.MainAction = () => play;
        var anim = host.AddComponent<Animator>();
        // Only the card and what lies on it grow; the dimming sheet around it keeps its full size.
        anim.Define("OnAppear", () => Appear(card.Transform));
        return host.AddComponent(new UiGameModeSetup
        {
            Content = sheet,
            Anim = anim,
            ContinueContent = continueContent,
            ContinueButton = continueButton,
            PlayersNum2 = two,
            PlayersNum4 = four,
            GoalScoreOptions = goalToggles,
            GoalScoreOptionTexts = goalTexts,
            CloseButton = close,
            PlayGameModeButton = play,
            PlayGameModeText = title,
        });
    }

    // One panel serves every variant, so it carries as many goal choices as the longest list offers.
    private static int MostGoalOptions(GameConfig config) =>
        new[] { GameModeType.AllFives, GameModeType.Draw, GameModeType.Block }
            .Select(type => config.GetGameMode(type).GoalsScoreOptions.Count).DefaultIfEmpty(0).Max();

    /// <summary>The card grows into place from slightly smaller.</summary>
    public static IEnumerator Appear(Transform card, float seconds = 0.18f)
    {
        float t = 0f;
        while (t < 1f)
        {
            // Quadratic ease-out: halfway through, eased is 0.75 and the scale 0.98, so most of
            // the growth comes early.
            float eased = 1f - (1f - t) * (1f - t);
            float scale = 0.92f + 0.08f * eased;
            card.LocalScale = new Vector3(scale, scale, 1f);
            // Unscaled time keeps the entrance at the same pace whatever the game's time scale.
            t += card.Node.App.Clock.UnscaledDeltaTime / seconds;
            yield return null;
        }
        // The loop ends once t reaches 1 without drawing that step, so the exact full size is set
        // here.
        card.LocalScale = Vector3.One;
    }
}
