using System.Diagnostics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Hosting;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Bench;

/// <summary>
/// <c>layout [RUNS]</c>: the fullest spinner board that seeded Draw games reach, laid out from scratch
/// (<see cref="TableLayout.OrganizeTable"/>) and fitted (<see cref="CameraZoom.RecalculateBorders"/>), by its larger
/// side and into the part of a four-player screen its pieces leave free; median time of RUNS after a warm-up.
/// </summary>
public static class LayoutBench
{
    public static int Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out int r) && r > 0 ? r : 5000;
        var (board, set, seed) = FullestSpinnerBoard(seeds: 400);
        var app = StandardApplication.Create(new HeadlessTextMeasurer());
        var table = TableSetup.Create(app, art: null);
        foreach (var tile in set) table.Registry.Add(tile);
        if (board.Spinner is { } spinner) table.Registry.Get(spinner).MakeSpinner();

        var idle = new FrameInput { DeltaSeconds = 0f, ScreenSize = app.ScreenSize, Focused = true };
        void Once()
        {
            table.Layout.OrganizeTable(board.Centric!);
            table.Zoom.RecalculateBorders();
        }

        Console.WriteLine($"layout: {board.TilesOnBoard} tiles on the table (spinner, Draw seed {seed}), {board.Branches.Count} branches");
        double plain = Measure("fitted by its larger side", Once, app, idle, runs);
        // The game's way: the board fitted into what the screen's pieces leave free, as many as a four-player table has.
        AddGameLikeCovers(app);
        table.Zoom.FitToFreeArea = true;
        double free = Measure("fitted into the free area", Once, app, idle, runs);
        Console.WriteLine($"layout: the free-area fit costs {free / plain:F2} times the plain one");
        return 0;
    }

    private static double Measure(string what, Action once, Application app, FrameInput idle, int runs)
    {
        // Long enough for the tiered JIT to settle on its optimised code.
        for (int i = 0; i < 5000; i++) { once(); app.Tick(idle); }

        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            var watch = Stopwatch.StartNew();
            once();
            times[i] = watch.Elapsed.TotalMicroseconds;
            // Outside the timing: a frame of no time drops the tweens the layout replaced.
            app.Tick(idle);
        }
        Array.Sort(times);
        Console.WriteLine($"layout: OrganizeTable + RecalculateBorders, {what}: median {times[runs / 2]:F1} µs, min {times[0]:F1} µs, p90 {times[runs * 9 / 10]:F1} µs ({runs} runs)");
        return times[runs / 2];
    }

    // Sixteen pieces where a four-player table has them at 1280x720: score box, counters, buttons, rows, plates, hand.
    private static void AddGameLikeCovers(Application app)
    {
        (float X, float Y, float W, float H)[] pieces =
        [
            (14, 14, 400, 118), (14, 140, 195, 40), (219, 140, 195, 40), (1090, 14, 176, 50), (1090, 72, 176, 50),
            (1090, 130, 176, 50), (424, 14, 160, 46), (594, 14, 476, 86), (14, 253, 86, 214), (1180, 253, 86, 214),
            (14, 479, 160, 46), (1106, 479, 160, 46), (14, 546, 220, 52), (14, 660, 160, 46), (1046, 584, 220, 64),
            (246, 542, 788, 178),
        ];
        var canvas = app.CreateCanvas("Covers", new System.Numerics.Vector2(1280f, 720f)).Node;
        var covers = app.CreateNode("TableCovers").AddComponent<TableCovers>();
        foreach (var (x, y, w, h) in pieces)
        {
            var rect = canvas.CreateUiChild("Piece").RectTransform!;
            rect.SetAnchors(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(0f, 1f));
            rect.Pivot = new System.Numerics.Vector2(0f, 1f);
            rect.AnchoredPosition = new System.Numerics.Vector2(x, -y);
            rect.SizeDelta = new System.Numerics.Vector2(w, h);
            covers.Add("hud", rect);
        }
    }

    // The rules reuse one set of tiles for every match of a game, so the board is read where its match ends:
    // a first pass finds the fullest one, a second plays that game again and stops there.
    private static (Board Board, List<Tile> Set, int Seed) FullestSpinnerBoard(int seeds)
    {
        (int Tiles, int Seed, int Match) best = (-1, 0, 0);
        for (int seed = 1; seed <= seeds; seed++)
        {
            var recorder = new MatchEndRecorder();
            Play(seed, recorder, stopAtMatch: -1);
            if (recorder.BestTiles > best.Tiles) best = (recorder.BestTiles, seed, recorder.BestMatch);
        }

        var replay = new MatchEndRecorder();
        GameMode game = Play(best.Seed, replay, stopAtMatch: best.Match);
        return (game.Board, game.Set, best.Seed);
    }

    private static GameMode Play(int seed, MatchEndRecorder recorder, int stopAtMatch)
    {
        var game = new GameModeDraw(recorder) { IsSpinner = true };
        recorder.Game = game;
        game.SetRandom(new Random(seed));
        var moves = new Random(seed * 31 + 7);
        game.StartGameMode(60, 2);
        for (int actions = 0; game.IsGameInPorgress && actions < 20_000; actions++)
        {
            if (recorder.MatchesEnded == stopAtMatch) break;
            if (!game.IsMatchInProgress) game.StartMatch();
            else Act(game, moves);
        }
        return game;
    }

    private static void Act(GameMode game, Random moves)
    {
        var playable = game.GetPlayableTilesForTurn(game.GetCurrentPlayer());
        if (playable.Count > 0)
        {
            var tile = playable[moves.Next(playable.Count)];
            var fits = game.Board.GetTailConnectors().FindAll(t => tile.HasConnectorWithValue(t.Value));
            game.PlayTurn(fits.Count == 0 ? null : fits[moves.Next(fits.Count)], tile);
        }
        else if (game.Boneyard.Count > 0) game.TakeTileFromBoneyard(game.Boneyard[moves.Next(game.Boneyard.Count)]);
        else game.PassTurn();
    }

    private sealed class MatchEndRecorder : IGameLogicHandler
    {
        public GameMode Game { get; set; } = null!;
        public int MatchesEnded { get; private set; }
        public int BestTiles { get; private set; } = -1;
        public int BestMatch { get; private set; }

        public void OnMatchFinish(int betterTeam) => Keep();
        public void OnGameFinish(int winningTeam, GameFinishedReason reason) => Keep();
        public void OnMatchStart() { }
        public void OnTakeTileFromHand(Player player, Tile tile) { }
        public void OnTakeTileFromBoneyard(Player player, Tile tile) { }
        public void OnPutTileOnBoard(Tile tile) { }
        public void OnTileBecomesSpinner(Tile tile) { }
        public void OnNextTurn(Player? previous, Player next) { }
        public void OnTurnScore(int team, IReadOnlyList<Tile> contributedTiles, int score) { }

        private void Keep()
        {
            MatchesEnded++;
            var board = Game.Board;
            if (board.Spinner is null || board.Centric is null) return;
            if (board.TilesOnBoard > BestTiles) (BestTiles, BestMatch) = (board.TilesOnBoard, MatchesEnded);
        }
    }
}
