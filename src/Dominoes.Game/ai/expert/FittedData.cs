/*
 * Reads and writes numbers in nested JSON objects keyed by variant name, then by seat count. A
 * reader takes one game's object from Entry and passes it to Number or Positive for each value; an
 * absent key and a node of the wrong JSON type raise the same FormatException, so no default slips
 * in. Print builds the same nesting, so Entry can find its keys again.
 */
using System.Globalization;
using Dominoes.Game.Config;
using Dominoes.Game.Json;

namespace Dominoes.Game.Ai.Expert;

/// <summary>The shape of the Expert's fitted data files: one object per variant, in it one per seat count, of named numbers.</summary>
public static class FittedData
{
    public static JsonObject Entry(JsonObject root, GameModeType variant, int seats)
    {
        if (!root.TryGet(variant.ToString(), out var node) || node is not JsonObject bySeats)
            throw new FormatException($"fitted data lacks {variant}");
        if (!bySeats.TryGet(seats.ToString(CultureInfo.InvariantCulture), out var entry) || entry is not JsonObject values)
            throw new FormatException($"fitted data lacks {variant} with {seats} seats");
        return values;
    }

    public static double Number(JsonObject entry, string name) =>
        entry.TryGet(name, out var node) && node is JsonNumber number
            ? number.Floating
            : throw new FormatException($"fitted data lacks {name}");

    /// <summary>
    /// Zero, negatives and NaN all fail the pattern and throw.
    /// </summary>
    public static double Positive(JsonObject entry, string name) =>
        Number(entry, name) is > 0 and var value ? value : throw new FormatException($"fitted data needs a positive {name}");

    /// <summary>
    /// Calls the delegate once per variant and seat count, 3 × 3 = 9 times.
    /// </summary>
    public static string Print(Func<(GameModeType Variant, int Seats), (string Name, double Value)[]> valuesOf)
    {
        var root = new JsonObject();
        foreach (var variant in FittedGames.Variants)
        {
            var bySeats = new JsonObject();
            for (int seats = FittedGames.MinSeats; seats <= FittedGames.MaxSeats; seats++)
            {
                var entry = new JsonObject();
                // Keeps at most four decimals: 0.123456 becomes 0.1235, and 2 stays 2. The
                // invariant culture guarantees a decimal point, which JSON requires.
                foreach (var (name, value) in valuesOf((variant, seats)))
                    entry.Add(name, JsonNumber.FromText(value.ToString("0.####", CultureInfo.InvariantCulture)));
                bySeats.Add(seats.ToString(CultureInfo.InvariantCulture), entry);
            }
            root.Add(variant.ToString(), bySeats);
        }
        return JsonPrinter.Print(root, pretty: true) + "\n";
    }
}
