/*
 * Measures what saving and loading a tile graph full of shared and circular references costs. Run
 * builds one graph, encodes it once with each serializer, and stops with an exception if either
 * record read back has lost object identity. Only then does it time the four operations, so the
 * times printed belong to records that passed the check. Median does the timing here and for the
 * save-state benchmark too, which makes its warm-up and run size common to both.
 */
using System.Diagnostics;
using Dominoes.Bench.Save;
using Dominoes.Game.Json;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.Serialization;
using Newtonsoft.Json;

namespace Dominoes.Bench;

/// <summary>
/// <c>save [RUNS]</c>: writes and reads back a shared object graph with our serializer and with
/// Newtonsoft.Json (references preserved, type names where needed), both including UTF-8 + base64;
/// reports the median time per operation, the record size and ours/theirs.
/// </summary>
public static class SaveBench
{
    private const int OpsPerRun = 50;

    public static int Run(string[] args)
    {
        // A missing, non-numeric, zero or negative count falls back to 15; Median needs at least
        // one run, because it indexes into the list of run times.
        int runs = args.Length > 0 && int.TryParse(args[0], out int r) && r > 0 ? r : 15;
        var graph = BuildGraph();
        var ours = new StoredJsonSerializer(new TypeAllowList(typeof(DataCache).Assembly, typeof(SaveBench).Assembly));
        // Tiles and their connectors point at each other, so without preserved references
        // Newtonsoft would fail on the loop.
        var theirs = new JsonSerializerSettings
        {
            PreserveReferencesHandling = PreserveReferencesHandling.All,
            TypeNameHandling = TypeNameHandling.Auto,
            MaxDepth = JsonLimits.MaxDepth,
        };

        // These records are made before any timing and are reused by both read measurements, so
        // reading is timed without the cost of writing.
        string ourRecord = DataCache.EncodeBase64(ours.Serialize(graph, pretty: false));
        string theirRecord = DataCache.EncodeBase64(JsonConvert.SerializeObject(graph, typeof(BenchState), theirs));
        CheckSharing(ours.Deserialize<BenchState>(DataCache.DecodeBase64(ourRecord))!, "ours");
        CheckSharing(JsonConvert.DeserializeObject<BenchState>(DataCache.DecodeBase64(theirRecord), theirs)!, "Newtonsoft");

        double ourWrite = Median(runs, () => DataCache.EncodeBase64(ours.Serialize(graph, pretty: false)));
        double ourRead = Median(runs, () => ours.Deserialize<BenchState>(DataCache.DecodeBase64(ourRecord)));
        double theirWrite = Median(runs, () => DataCache.EncodeBase64(JsonConvert.SerializeObject(graph, typeof(BenchState), theirs)));
        double theirRead = Median(runs, () => JsonConvert.DeserializeObject<BenchState>(DataCache.DecodeBase64(theirRecord), theirs));

        Console.WriteLine($"save: graph of {CountObjects(graph)} objects, median of {runs} runs x {OpsPerRun} ops");
        Console.WriteLine($"save: ours       write {ourWrite,8:F1} us  read {ourRead,8:F1} us  record {ourRecord.Length,6} chars");
        Console.WriteLine($"save: Newtonsoft write {theirWrite,8:F1} us  read {theirRead,8:F1} us  record {theirRecord.Length,6} chars");
        Console.WriteLine($"save: ours/theirs write {ourWrite / theirWrite:F2}  read {ourRead / theirRead:F2}  size {(double)ourRecord.Length / theirRecord.Length:F2}");
        return 0;
    }

