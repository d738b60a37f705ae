/*
 * Checks which pip slots each domino value uses and where those slots lie on a face. One table of
 * patterns feeds two theories, one comparing the slots themselves and one checking the geometry of
 * their offsets. Offsets are fractions of half a face, with up as positive Y.
 */
using Dominoes.Game.Art;
using static Dominoes.Game.Art.PipSlot;

namespace Dominoes.Game.Tests.Art;

public class PipLayoutTests
{
    /// <summary>
    /// Order counts, because the expected slots are compared in sequence: top row first, and left
    /// to right within a row.
    /// </summary>
    public static TheoryData<int, PipSlot[]> Patterns => new()
    {
        { 0, [] },
        { 1, [Centre] },
        { 2, [TopRight, BottomLeft] },
        { 3, [TopRight, Centre, BottomLeft] },
        { 4, [TopLeft, TopRight, BottomLeft, BottomRight] },
        { 5, [TopLeft, TopRight, Centre, BottomLeft, BottomRight] },
        { 6, [TopLeft, TopRight, MiddleLeft, MiddleRight, BottomLeft, BottomRight] },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void SlotsFor_GivesTheRealDominoPattern(int value, PipSlot[] expected)
    {
        Assert.Equal(expected, PipLayout.SlotsFor(value));
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void EveryPattern_IsCentredOnTheFaceAndStaysInsideIt(int value, PipSlot[] slots)
    {
        var offsets = slots.Select(PipLayout.Offset).ToList();
        // Pips sharing a spot would collapse here: six slots with one repeat give 5, not 6.
        Assert.Equal(value, offsets.Distinct().Count());
        // A blank face has no centroid; dividing by 0 would give NaN and fail the comparison
        // below.
        if (value > 0)
        {
            var centroid = offsets.Aggregate(System.Numerics.Vector2.Zero, (sum, o) => sum + o) / value;
            Assert.True(centroid.Length() < 1e-6f, $"pattern of {value} is off centre by {centroid}");
        }
        // An offset of 1 would put the pip's centre on the edge of the face.
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) < 1f && MathF.Abs(o.Y) < 1f));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void SlotsFor_ValueOutsideTheSet_IsBlank(int value)
    {
        Assert.Empty(PipLayout.SlotsFor(value));
    }

    [Fact]
    public void Offsets_AreOnAnEvenGrid_UpIsPositive()
    {
        Assert.Equal(new System.Numerics.Vector2(-PipLayout.Spread, PipLayout.Spread), PipLayout.Offset(TopLeft));
        Assert.Equal(new System.Numerics.Vector2(PipLayout.Spread, 0f), PipLayout.Offset(MiddleRight));
        Assert.Equal(new System.Numerics.Vector2(-PipLayout.Spread, -PipLayout.Spread), PipLayout.Offset(BottomLeft));
        // A face is a quarter unit across from its centre, so an outer pip sits Spread × 0.25 units out.
        Assert.Equal(PipLayout.Spread * 0.25f, PipLayout.WorldOffset(TopRight).X, 5);
        Assert.Equal(7, PipLayout.AllSlots.Count);
    }
}
