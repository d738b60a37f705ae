/*
 * Pins down how the table layout turns a board into tile positions. BoardText.Build makes a board
 * and its tiles from short texts, a TableFixture registers the views and lays them out, and
 * Placement reads back where the roots came to rest, for Same and Near to compare. The planning
 * tests need no views and ask TableLayout for the runs of one branch. The glide test also follows
 * the drawn part of a tile through Seen, because that part lags behind its root.
 */
using System.Numerics;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

public class TableLayoutTests
{
    /// <summary>
    /// Near uses this one tolerance for both coordinates and degrees.
    /// </summary>
    private const float Tolerance = 1e-3f;

    // Expected (x, y, rotation) of every tile in the order it was put; the centre first.
    public static TheoryData<string, bool, string, string[], float[][]> Boards => new()
    {
        { "ordinary centre alone", false, "o", [], [[0, 0, 90]] },
        { "double centre alone", false, "d", [], [[0, 0, 0]] },
        { "two tiles in one run", false, "o", ["R: o o"], [[0, 0, 90], [1, 0, 90], [2, 0, 90]] },
        {
            "two doubles and a tile in one run", false, "o", ["R: d d o"],
            [[0, 0, 90], [0.75f, 0, 0], [1.25f, 0, 0], [2, 0, 90]]
        },
        {
            "three tiles: the third turns up at the second's outer end", false, "o", ["R: o o o"],
            [[0, 0, 90], [1, 0, 90], [2, 0, 90], [2.25f, 0.75f, 180]]
        },
        {
            "seven tiles: runs of 3, 3 and 1", false, "o", ["R: o o o o o o o"],
            [
                [0, 0, 90], [1, 0, 90], [2, 0, 90], [3, 0, 90],
                [3.25f, 0.75f, 180], [3.25f, 1.75f, 180], [3.25f, 2.75f, 180],
                [2.5f, 3f, -90],
            ]
        },
        {
            "twelve tiles: runs of 5, 5 and 2", false, "o", ["R: o o o o o o o o o o o o"],
            [
                [0, 0, 90], [1, 0, 90], [2, 0, 90], [3, 0, 90], [4, 0, 90], [5, 0, 90],
                [5.25f, 0.75f, 180], [5.25f, 1.75f, 180], [5.25f, 2.75f, 180], [5.25f, 3.75f, 180], [5.25f, 4.75f, 180],
                [4.5f, 5f, -90], [3.5f, 5f, -90],
            ]
        },
        {
            "left branch mirrors the right one", false, "o", ["L: o o o"],
            [[0, 0, 90], [-1, 0, -90], [-2, 0, -90], [-2.25f, -0.75f, 0]]
        },
        {
            "spinner takes four branches", true, "d", ["L: o", "R: o", "T: o", "B: o"],
            [[0, 0, 0], [-0.75f, 0, -90], [0.75f, 0, 90], [0, 1, 180], [0, -1, 0]]
        },
    };

    /// <summary>
    /// Row i of the expected figures belongs to tiles[i]. Spacing follows from half sizes: a tile
    /// lying along a run is 1 long and a double set across it takes 0.5, so a double after an
    /// ordinary centre stands at 0.5 + 0.25 = 0.75 and the next double at 1.25.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void OrganizeTable_PlacesEveryTile(string name, bool spinner, string centre, string[] branches, float[][] expected)
    {
        var (board, tiles) = BoardText.Build(spinner, centre, branches);
        var table = new TableFixture();
        table.LayOut(board, tiles);

        var actual = tiles.Select(t => Placement(table.View(t))).ToArray();
        // Lengths are compared first, so a missing or extra row fails with the case name and not
        // with an index error in the loop.
        Assert.True(expected.Length == actual.Length, name);
        for (int i = 0; i < expected.Length; i++)
        {
            var want = expected[i];
            var (x, y, rotation) = actual[i];
            Assert.True(Near(want[0], x) && Near(want[1], y) && Near(want[2], rotation),
                $"{name}: tile {i} ({tiles[i]}) expected ({want[0]}, {want[1]}, {want[2]}°), got ({x}, {y}, {rotation}°)");
        }
    }

