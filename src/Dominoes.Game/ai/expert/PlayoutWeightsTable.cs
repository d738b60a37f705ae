/*
 * Holds one PlayoutWeights per variant and seat count in a flat array, with FittedGames mapping
 * each game to its slot. Parse fills a new table from JSON, and Print writes one back under the
 * same names. Shipped is a single shared instance, so setting a value through its indexer changes
 * it for every reader.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Json;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// The playout policy's weights, one set per variant and seat count, fitted by self-play in the playout simulator
/// and shipped as data (PlayoutWeights.json, refitted by the bench's <c>expert fit-playout</c>).
/// </summary>
public sealed class PlayoutWeightsTable
{
    public const string ResourceName = "Dominoes.Game.Ai.Expert.PlayoutWeights.json";

    /// <summary>
    /// Lazy parses once, on first use, even when threads race; a parse that throws is cached and
    /// rethrown on later reads.
    /// </summary>
    private static readonly Lazy<PlayoutWeightsTable> ShippedTable = new(() => Parse(FittedGames.ReadShipped(ResourceName)));

    private readonly PlayoutWeights[] _weights = new PlayoutWeights[FittedGames.Count];

    public static PlayoutWeightsTable Shipped => ShippedTable.Value;

    public PlayoutWeights this[GameModeType variant, int seats]
    {
        get => _weights[FittedGames.Slot(variant, seats)];
        set => _weights[FittedGames.Slot(variant, seats)] = value;
    }

    public PlayoutWeights WeightsOf(in PlayoutState state) => _weights[FittedGames.SlotOf(in state)];

    public static PlayoutWeightsTable Parse(string text)
    {
        var table = new PlayoutWeightsTable();
        var root = JsonParser.Parse(text) as JsonObject ?? throw new FormatException("playout weights are not an object");
        foreach (var (variant, seats) in FittedGames.All())
        {
            var entry = FittedData.Entry(root, variant, seats);
            var weights = default(PlayoutWeights);
            // Names and With must share one index order: i = 1 reads "followUps" and sets
            // FollowUps.
            for (int i = 0; i < PlayoutWeights.Count; i++)
                weights = weights.With(i, FittedData.Number(entry, PlayoutWeights.Names[i]));
            table[variant, seats] = weights;
        }
        return table;
    }

    public string Print() => FittedData.Print(game =>
    {
        var weights = this[game.Variant, game.Seats];
        return [.. Enumerable.Range(0, PlayoutWeights.Count).Select(i => (PlayoutWeights.Names[i], weights[i]))];
    });
}
