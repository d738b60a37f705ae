using System.Numerics;

namespace Dominoes.Game.Art;

/// <summary>
/// Where the pips of a face value 0–6 go, as on a real domino: the diagonal of 2 and 3 runs from
/// top right to bottom left, 6 is two columns of three. Offsets are from the face centre with y
/// up, in units of half the face side, so the same table serves sprites (pixels) and tile views
/// (table units, one face side being 0.5).
/// </summary>
public static class PipLayout
{
    public const int MaxValue = 6;

    /// <summary>Distance of an outer pip from the face centre, as a fraction of half the face side.</summary>
    public const float Spread = 0.55f;

    public static IReadOnlyList<PipSlot> AllSlots { get; } = Enum.GetValues<PipSlot>();

    private static readonly PipSlot[][] SlotsPerValue =
    [
        [],
        [PipSlot.Centre],
        [PipSlot.TopRight, PipSlot.BottomLeft],
        [PipSlot.TopRight, PipSlot.Centre, PipSlot.BottomLeft],
        [PipSlot.TopLeft, PipSlot.TopRight, PipSlot.BottomLeft, PipSlot.BottomRight],
        [PipSlot.TopLeft, PipSlot.TopRight, PipSlot.Centre, PipSlot.BottomLeft, PipSlot.BottomRight],
        [PipSlot.TopLeft, PipSlot.TopRight, PipSlot.MiddleLeft, PipSlot.MiddleRight, PipSlot.BottomLeft, PipSlot.BottomRight],
    ];

    /// <summary>The pips shown for a value; a value outside 0–6 has none (the face stays blank).</summary>
    public static IReadOnlyList<PipSlot> SlotsFor(int value) =>
        value is >= 0 and <= MaxValue ? SlotsPerValue[value] : [];

    /// <summary>Offset of a slot from the face centre, y up, in half face sides (−1..1).</summary>
    public static Vector2 Offset(PipSlot slot) => slot switch
    {
        PipSlot.TopLeft => new(-Spread, Spread),
        PipSlot.TopRight => new(Spread, Spread),
        PipSlot.MiddleLeft => new(-Spread, 0f),
        PipSlot.Centre => Vector2.Zero,
        PipSlot.MiddleRight => new(Spread, 0f),
        PipSlot.BottomLeft => new(-Spread, -Spread),
        PipSlot.BottomRight => new(Spread, -Spread),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, null),
    };

    /// <summary>Offset of a slot from the face centre in table units (a face is 0.5 × 0.5), y up.</summary>
    public static Vector2 WorldOffset(PipSlot slot) => Offset(slot) * (TileMetrics.TileWorldSize.X / 2f);
}