    /// <summary>
    /// With capacity 5 and 12 ordinary tiles, two runs take 5 each; the third is cut to 5 - 1.5 =
    /// 3.5 and holds the last 2. In the remarks between the rows, "run 1" and "run 2" count from
    /// zero, so they are the second and the third run.
    /// </summary>
    [Theory]
    // branch text, capacity tried, expected runs' capacities (null: the capacity fails), expected tiles per run
    [InlineData("o o o", 2f, new[] { 2f, 2f, 0f, 0f }, new[] { 2, 1, 0, 0 })]
    [InlineData("o o o o o o o", 2f, null, null)]
    [InlineData("o o o o o o o", 3f, new[] { 3f, 3f, 1.5f, 0f }, new[] { 3, 3, 1, 0 })]
    [InlineData("o o o o o o o o o o o o", 4f, null, null)]
    [InlineData("o o o o o o o o o o o o", 5f, new[] { 5f, 5f, 3.5f, 0f }, new[] { 5, 5, 2, 0 })]
    // An ordinary corner costs 1.5 from the third run on; the fourth run loses another 1.5.
    [InlineData("o o o o o o o o o o o o o o o", 5f, new[] { 5f, 5f, 3.5f, 2f }, new[] { 5, 5, 3, 2 })]
    // A double closing run 1 costs 2.0 at the third run's corner.
    [InlineData("o o o o o o o o o d o o o o", 5f, new[] { 5f, 5f, 3f, 1.5f }, new[] { 5, 5, 3, 1 })]
    // A double closing run 2 costs 2.0 at the fourth run's corner.
    [InlineData("o o o o o o o o o o o o o d o", 5f, new[] { 5f, 5f, 3.5f, 1.5f }, new[] { 5, 5, 4, 1 })]
    public void TryPlanBranch_PacksRunsAndShrinksLaterCorners(string branch, float capacity, float[]? sizes, int[]? counts)
    {
        var (board, _) = BoardText.Build("o", "R: " + branch);
        // Connector 1 leaves the centre to the right, which makes UnitX the first direction
        // expected below.
        var connector = board.Centric!.GetConnector(1);

        var plan = TableLayout.TryPlanBranch(connector, TableLayout.DirectionForConnector(connector), capacity);

        // Null sizes mark a capacity that is too small: seven tiles do not fit runs of 2, and the
        // planner then answers null, not a partial plan.
        if (sizes is null)
        {
            Assert.Null(plan);
            return;
        }
        Assert.NotNull(plan);
        // A run the branch never reaches has size 0: with 12 tiles at capacity 5 the fourth run
        // shows 0, while with 15 tiles it is reached and shows 3.5 - 1.5 = 2.
        Assert.Equal(sizes, plan.Select(r => r.PossibleSize));
        Assert.Equal(counts, plan.Select(r => r.Nodes.Count));
        // Empty runs have no first node to read a direction from, so they are left out. Each used
        // run turns a quarter counter-clockwise from the one before.
        var used = plan.Where(r => r.Nodes.Count > 0).ToList();
        Assert.Equal(new[] { Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY }.Take(used.Count),
            used.Select(r => r.Nodes[0].Direction));
        Assert.All(used, r => Assert.All(r.Nodes, n => Assert.Equal(r.Nodes[0].Direction, n.Direction)));
    }

    [Fact]
    public void PlanBranch_TakesTheSmallestCapacityThatFits()
    {
        var (board, _) = BoardText.Build("o", "R: o o o o o o o");
        var connector = board.Centric!.GetConnector(1);

        var plan = TableLayout.PlanBranch(connector, Vector2.UnitX);

        // Capacity 2 is too small for these seven tiles and 3 is enough, as the rows of the theory
        // above show.
        Assert.Equal(3f, plan[0].PossibleSize);
        // TakenSize is a running total along the run: three ordinary tiles of length 1 bring it to
        // 1, 2 and 3.
        Assert.Equal([1f, 2f, 3f], plan[0].Nodes.Select(n => n.TakenSize));
    }

