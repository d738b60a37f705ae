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
    public const string ResourceName = "Dominoes.Game.Ai.Expert.WinChance.json";

    private static readonly Lazy<WinChanceTable> ShippedTable = new(() => Parse(FittedGames.ReadShipped(ResourceName)));

    private readonly WinChanceCurve[] _curves = new WinChanceCurve[FittedGames.Count];

    public static WinChanceTable Shipped => ShippedTable.Value;

    public WinChanceCurve this[GameModeType variant, int seats]
    {
        get => _curves[FittedGames.Slot(variant, seats)];
        set => _curves[FittedGames.Slot(variant, seats)] = value;
    }

    public WinChanceCurve CurveOf(in PlayoutState state) => _curves[FittedGames.SlotOf(in state)];

    public static WinChanceTable Parse(string text)
    {
        var table = new WinChanceTable();
        var root = JsonParser.Parse(text) as JsonObject ?? throw new FormatException("win chance data is not an object");
        foreach (var (variant, seats) in FittedGames.All())
        {
            var curve = FittedData.Entry(root, variant, seats);
            table[variant, seats] = new WinChanceCurve(FittedData.Positive(curve, "handPointsShare"), FittedData.Positive(curve, "swingShare"));
        }
        return table;
    }

    public string Print() => FittedData.Print(game =>
    {
        var curve = this[game.Variant, game.Seats];
        return [("handPointsShare", curve.HandPointsShare), ("swingShare", curve.SwingShare)];
    });
}
