using System.Numerics;
using Dominoes.Engine.Platform;
using Dominoes.Game.Table;

namespace Dominoes.Game.Tests.Table;

public sealed class FreeAreaTests
{
    private static readonly Vector2 Window = new(1000f, 600f);

    public static TheoryData<string, Rect[], Vector2, Rect, float> Cases => new()
    {
        // Nothing over the table: a wide board takes the whole width.
        { "bare window", [], new Vector2(10f, 2f), new Rect(0f, 0f, 1000f, 600f), 100f },
        // Bands at top and bottom leave the middle; the board's height decides.
        { "bands", [new Rect(0f, 0f, 1000f, 100f), new Rect(0f, 450f, 1000f, 150f)], new Vector2(2f, 3f), new Rect(0f, 100f, 1000f, 350f), 350f / 3f },
        // A panel at the right: a tall board goes beside it, where the full height is free.
        { "panel at the right", [new Rect(600f, 100f, 400f, 400f)], new Vector2(1f, 6f), new Rect(0f, 0f, 600f, 600f), 100f },
        // A wide board prefers the full-width strip under the panel to the tall one beside it.
        { "wide board", [new Rect(600f, 0f, 400f, 400f)], new Vector2(10f, 1f), new Rect(0f, 400f, 1000f, 200f), 100f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBoardGoesWhereItShowsLargest(string why, Rect[] covers, Vector2 board, Rect expected, float scale)
    {
        var (area, found) = FreeArea.Largest(Window, covers, board, float.MaxValue);

        Assert.True(expected == area, $"{why}: {area} instead of {expected}");
        Assert.Equal(scale, found, 2);
        foreach (var c in covers)
            Assert.False(c.X < area.XMax && area.X < c.XMax && c.Y < area.YMax && area.Y < c.YMax, $"{why}: {area} crosses {c}");
    }

    [Fact]
    public void ASmallBoardIsHeldToTheLargestScale_AndTakesTheRoomiestArea()
    {
        // Two gaps both hold the board at the cap: the open middle wins over the narrow slot at the left.
        Rect[] covers = [new Rect(100f, 0f, 50f, 600f)];

        var (area, scale) = FreeArea.Largest(Window, covers, new Vector2(1f, 1f), 80f);

        Assert.Equal(80f, scale);
        Assert.Equal(new Rect(150f, 0f, 850f, 600f), area);
    }

    [Fact]
    public void OfTwoStripsThatShowTheBoardAsLarge_ItLiesInTheOneNearerTheMiddle_HardBesideTheCover()
    {
        // A hand off to the right of the bottom edge leaves two full-height strips; a tall board shows as large in
        // both, but the right one lets it lie nearer the window's middle, against the hand's side.
        Rect[] covers = [new Rect(300f, 500f, 250f, 100f)];
        var board = new Vector2(1f, 5f);

        var (area, scale) = FreeArea.Largest(Window, covers, board, float.MaxValue);
        var placed = FreeArea.Place(area, board * scale, Window / 2f);

        Assert.Equal(new Rect(550f, 0f, 450f, 600f), area);
        Assert.Equal(120f, scale, 2);
        Assert.Equal(new Rect(550f, 0f, 120f, 600f), placed);
    }

    public static TheoryData<Rect, Vector2, Vector2, Rect> Placements => new()
    {
        // Room to spare: the board centres on the target.
        { new Rect(0f, 0f, 1000f, 600f), new Vector2(100f, 100f), new Vector2(500f, 300f), new Rect(450f, 250f, 100f, 100f) },
        // The target off the area: the board stops at the area's edge.
        { new Rect(600f, 0f, 400f, 600f), new Vector2(100f, 200f), new Vector2(500f, 300f), new Rect(600f, 200f, 100f, 200f) },
        // The board fills one axis: it is centred there.
        { new Rect(0f, 100f, 1000f, 200f), new Vector2(300f, 200f), new Vector2(900f, 500f), new Rect(700f, 100f, 300f, 200f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheBoardLiesInsideItsAreaAsNearTheTargetAsItCan(Rect area, Vector2 size, Vector2 target, Rect expected) =>
        Assert.Equal(expected, FreeArea.Place(area, size, target));
}
