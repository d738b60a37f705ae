/*
 * Builds the boot step, the consent screen, the step after it and the loader screen. BuildBoot
 * creates the shared services, then either loads the game scene directly or leaves the decision to
 * a gate node. Accepting on the consent screen stores the flag that BuildBoot reads on a later
 * start, then loads the scene for which BuildConsented carries the launch options on.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Scenes;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Localization;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Skins;

namespace Dominoes.Game.Scenes;

/// <summary>The consent gate, the consent screen and the loader.</summary>
public static class StartupScenes
{
    public static void BuildBoot(Application app, GameStartOptions options)
    {
        // Has to come first: the direct path to the table uses the GameData and SceneLoader made
        // here.
        SharedServices.Ensure(app, options);
        // The attract mode plays unattended, so no one is there to answer the consent screen; a table asked
        // for by name opens at once only once consent is recorded, else after the consent screen.
        bool consented = app.Preferences.GetInt(loading.ConsentPreferenceKey, 0) != 0;
        if (options.Autoplay || (options.Game is not null && consented))
        {
            OpenRequestedTable(options);
            return;
        }
        app.CreateNode("ConsentGate").AddComponent<loading>();
    }

    /// <summary>The table the command line asked for, or the one the state names.</summary>
    public static void OpenRequestedTable(GameStartOptions options)
    {
        // Written before the load is requested, so the game scene finds the chosen mode in the
        // state; without a requested game the stored mode stays as it is.
        if (options.Game is { } type) GameData.Required.State.CurrentModeType = type;
        SceneLoader.Required.Load(SceneType.Game);
    }

    public static void BuildConsent(Application app, DominoArt art)
    {
        var canvas = UiKit.Canvas(app, "ConsentCanvas").Node;
        SkinSetup.AddSwitcher(app, art);
        TableBackdrop.Add(canvas, art);
        UiKit.Panel(canvas, "Card", new Vector2(0f, 10f), new Vector2(760f, 440f), UiKit.PanelShade, 24f);
        UiKit.Text(canvas, "Title", Texts.Get(UiKit.GameTitleId), new Vector2(0f, 160f), new Vector2(700f, 70f), 52f, UiKit.Ivory, FontStyle.Bold);
        UiKit.Text(canvas, "Body", Texts.Get(StringIds.ConsentDesc), new Vector2(0f, 30f), new Vector2(640f, 150f), 24f, UiKit.Ivory);
        var scope = canvas.AddComponent<FocusScope>();
        var accept = UiKit.Button(canvas, "Accept", Texts.Get(StringIds.Accept), new Vector2(0f, -120f), new Vector2(260f, 64f), () =>
        {
            // BuildBoot takes a nonzero value as consent. The flag is saved before the scene
            // changes, so the answer is already stored if the run ends during the load.
            app.Preferences.SetInt(loading.ConsentPreferenceKey, 1);
            app.Preferences.Save();
            app.Scenes.Load(SceneNames.Consented);
        });
        scope.MainAction = () => accept;
    }

    /// <summary>
    /// The options travel on the component, since the consent screen itself never receives them.
    /// </summary>
    public static void BuildConsented(Application app, GameStartOptions options) =>
        app.CreateNode("ConsentPassed").AddComponent(new ConsentPassed { Options = options });

    public static void BuildLoader(Application app, DominoArt art)
    {
        var canvas = UiKit.Canvas(app, "LoaderCanvas").Node;
        SkinSetup.AddSwitcher(app, art);
        TableBackdrop.Add(canvas, art);
        UiKit.Text(canvas, "Title", Texts.Get(UiKit.GameTitleId), new Vector2(0f, 150f), new Vector2(700f, 90f), 72f, UiKit.Ivory,
            FontStyle.Bold);
        var tile = UiKit.Box(canvas, "Spinner", new Vector2(0f, -40f), new Vector2(64f, 124f));
        tile.AddComponent<Image>().Sprite = art.TileFace(6, 6);
        tile.AddComponent<LoaderSpin>();
        app.CreateNode("Loader").AddComponent<Loader>();
    }
}
