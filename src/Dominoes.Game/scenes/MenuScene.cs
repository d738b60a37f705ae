/*
 * Builds the menu screen and wires it into a UiMenu, which receives the buttons, the panels and
 * the quit action. Build needs the game data to be loaded, since the configured order decides how
 * many variant buttons there are and where the rows fall. The setup panel and the menu share one
 * set of utility panels. Entrance runs later, through the animator, and moves the logo before it
 * starts the typed names. AddInProgressBadge and AddLogoTile add decoration that leaves the
 * pointer to the controls beneath.
 */
using System.Collections;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Config;
using Dominoes.Game.Localization;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Skins;

namespace Dominoes.Game.Scenes;

/// <summary>
/// The main menu: a button per variant in the configured order, the settings, rules and statistics
/// panels, the setup panel for a new game and the questions to continue a game or to quit.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Distance between button centres: buttons 76 high leave gaps of 16.
    /// </summary>
    private const float ButtonStep = 92f;

    public static UiMenu Build(Application app, DominoArt art)
    {
        var data = GameData.Required;
        // Comes before the panels and buttons, so that the dispatcher exists for whatever
        // subscribes while being made.
        app.CreateNode("MenuEvents").AddComponent<GameEventsDispatcher>();
        var canvas = UiKit.Canvas(app, "MenuCanvas").Node;
        SkinSetup.AddSwitcher(app, art);
        TableBackdrop.Add(canvas, art);

        var logo = UiKit.Box(canvas, "Logo", new Vector2(0f, 238f), new Vector2(900f, 170f));
        var logoGroup = logo.AddComponent<CanvasGroup>();
        AddLogoTile(logo, art, 6, 6, new Vector2(-300f, 8f), 14f);
        AddLogoTile(logo, art, 5, 0, new Vector2(300f, 8f), -14f);
        UiKit.Text(logo, "Title", Texts.Get(UiKit.GameTitleId), new Vector2(0f, 18f), new Vector2(520f, 100f), 80f, UiKit.Ivory,
            FontStyle.Bold);
        UiKit.Text(logo, "Subtitle", PanelKit.T("ChooseAGame"), new Vector2(0f, -52f), new Vector2(520f, 40f), 26f, UiKit.Brass);

        var order = data.Config.MenuButtonsOrder;
        var buttons = new List<UiMenuButton>();
        // Keeps the column centred at -2 for any count: three buttons sit at 90, -2 and -94, four
        // at 136, 44, -48 and -140.
        float top = 90f + (order.Count - 3) * ButtonStep / 2f;
        for (int i = 0; i < order.Count; i++)
        {
            var button = UiKit.Button(canvas, "Play" + order[i], "", new Vector2(0f, top - i * ButtonStep), new Vector2(460f, 76f), () => { }, 32f);
            // Depends on UiKit.Button naming its caption "Label". PressEffect looks for the same
            // name but does nothing without it, while this line would throw.
            var label = button.Node.FindChild("Label")!.GetComponent<Label>()!;
            label.Node.AddComponent(new UiSkinBrimmonApplyColor { Txt = label, Type = ColorType.Dark });
            PanelKit.PressEffect(button);
            AddInProgressBadge(button.Node, order[i]);
            buttons.Add(button.Node.AddComponent(new UiMenuButton { Button = button, Name = label }));
        }

        // Follows the column down, 132 below the last variant button's centre: -226 for three
        // variants, -272 for four.
        float row = top - order.Count * ButtonStep - 40f;
        var size = new Vector2(236f, 56f);
        var settings = PanelKit.Secondary(canvas, "OpenSettings", PanelKit.T("Settings"), new Vector2(-256f, row), size, 22f);
        var rules = PanelKit.Secondary(canvas, "OpenTutorial", PanelKit.T("RulesAndScoring"), new Vector2(0f, row), size, 22f);
        var scores = PanelKit.Secondary(canvas, "OpenScores", PanelKit.T("Statistics"), new Vector2(256f, row), size, 22f);

        var setup = GameSetupBuilder.Build(app, data.Config);
        var utility = UtilityPanelsBuilder.Build(app, null);
        // Set after the fact because the setup panel is built before the utility panels.
        setup.Utility = utility;

        // The variant played last comes first to the keys.
        canvas.AddComponent(new FocusScope
        {
            MainAction = () => buttons.ElementAtOrDefault(order.IndexOf(data.State.CurrentModeType))?.Button,
        });
        // The newer design types the variants' names in; the older one shows them at once.
        var ostrel = SkinSetup.CurrentDesign == SkinDesign.Ostrel
            ? canvas.AddComponent(new UiMenuOstrel { Buttons = buttons, TimeBetweenLetters = 0.06f })
            : null;
        var animator = canvas.AddComponent<Animator>();
        // The coroutine is created each time the animation is played, so it reads the logo's
        // position then and not while the menu is being built.
        animator.Define("OnLogoInit", () => Entrance(logo.RectTransform!, logoGroup, buttons, ostrel));
        return canvas.AddComponent(new UiMenu
        {
            Buttons = buttons,
            OpenSettings = settings,
            OpenTutorial = rules,
            OpenScores = scores,
            MenuAnimator = animator,
            Utility = utility,
            GameModeSetup = setup,
            QuitApplication = app.RequestQuit,
        });
    }

    // A variant with a saved game says so on its button, before the player is asked about it.
    private static void AddInProgressBadge(Node button, GameModeType type)
    {
        // Centred on the button's upper edge, since 38 is half its height of 76. It reaches 243 to
        // the right, 13 past the button's own edge at 230.
        var badge = UiKit.Panel(button, "InProgress", new Vector2(168f, 38f), new Vector2(150f, 28f), UiKit.Brass, 14f);
        badge.RaycastTarget = false;
        var text = UiKit.Text(badge.Node, "Label", PanelKit.T("GameInProgress"), Vector2.Zero, new Vector2(140f, 26f), 15f,
            UiKit.ButtonText, FontStyle.Bold);
        text.ShrinkToFit = true;
        // A variant without any stored state yields null, which counts as no saved game, so the
        // badge stays hidden.
        badge.Node.SetActive(GameData.Required.GetModeState(type)?.IsSavedGame() == true);
        // The component goes on the button, not on the badge, which may be inactive.
        button.AddComponent(new UiInProgressBadge { Badge = badge.Node, Type = type });
    }

    private static void AddLogoTile(Node logo, DominoArt art, int top, int bottom, Vector2 position, float angle)
    {
        var tile = UiKit.Box(logo, $"Tile{top}{bottom}", position, new Vector2(62f, 120f));
        tile.AddComponent<Image>().Sprite = art.TileFace(top, bottom);
        tile.GetComponent<Image>()!.RaycastTarget = false;
        tile.Transform.LocalRotation = angle;
    }

    // The logo settles from above while it fades in; then the variant names type themselves one after another.
    private static IEnumerator Entrance(RectTransform logo, CanvasGroup logoGroup, List<UiMenuButton> buttons, UiMenuOstrel? ostrel)
    {
        // The resting place is read from the logo itself, so the animation must start while the
        // logo is where the layout put it.
        var rest = logo.AnchoredPosition;
        var clock = logo.Node.App.Clock;
        for (float t = 0f; t < 1f; t += clock.UnscaledDeltaTime / 0.45f)
        {
            // Cubic ease-out: at t = 0 the logo is 40 units up and invisible; at t = 0.5 eased is
            // 0.875, leaving it 5 units up and nearly opaque.
            float eased = 1f - (1f - t) * (1f - t) * (1f - t);
            logo.AnchoredPosition = rest + new Vector2(0f, 40f * (1f - eased));
            logoGroup.Alpha = eased;
            yield return null;
        }
        // The step that takes t to 1 or beyond is not drawn, so the final position and opacity are
        // set exactly.
        logo.AnchoredPosition = rest;
        logoGroup.Alpha = 1f;
        if (ostrel is null) yield break;
        for (int i = 0; i < buttons.Count; i++)
        {
            // Starts are 0.15 seconds apart in real time and do not wait for the previous name to
            // finish, so the names can overlap as they type.
            ostrel.StartTypingButton(i);
            yield return new WaitForSecondsRealtime(0.15f);
        }
    }
}
