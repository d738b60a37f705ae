using System.Text.Json;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// One variant's record in the saved game state, read from outside while the game runs: its statistics and,
/// when a game is kept, where that game stands. Tiles are written "a-b"; the human sits in seat 0.
/// </summary>
public sealed record SavedVariant(
    int NumberOfPlayers,
    int GoalScore,
    int Played,
    int Won,
    int Lost,
    bool HasGame,
    bool GameInProgress,
    bool MatchInProgress,
    int TilesOnBoard,
    int[] TeamScores,
    IReadOnlyList<string> HumanHand,
    IReadOnlyList<string> TableTiles)
{
    /// <summary>The variant's record, or null while nothing is saved yet.</summary>
    public static SavedVariant? Read(string dataFolder, string variant)
    {
        string? json;
        try
        {
            json = SavedDataFile.GameStateJson(dataFolder);
        }
        catch (IOException)
        {
            // Caught between the game's writes; the next look reads the whole file.
            return null;
        }
        if (json is null) return null;
        // A long line of tiles nests each tile inside its neighbour; the game itself reads 256 levels.
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 256 });
        if (!document.RootElement.GetProperty("game_modes").TryGetProperty(variant, out var record)) return null;
        int numberOfPlayers = record.GetProperty("number_of_players").GetInt32();
        int goalScore = record.GetProperty("goal_score").GetInt32();
        var statistics = record.GetProperty("statistics");
        int played = statistics.GetProperty("played").GetInt32();
        int won = statistics.GetProperty("won").GetInt32();
        int lost = statistics.GetProperty("lost").GetInt32();
        if (!record.TryGetProperty("mode", out var mode) || mode.ValueKind != JsonValueKind.Object)
            return new SavedVariant(numberOfPlayers, goalScore, played, won, lost, false, false, false, 0, [0, 0], [], []);

        var graph = new ReferenceGraph(mode);
        var scores = new int[2];
        // A dictionary is written as a list of pairs, and as {} while it is empty.
        var teamScore = mode.GetProperty("TeamScore");
        if (teamScore.ValueKind == JsonValueKind.Array)
            foreach (var entry in teamScore.EnumerateArray())
                scores[entry.GetProperty("Key").GetInt32()] = entry.GetProperty("Value").GetInt32();
        var hand = graph.Resolve(mode.GetProperty("Players")[0]).GetProperty("Hand").EnumerateArray()
            .Select(graph.TileName).ToList();
        var table = mode.GetProperty("Set").EnumerateArray().Select(graph.Resolve)
            .Where(tile => tile.GetProperty("IsOnTable").GetBoolean()).Select(graph.TileName).ToList();
        return new SavedVariant(numberOfPlayers, goalScore, played, won, lost, true,
            mode.GetProperty("IsGameInPorgress").GetBoolean(),
            mode.GetProperty("IsMatchInProgress").GetBoolean(),
            mode.GetProperty("Board").GetProperty("TilesOnBoard").GetInt32(),
            scores, hand, table);
    }

    /// <summary>The stored form writes each object once, with "$id", and points at it elsewhere with "$ref".</summary>
    private sealed class ReferenceGraph
    {
        private readonly Dictionary<string, JsonElement> _objects = [];

        public ReferenceGraph(JsonElement root) => Collect(root);

        public JsonElement Resolve(JsonElement element) =>
            element.ValueKind == JsonValueKind.Object && element.TryGetProperty("$ref", out var id) ? _objects[id.GetString()!] : element;

        public string TileName(JsonElement tile)
        {
            var connectors = Resolve(tile).GetProperty("Connectors");
            int a = Resolve(connectors[0]).GetProperty("Value").GetInt32();
            int b = Resolve(connectors[1]).GetProperty("Value").GetInt32();
            return $"{Math.Min(a, b)}-{Math.Max(a, b)}";
        }

        private void Collect(JsonElement element)
        {
            if (element.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in element.EnumerateArray()) Collect(item);
                return;
            }
            if (element.ValueKind != JsonValueKind.Object) return;
            if (element.TryGetProperty("$id", out var id)) _objects[id.GetString()!] = element;
            foreach (var member in element.EnumerateObject()) Collect(member.Value);
        }
    }
}
