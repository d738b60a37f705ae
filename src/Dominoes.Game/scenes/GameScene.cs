using System.Numerics;
using Dominoes.Engine;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Audio;
using Dominoes.Game.Localization;
using Dominoes.Game.Match;
using Dominoes.Game.Table;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Hud;
using Dominoes.Game.Ui.Skins;

namespace Dominoes.Game.Scenes;

/// <summary>
/// The game screen: the table with its camera, the match pieces and a light heads-up display. The
/// order matters: the dispatcher and the pause first (the others subscribe as they are made), the
/// table before the controller, which deals on its first frame.
/// </summary>
public static class GameScene
{
    public const float AutoplayContinueDelay = 2.5f;

    public static void Build(Application app, DominoArt art, GameStartOptions options)
    {
        var root = app.CreateNode("Game");
        root.CreateChild("GameEvents").AddComponent<GameEventsDispatcher>();
        root.CreateChild("GamePause").AddComponent<GamePause>();
        root.CreateChild("GameSounds").AddComponent<GameSoundHandler>();
        var table = TableSetup.Create(app, art);
        // Views of tiles still in the hands and the boneyard wait out of sight until they are played.
        table.Factory.TileInitialPosition = new Vector3(0f, -1000f, 0f);
        // A desktop window is wide: a closer minimum view keeps the first tiles large and readable.
        table.Zoom.MinOrthographicSize = 4f;
        SkinSetup.AddSwitcher(app, art);
        table.Background.Node.AddComponent(new SkinTableBackground { Background = table.Background });

        var hudCanvas = UiKit.Canvas(app, "HudCanvas");
        var hud = hudCanvas.Node;
        var rows = OpponentRowsBuilder.Build(hud, art, bottomSeatIsComputer: options.Autoplay);
        var hand = options.Autoplay ? null : HandStripBuilder.Build(hud, hudCanvas);
        TurnScoreBuilder.BuildPreview(hud);
        var panels = UtilityPanelsBuilder.BuildForGame(app);
        var scores = GameHudBuilder.Build(hud, GameHudBuilder.AskThroughPopup(app), openSettings: () => panels.SettingsPanel.Show())
            .GetComponent<UiHudScores>()!;
        TurnScoreBuilder.BuildOstrel(hud, scores);
        var boneyard = BoneyardBuilder.Build(hud, art, hand, rows, dimBelow: hud.FindChild(HandStripBuilder.BackdropName));
        var keys = hand is null ? null : hud.AddComponent(new UiHandKeyboard { Strip = hand, Boneyard = boneyard });
        BuildResultBanner(hud, options.Autoplay);
        if (!options.Autoplay)
            HintBuilder.Build(hud);

        var controller = MatchSetup.AddTo(root, new MatchSetupOptions
        {
            Table = new TableAdapter(),
            AllSeatsComputer = options.Autoplay,
            AutoContinueDelay = options.Autoplay ? AutoplayContinueDelay : null,
            DealRandom = options.Seed is { } seed ? new Random(seed) : null,
            ExpertSeed = options.Seed,
        });
        table.Registry.SelectedTileSource = new SelectedTileOfHuman { Keyboard = keys };
    }

    private static void BuildResultBanner(Node hud, bool autoplay)
    {
        var panel = UiKit.Panel(hud, "ResultPanel", new Vector2(0f, 40f), new Vector2(560f, 230f), UiKit.PanelShade, 24f).Node;
        var title = UiKit.Text(panel, "Title", "", new Vector2(0f, 60f), new Vector2(520f, 60f), 44f, UiKit.Ivory, FontStyle.Bold);
        var detail = UiKit.Text(panel, "Detail", "", new Vector2(0f, 5f), new Vector2(520f, 40f), 24f, UiKit.Brass);
        var next = UiKit.Button(panel, "NextHand", Texts.Get("NextHand"), new Vector2(0f, -65f), new Vector2(220f, 56f),
            () => GameController.Instance?.StartMatch(), 22f).Node;
        var again = UiKit.Button(panel, "PlayAgain", Texts.Get(StringIds.PlayAgain), new Vector2(0f, -65f), new Vector2(220f, 56f),
            () => GameController.Instance?.StartGame(), 22f).Node;
        hud.AddComponent(new ResultBanner
        {
            Panel = panel,
            Title = title,
            Detail = detail,
            NextHandButton = next,
            PlayAgainButton = again,
            Unattended = autoplay,
        });
    }
}