    [Fact]
    public void PlanBranch_OfAnEmptyEnd_IsFourEmptyRuns()
    {
        // The centre stands alone, so connector 0 has no branch. The plan still has its four runs,
        // unlike the null that TryPlanBranch gives when tiles do not fit.
        var (board, _) = BoardText.Build("o");

        var plan = TableLayout.PlanBranch(board.Centric!.GetConnector(0), -Vector2.UnitX);

        Assert.Equal(4, plan.Length);
        Assert.All(plan, run => Assert.Empty(run.Nodes));
    }

    [Theory]
    [InlineData(0, -1f, 0f)]
    [InlineData(1, 1f, 0f)]
    [InlineData(2, 0f, 1f)]
    [InlineData(3, 0f, -1f)]
    public void DirectionForConnector_LeavesTheCentreByIndex(int index, float x, float y)
    {
        // Indices 2 and 3 lead to a spinner's upper and lower branches, so the tile is made a
        // spinner before its connector is fetched.
        var spinner = new Tile(4, 4);
        spinner.MakeSpinner();

        Assert.Equal(new Vector2(x, y), TableLayout.DirectionForConnector(spinner.GetConnector(index)));
    }

    [Fact]
    public void DirectionForConnector_RefusesAnyOtherIndex()
    {
        // Built by hand with index 4, one past the four that have a direction.
        var stray = new TileConnector(new Tile(1, 2), 4, 1);

        var error = Assert.Throws<ArgumentException>(() => TableLayout.DirectionForConnector(stray));

        Assert.Equal("Wrong connector index: 4", error.Message);
    }

    [Fact]
    public void LinkNode_WithoutAnOpenLinker_NamesTheInnerTile()
    {
        var (board, tiles) = BoardText.Build("d", "R: o");
        var table = new TableFixture();
        table.LayOut(board, tiles);
        // This tile already hangs on the centre, so linking it once more asks the double for a
        // linker that is taken. The error names the double, not the tile being linked.
        var next = tiles[1].GetConnector(0);

        // A double serves its connector 1 by one linker only, and the first layout has taken it.
        var error = Assert.Throws<InvalidOperationException>(() => table.Layout.LinkNode(next, Vector2.UnitX, turn: false));

        Assert.Equal("No open linkers for tile Tile [3, 3]", error.Message);
    }

    [Fact]
    public void OrganizeTable_TwiceOrFromScrambledViews_GivesTheSamePlaces()
    {
        var (board, tiles) = BoardText.Build(true, "d", "L: o d o o o", "R: o o o o o o", "T: d o o", "B: o o o o o o o o");
        var table = new TableFixture();
        table.LayOut(board, tiles);
        var first = tiles.Select(t => Placement(table.View(t))).ToList();

        // The second layout starts from views that are already joined, the third also from roots
        // thrown to random places and angles. Equal results show that neither old links nor old
        // positions leak into a layout.
        table.Layout.OrganizeTable(board.Centric!);
        var second = tiles.Select(t => Placement(table.View(t))).ToList();
        var random = new Random(7);
        foreach (var tile in tiles)
        {
            table.View(tile).PutOnWorldPosition(new Vector2(random.NextSingle() * 20f, random.NextSingle() * 20f));
            table.View(tile).Transform.Rotation = random.NextSingle() * 360f;
        }
        table.Layout.OrganizeTable(board.Centric!);
        var third = tiles.Select(t => Placement(table.View(t))).ToList();

        for (int i = 0; i < tiles.Count; i++)
        {
            Assert.True(Same(first[i], second[i]) && Same(first[i], third[i]), $"tile {i}: {first[i]} / {second[i]} / {third[i]}");
        }
    }

