/*
 * Checks how CameraZoom sizes and centres the table camera, from the resulting camera values or
 * from the tiles' screen rectangles. Create puts a CameraZoom on a fixture's camera, tiles come
 * from a laid-out board or straight from Place, and RecalculateBorders starts a glide that ends
 * only as the host runs frames. Tests therefore run the host for MoveTime plus a small margin
 * before they read the camera. Those that call AddCovers switch the zoom to fitting the area left
 * free by screen covers; the others fit the world bounds alone.
 */
using System.Numerics;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

public class CameraZoomTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void OnlyTheCentralTile_GivesTheSmallestSize(float scale)
    {
        // The scale multiplies the smallest size too, so at 1.5 the expected value is one and a
        // half times MinOrthographicSize.
        var (table, zoom) = Create(scale);
        var (board, tiles) = BoardText.Build("o");
        table.LayOut(board, tiles);

        zoom.RecalculateBorders();
        table.Host.RunFor(zoom.MoveTime + 0.05f);

        Assert.Equal(zoom.MinOrthographicSize * scale, table.Camera.OrthographicSize, 3);
        Assert.True(new Vector2(table.Camera.Transform.Position.X, table.Camera.Transform.Position.Y).Length() < 1e-3f);
        // The glide moves the camera in X and Y only; its depth has to stay at -10.
        Assert.Equal(-10f, table.Camera.Transform.Position.Z);
    }

    [Fact]
    public void ALongLine_IsFittedByItsWidth()
    {
        var (table, zoom) = Create(1.25f);
        // Twelve units from end to end and three from top to bottom, the origin inside.
        Place(table, new Tile(1, 2), new Vector2(-5.5f, 0f), 90f);
        // A tile's long side is one unit, so lying at x = 5.5 it ends at 6, and the upright tiles
        // at y = 1 and -1 reach 1.5 and -1.5.
        Place(table, new Tile(2, 3), new Vector2(5.5f, 0f), 90f);
        Place(table, new Tile(3, 4), new Vector2(0f, 1f), 0f);
        Place(table, new Tile(4, 5), new Vector2(0f, -1f), 0f);
        // This view is registered but its tile is not marked IsOnTable, as Place would do. If it
        // were counted, the bounds would stretch to beyond 40 and both asserts would fail.
        var offTable = table.Registry.Add(new Tile(5, 6));
        offTable.PutOnWorldPosition(new Vector2(40f, 40f));

        var bounds = zoom.TableBounds();
        zoom.RecalculateBorders();
        table.Host.RunFor(zoom.MoveTime + 0.05f);

        Assert.Equal(new Rect(-6f, -1.5f, 12f, 3f), bounds);
        // The width of 12 decides, not the height of 3: 12 × 1.25 = 15.
        Assert.Equal(12f * 1.25f, table.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void TheCameraGoesToTheTablesCentre_WithAnOvershoot()
    {
        var (table, zoom) = Create(1f);
        var (board, tiles) = BoardText.Build("o", "R: o o o o o o o");
        table.LayOut(board, tiles);
        var bounds = zoom.TableBounds();

        zoom.RecalculateBorders();
        // The resting position cannot show an overshoot, so the camera is sampled after each frame
        // and the largest X kept. The line grows to the right, which makes X the axis to watch.
        float furthest = 0f;
        for (float t = 0f; t < zoom.MoveTime + 0.05f; t += table.Host.FrameSeconds)
        {
            table.Host.Step();
            furthest = MathF.Max(furthest, table.Camera.Transform.Position.X);
        }

        Assert.Equal(bounds.Center.X, table.Camera.Transform.Position.X, 3);
        Assert.Equal(bounds.Center.Y, table.Camera.Transform.Position.Y, 3);
        Assert.True(furthest > bounds.Center.X + 0.01f, "ease-out-back passes the target before settling");
    }

    /// <summary>
    /// Roughly 16:9, 4:3 and 21:9, then 16:9 again in a small window.
    /// </summary>
    public static TheoryData<int, int> WindowShapes => new() { { 1280, 720 }, { 1024, 768 }, { 2560, 1080 }, { 960, 540 } };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void FittedToTheFreeArea_ALongLineFillsIt_AndStaysClearOfEveryCover(int width, int height)
    {
        var (table, zoom) = Create(1f);
        table.Host.ScreenSize = new Vector2(width, height);
        var covers = AddCovers(table, zoom, ("top", new Vector2(0.5f, 1f), 0.2f), ("hand", new Vector2(0.5f, 0f), 0.25f));
        Place(table, new Tile(1, 2), new Vector2(-5.5f, 0f), 90f);
        Place(table, new Tile(2, 3), new Vector2(5.5f, 0f), 90f);

        zoom.RecalculateBorders();
        table.Host.RunFor(zoom.MoveTime + 0.05f);

        var rooms = covers.Rooms();
        // Rooms are read in the order the bands were added, top first and hand second. Screen Y
        // grows downwards, so the free strip runs from the top band's YMax to the hand's Y.
        var free = new Rect(0f, rooms[0].YMax, width, rooms[1].Y - rooms[0].YMax);
        var line = Union(table.Registry.GetAll().Select(v => v.ScreenBounds(table.Camera)));
        Assert.True(free.X <= line.X && line.XMax <= free.XMax && free.Y <= line.Y && line.YMax <= free.YMax,
            $"the line {line} leaves the free area {free} at {width}x{height}");
        // The line takes the free area's width or height but for the margins, whatever the window's shape.
        Assert.True(line.Width / free.Width > 0.9f || line.Height / free.Height > 0.75f, $"the line {line} is small in {free}");
    }

    [Fact]
    public void FittedToTheFreeArea_AShortLineIsNoLargerThanTheLargestTile()
    {
        var (table, zoom) = Create(1f);
        AddCovers(table, zoom);
        // One tile alone could be blown up to fill the window, so this cap of 60 pixels is what
        // decides the scale.
        zoom.LargestTileSide = () => 60f;
        Place(table, new Tile(1, 2), Vector2.Zero, 90f);

        zoom.RecalculateBorders();
        table.Host.RunFor(zoom.MoveTime + 0.05f);

        var tile = table.Registry.GetAll().Single().ScreenBounds(table.Camera);
        // The tile lies on its side, so its short side is its screen height. With no covers it is
        // centred in the 1280 by 720 window.
        Assert.Equal(60f, tile.Height, 1);
        Assert.Equal(new Vector2(640f, 360f), tile.Center);
    }

    [Fact]
    public void FittedToTheFreeArea_ACoverComingInOrANewWindowShapeRefitsTheBoard()
    {
        var (table, zoom) = Create(1f);
        var covers = AddCovers(table, zoom, ("panel", new Vector2(1f, 0.5f), 0.4f));
        var panel = covers.All[0].Drawn.Node;
        // The panel starts hidden, so the first fit has the whole window and gives the open size
        // to compare with later.
        panel.SetActive(false);
        Place(table, new Tile(1, 2), new Vector2(-5.5f, 0f), 90f);
        Place(table, new Tile(2, 3), new Vector2(5.5f, 0f), 90f);
        zoom.RecalculateBorders();
        table.Host.RunFor(zoom.MoveTime + 0.05f);
        float open = table.Camera.OrthographicSize;
        Assert.False(zoom.IsMoving);

        panel.SetActive(true);
        // RecalculateBorders is not called again: a single frame must be enough for the zoom to
        // notice the changed cover itself.
        table.Host.Step();
        Assert.True(zoom.IsMoving, "the camera did not start to refit when the panel came in");
        table.Host.RunFor(zoom.MoveTime + 0.05f);
        var line = Union(table.Registry.GetAll().Select(v => v.ScreenBounds(table.Camera)));
        Assert.True(line.XMax <= covers.Rooms()[0].X, $"the line {line} runs under the panel {covers.Rooms()[0]}");
        // A larger orthographic size shows more of the world, so the board appears smaller.
        Assert.True(table.Camera.OrthographicSize > open, "the board did not shrink beside the panel");

        panel.SetActive(false);
        // The panel leaves and the window changes together, and again the zoom has to react
        // without being told.
        table.Host.ScreenSize = new Vector2(1024f, 768f);
        table.Host.RunFor(zoom.MoveTime + 0.1f);
        // The narrower window holds the same line across its width but for the margins.
        line = Union(table.Registry.GetAll().Select(v => v.ScreenBounds(table.Camera)));
        Assert.Equal(1024f - 2f * zoom.MarginPixels, line.Width, 0);
    }

    // Covers as bands across the window: each hangs on an edge point and takes this fraction of the height or width.
    private static TableCovers AddCovers(TableFixture table, CameraZoom zoom, params (string Name, Vector2 Edge, float Share)[] bands)
    {
        var canvas = table.App.CreateCanvas("Covers", new Vector2(1280f, 720f), 0).Node;
        var covers = table.App.CreateNode("TableCovers").AddComponent<TableCovers>();
        foreach (var (name, edge, share) in bands)
        {
            var node = canvas.CreateUiChild(name);
            var rect = node.RectTransform!;
            // An edge point with X of 0.5 is at the top or bottom, so its band spans the width;
            // any other X gives a side band that spans the height. For example (1, 0.5) with share
            // 0.4 is anchored from (1, 0) to (1, 1) and is 1280 × 0.4 = 512 wide.
            bool across = edge.X == 0.5f;
            rect.SetAnchors(across ? new Vector2(0f, edge.Y) : new Vector2(edge.X, 0f), across ? new Vector2(1f, edge.Y) : new Vector2(edge.X, 1f));
            // With the pivot on the edge point the band grows inwards from the window's edge.
            rect.Pivot = edge;
            // Zero on the stretched axis leaves the band exactly as long as its anchors' span.
            rect.SizeDelta = across ? new Vector2(0f, 720f * share) : new Vector2(1280f * share, 0f);
            covers.Add("hud", rect);
        }
        zoom.FitToFreeArea = true;
        zoom.Covers = covers;
        return covers;
    }

    /// <summary>
    /// The smallest rectangle around them all. It needs at least one, since Min throws on an empty
    /// sequence.
    /// </summary>
    private static Rect Union(IEnumerable<Rect> rects)
    {
        var all = rects.ToList();
        float x = all.Min(r => r.X), y = all.Min(r => r.Y);
        return new Rect(x, y, all.Max(r => r.XMax) - x, all.Max(r => r.YMax) - y);
    }

    /// <summary>
    /// Puts a tile on the table without a board or layout, so a test can choose exact positions.
    /// The IsOnTable mark is what makes the zoom count it.
    /// </summary>
    private static void Place(TableFixture table, Tile tile, Vector2 at, float rotation)
    {
        tile.IsOnTable = true;
        var view = table.Registry.Add(tile);
        view.PutOnWorldPosition(at);
        view.Transform.Rotation = rotation;
    }

    private static (TableFixture, CameraZoom) Create(float scale)
    {
        var table = new TableFixture();
        var zoom = table.Camera.Node.AddComponent(new CameraZoom { OrthographicSizeScale = scale });
        return (table, zoom);
    }
}
