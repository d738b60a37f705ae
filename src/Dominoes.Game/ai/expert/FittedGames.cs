using Dominoes.Game.Config;

namespace Dominoes.Game.Ai.Expert;

/// <summary>The games the Expert's fitted data has an entry for: each variant at two, three and four seats.</summary>
public static class FittedGames
{
    public const int MinSeats = 2;
    public const int MaxSeats = 4;

    private static readonly GameModeType[] VariantList = [GameModeType.AllFives, GameModeType.Draw, GameModeType.Block];

    public static IReadOnlyList<GameModeType> Variants => VariantList;

    public static int Count => VariantList.Length * (MaxSeats - MinSeats + 1);

    public static int Slot(GameModeType variant, int seats)
    {
        int index = Array.IndexOf(VariantList, variant);
        if (index < 0 || seats < MinSeats || seats > MaxSeats)
            throw new ArgumentOutOfRangeException(nameof(seats), $"no fitted data for {variant} with {seats} seats");
        return (index * (MaxSeats - MinSeats + 1)) + seats - MinSeats;
    }

    /// <summary>The game a playout state belongs to: All Fives counts, Draw draws, Block does neither.</summary>
    public static int SlotOf(in PlayoutState state) =>
        Slot(state.IsAllFives ? GameModeType.AllFives : state.DrawsFromBoneyard ? GameModeType.Draw : GameModeType.Block, state.Seats);

    public static IEnumerable<(GameModeType Variant, int Seats)> All() =>
        from variant in Variants
        from seats in Enumerable.Range(MinSeats, MaxSeats - MinSeats + 1)
        select (variant, seats);

    /// <summary>The embedded data file of that name, as text.</summary>
    public static string ReadShipped(string resourceName)
    {
        using var stream = typeof(FittedGames).Assembly.GetManifestResourceStream(resourceName)
            ?? throw new InvalidOperationException($"the shipped data {resourceName} is missing");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