    [Fact]
    public void OrganizeTable_JoinsOnlyWhatTheBoardConnects()
    {
        var (board, tiles) = BoardText.Build("o", "R: o o o", "L: d o");
        var table = new TableFixture();
        table.LayOut(board, tiles);

        // A link is counted from both of its ends. Six tiles hang together by five links, which
        // makes 10; a higher count would mean links the board does not have.
        int joins = tiles.Sum(t => table.View(t).GetAllLinkers().Count(l => l.ConnectedTo is not null));

        Assert.Equal(2 * (tiles.Count - 1), joins);
        // Links must be mutual: the partner's partner is the linker itself.
        Assert.All(tiles, t => Assert.All(table.View(t).GetAllLinkers().Where(l => l.ConnectedTo is not null),
            l => Assert.Equal(l, l.ConnectedTo!.ConnectedTo)));
    }

    [Fact]
    public void APlacedTileTheNextPlayMovesAndTurns_GlidesThereOverAQuarterSecondOrMore()
    {
        // Three tiles to the right: the third turns the corner upwards. Six no longer fit runs of two, and the longer
        // runs take the third tile straight.
        var (board, tiles) = BoardText.Build("o", "R: o o o");
        var table = new TableFixture();
        table.LayOut(board, tiles);
        // Lets the glides of the first layout finish, so that the pose read next is one at rest.
        table.Host.RunFor(1f);
        var third = table.View(tiles[3]);
        var before = Seen(third);
        Assert.True(Near(180f, before.Rotation), $"the third tile starts turned up, at {before.Rotation}°");

        var more = new List<Tile>();
        for (int i = 0; i < 3; i++)
        {
            // The new tile starts with the open value of the right end and its other half is one
            // higher, wrapping from 6 to 0. The tail is read anew in each pass, because the tile
            // just put has become the end.
            int tail = board.Branches.Find(b => b.Type == BranchType.Right)!.Tail.Value;
            more.Add(new Tile(tail, (tail + 1) % 7));
            board.PutTile(BranchType.Right, more[^1]);
        }
        // Just the new tiles are registered here; the third tile keeps its view, whose motion the
        // test goes on watching.
        table.LayOut(board, more);

        // The root is already at its new place while the drawn part has not moved yet; this check
        // and the next tell the two apart.
        Assert.True(Same(before, Seen(third)), "the tile jumped the moment the table was laid out again");
        Assert.True(Same((3f, 0f, 90f), Placement(third)), "the layout puts the tile straight in the run");
        table.Host.RunFor(0.25f);
        var midway = Seen(third);
        Assert.True(third.Motion.IsMoving, "the glide ended before a quarter second");
        // The turn goes from 180 to 90 degrees, so midway the angle must lie between them, a
        // degree clear of both. The absolute value accepts either sign.
        Assert.True(MathF.Abs(midway.Rotation) is > 90f + 1f and < 180f - 1f, $"half turned, not {midway.Rotation}°");
        table.Host.Until(() => !third.Motion.IsMoving, 2f, "the end of the glide");
        Assert.True(Same(Placement(third), Seen(third)), "the tile ends where the layout put it");
    }

    // Where the tile is drawn: its visual part, gliding after the root.
    private static (float X, float Y, float Rotation) Seen(TileView view)
    {
        var visual = view.Motion.Visual;
        return (visual.Position.X, visual.Position.Y, visual.Rotation);
    }

    /// <summary>
    /// The root's pose, which the layout sets at once, without waiting for the glide.
    /// </summary>
    private static (float X, float Y, float Rotation) Placement(TileView view)
    {
        var p = view.Transform.Position;
        return (p.X, p.Y, view.Transform.Rotation);
    }

    private static bool Same((float X, float Y, float Rotation) a, (float X, float Y, float Rotation) b) =>
        Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Rotation, b.Rotation);

    /// <summary>
    /// 180 and -180 degrees are the same pose but differ by 360 as numbers, so two values whose
    /// magnitudes are both near 180 count as equal. Other equal angles, such as -90 and 270, are
    /// not matched.
    /// </summary>
    private static bool Near(float expected, float actual) => MathF.Abs(expected - actual) < Tolerance
        || (MathF.Abs(MathF.Abs(expected) - 180f) < Tolerance && MathF.Abs(MathF.Abs(actual) - 180f) < Tolerance);
}
