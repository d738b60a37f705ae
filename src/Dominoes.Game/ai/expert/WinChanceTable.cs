using System.Globalization;
using Dominoes.Game.Config;
using Dominoes.Game.Json;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// The win-chance curves fitted from simulated games, one per variant and seat count, shipped as data beside the
/// code (WinChance.json, refitted by the bench's <c>expert fit-values</c>). A hand lasts a quarter of an All Fives
/// game but a sixteenth of a Block game, so one curve for all would misjudge points in both.
/// </summary>
public sealed class WinChanceTable
{
    public const int MinSeats = 2;
    public const int MaxSeats = 4;
    public const string ResourceName = "Dominoes.Game.Ai.Expert.WinChance.json";

    private static readonly GameModeType[] Variants = [GameModeType.AllFives, GameModeType.Draw, GameModeType.Block];
    private static readonly Lazy<WinChanceTable> ShippedTable = new(LoadShipped);

    private readonly WinChanceCurve[] _curves = new WinChanceCurve[Variants.Length * (MaxSeats - MinSeats + 1)];

    public static WinChanceTable Shipped => ShippedTable.Value;

    public WinChanceCurve this[GameModeType variant, int seats]
    {
        get => _curves[Slot(variant, seats)];
        set => _curves[Slot(variant, seats)] = value;
    }

    /// <summary>The curve of the game a playout state belongs to: All Fives counts, Draw draws, Block does neither.</summary>
    public WinChanceCurve CurveOf(in PlayoutState state) =>
        _curves[Slot(state.IsAllFives ? GameModeType.AllFives : state.DrawsFromBoneyard ? GameModeType.Draw : GameModeType.Block, state.Seats)];

    public static WinChanceTable Parse(string text)
    {
        var table = new WinChanceTable();
        var root = (JsonObject)JsonParser.Parse(text);
        foreach (var variant in Variants)
        {
            if (!root.TryGet(variant.ToString(), out var node) || node is not JsonObject bySeats)
                throw new FormatException($"win chance data lacks {variant}");
            for (int seats = MinSeats; seats <= MaxSeats; seats++)
            {
                if (!bySeats.TryGet(seats.ToString(CultureInfo.InvariantCulture), out var entry) || entry is not JsonObject curve)
                    throw new FormatException($"win chance data lacks {variant} with {seats} seats");
                table[variant, seats] = new WinChanceCurve(Number(curve, "handPointsShare"), Number(curve, "swingShare"));
            }
        }
        return table;
    }

    public string Print()
    {
        var root = new JsonObject();
        foreach (var variant in Variants)
        {
            var bySeats = new JsonObject();
            for (int seats = MinSeats; seats <= MaxSeats; seats++)
            {
                var curve = new JsonObject();
                curve.Add("handPointsShare", JsonNumber.FromText(this[variant, seats].HandPointsShare.ToString("0.####", CultureInfo.InvariantCulture)));
                curve.Add("swingShare", JsonNumber.FromText(this[variant, seats].SwingShare.ToString("0.####", CultureInfo.InvariantCulture)));
                bySeats.Add(seats.ToString(CultureInfo.InvariantCulture), curve);
            }
            root.Add(variant.ToString(), bySeats);
        }
        return JsonPrinter.Print(root, pretty: true) + "\n";
    }

    private static int Slot(GameModeType variant, int seats)
    {
        int index = Array.IndexOf(Variants, variant);
        if (index < 0 || seats < MinSeats || seats > MaxSeats)
            throw new ArgumentOutOfRangeException(nameof(seats), $"no win chance curve for {variant} with {seats} seats");
        return (index * (MaxSeats - MinSeats + 1)) + seats - MinSeats;
    }

    private static double Number(JsonObject curve, string name) =>
        curve.TryGet(name, out var node) && node is JsonNumber { Floating: > 0 and var value }
            ? value
            : throw new FormatException($"win chance curve lacks a positive {name}");

    private static WinChanceTable LoadShipped()
    {
        using var stream = typeof(WinChanceTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the shipped win chance data {ResourceName} is missing");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