    /// <summary>
    /// Three saved four-player games: every tile has two connectors pointing back at it, hands and
    /// the board hold tiles of the set, placed tiles are linked both ways, passes hold players.
    /// </summary>
    public static BenchState BuildGraph()
    {
        // Each variant gets a complete object graph of its own, so nothing is shared between
        // modes, only within one.
        var state = new BenchState { CurrentModeType = BenchModeType.Draw };
        foreach (var type in Enum.GetValues<BenchModeType>())
        {
            var game = new BenchGameAllFives { CurrenPlayerIndex = 1, LastScoreOnBoard = 10 };
            for (int a = 0; a <= 6; a++)
            {
                // Starting b at a gives each pair once: 7 + 6 + 5 + 4 + 3 + 2 + 1 = 28 tiles, with
                // 0-5 at index 5.
                for (int b = a; b <= 6; b++)
                {
                    var tile = new BenchTile { IsDouble = a == b, FullValue = a + b };
                    tile.Connectors.Add(new BenchConnector { Parent = tile, ConnectorIndex = 0, Value = a });
                    tile.Connectors.Add(new BenchConnector { Parent = tile, ConnectorIndex = 1, Value = b });
                    game.Set.Add(tile);
                }
            }
            for (int p = 0; p < 4; p++)
            {
                var player = new BenchPlayer { Team = p % 2 };
                // Player p holds tiles 5p to 5p + 4, so four players use indexes 0 to 19 and
                // player 1 starts at index 5. CheckSharing relies on that position.
                player.Hand.AddRange(game.Set.Skip(p * 5).Take(5));
                game.Players.Add(player);
            }
            // The eight tiles left after the hands, indexes 20 to 27, so no tile is both in a hand
            // and on the board.
            var board = game.Set.Skip(20).ToList();
            for (int i = 0; i < board.Count; i++)
            {
                board[i].IsOnTable = true;
                if (i > 0)
                {
                    // Neighbours are linked by position whatever their values; both directions are
                    // set because CheckSharing follows a link out and back.
                    board[i - 1].Connectors[1].Connected = board[i].Connectors[0];
                    board[i].Connectors[0].Connected = board[i - 1].Connectors[1];
                }
            }
            game.TilesOnBoard.AddRange(board);
            game.PassesInRow.AddRange(game.Players.Take(2));
            game.TeamScore[0] = 35;
            game.TeamScore[1] = 20;
            state.GameModes[type] = new BenchModeState { NumberOfPlayers = 4, Mode = game };
        }
        return state;
    }

    /// <summary>
    /// Compares references rather than values, since a reader that duplicated shared tiles would
    /// still give equal values. It samples one hand tile, one passed player and one two-way link in
    /// the Block game.
    /// </summary>
    private static void CheckSharing(BenchState state, string who)
    {
        var game = state.GameModes[BenchModeType.Block].Mode!;
        bool shared = ReferenceEquals(game.Players[1].Hand[0], game.Set[5])
            && ReferenceEquals(game.PassesInRow[1], game.Players[1])
            && ReferenceEquals(game.TilesOnBoard[1].Connectors[0].Connected!.Connected, game.TilesOnBoard[1].Connectors[0]);
        if (!shared)
        {
            throw new InvalidOperationException($"{who}: the read graph lost its sharing");
        }
    }

    /// <summary>
    /// Computed from the shape BuildGraph produces, not by walking the graph, so a change there
    /// must be carried over here. A tile counts as 4 (itself, its connector list and two
    /// connectors) and a player as 2 (itself and the hand). One game gives 8 + 28 * 4 + 4 * 2 =
    /// 128.
    /// </summary>
    private static int CountObjects(BenchState state) =>
        2 + state.GameModes.Values.Sum(m => 8 + m.Mode!.Set.Count * 4 + m.Mode.Players.Count * 2);

    internal static double Median(int runs, Action operation)
    {
        // Long enough for tiered compilation to reach its optimised code.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.ElapsedMilliseconds < 1500)
        {
            operation();
        }
        var perOp = new List<double>(runs);
        for (int run = 0; run < runs; run++)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < OpsPerRun; i++)
            {
                operation();
            }
            perOp.Add(watch.Elapsed.TotalMicroseconds / OpsPerRun);
        }
        perOp.Sort();
        // With 15 runs this is index 7, the middle one; with an even count it is the upper of the
        // two middle values.
        return perOp[runs / 2];
    }
}
