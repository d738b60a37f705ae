using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Game.Art;
using Dominoes.Game.Audio;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Helpers;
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
    public const float AutoplayContinueDelay = 5f;
    public const float AutoplayPlayAgainDelay = 4f;

    public static void Build(Application app, DominoArt art, GameStartOptions options)
    {
        var root = app.CreateNode("Game");
        root.CreateChild("GameEvents").AddComponent<GameEventsDispatcher>();
        root.CreateChild("GamePause").AddComponent<GamePause>();
        root.CreateChild("GameSounds").AddComponent<GameSoundHandler>();
        var table = TableSetup.Create(app, art);
        // Views of tiles still in the hands and the boneyard wait out of sight until they are played.
        table.Factory.TileInitialPosition = new Vector3(0f, -1000f, 0f);
        // The board fills the largest part of the window the screen's pieces leave free, its tiles at most as
        // large as the hand's.
        table.Zoom.FitToFreeArea = true;
        table.Zoom.MoveTime = 0.6f;
        SkinSetup.AddSwitcher(app, art);
        table.Background.Node.AddComponent(new SkinTableBackground { Background = table.Background });

        var hudCanvas = UiKit.Canvas(app, "HudCanvas");
        var hud = hudCanvas.Node;
        var rows = OpponentRowsBuilder.Build(hud, art, bottomSeatIsComputer: options.Autoplay);
        var hand = options.Autoplay ? null : HandStripBuilder.Build(hud, hudCanvas);
        TurnScoreBuilder.BuildPreview(hud);
        var panels = UtilityPanelsBuilder.BuildForGame(app);
        var hudView = GameHudBuilder.Build(hud, GameHudBuilder.AskThroughPopup(app), openSettings: () => panels.SettingsPanel.Show());
        var scores = hudView.GetComponent<UiHudScores>()!;
        // Both designs' badges are there; the chosen design's shows, so a change in the settings plays at once.
        TurnScoreBuilder.BuildOstrel(hud, scores).IsShown = () => SkinSetup.CurrentDesign == SkinDesign.Ostrel;
        TurnScoreBuilder.BuildBrimmon(hud, scores).IsShown = () => SkinSetup.CurrentDesign == SkinDesign.Brimmon;
        var boneyard = BoneyardBuilder.Build(hud, art, hand, rows, dimBelow: hud.FindChild(HandStripBuilder.BackdropName));
        var keys = hand is null ? null : hud.AddComponent(new UiHandKeyboard
        {
            Strip = hand,
            Boneyard = boneyard,
            Refusal = hand.GetComponent<UiHandRefusal>(),
        });
        if (!options.Autoplay)
            HintBuilder.Build(hud);
        table.Zoom.LargestTileSide = () => HandStripBuilder.TileSize.X * hudCanvas.ScaleFactor;
        TableCoversBuilder.Build(app, hud, rows);
        if (options.LayoutReportPath is { } report)
            root.CreateChild("LayoutReport").AddComponent(new LayoutReport { Path = report });
        var results = ResultScreensBuilder.Build(app, hud, art, openSettings: () => panels.SettingsPanel.Show());
        Node[] cards = [results.MatchFinish.Content!, results.GameResult.Content!];
        hudView.CountersCovers = cards;
        if (hand?.GetComponent<UiHandRefusal>()?.Tip is { } tip) tip.Covers = cards;
        if (!options.Autoplay)
            ReviewScreenBuilder.AddCardButtons(ReviewScreenBuilder.Build(app), results);
        if (options.Autoplay) results.GameResult.PlayAgainByItselfAfter = AutoplayPlayAgainDelay;

        var controller = MatchSetup.AddTo(root, new MatchSetupOptions
        {
            Table = new TableAdapter(),
            AllSeatsComputer = options.Autoplay,
            AutoContinueDelay = options.Autoplay ? AutoplayContinueDelay : null,
            Seed = options.Seed,
        });
        table.Registry.SelectedTileSource = new SelectedTileOfHuman { Keyboard = keys };
    }
}
