using System.Numerics;
using Dominoes.Engine.Platform;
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
        var (table, zoom) = Create(scale);
        var (board, tiles) = BoardText.Build("o");
        table.LayOut(board, tiles);

        zoom.RecalculateBorders();
        table.Host.RunFor(zoom.MoveTime + 0.05f);

        Assert.Equal(zoom.MinOrthographicSize * scale, table.Camera.OrthographicSize, 3);
        Assert.True(new Vector2(table.Camera.Transform.Position.X, table.Camera.Transform.Position.Y).Length() < 1e-3f);
        Assert.Equal(-10f, table.Camera.Transform.Position.Z);
    }

    [Fact]
    public void ALongLine_IsFittedByItsWidth()
    {
        var (table, zoom) = Create(1.25f);
        // Twelve units from end to end and three from top to bottom, the origin inside.
        Place(table, new Tile(1, 2), new Vector2(-5.5f, 0f), 90f);
        Place(table, new Tile(2, 3), new Vector2(5.5f, 0f), 90f);
        Place(table, new Tile(3, 4), new Vector2(0f, 1f), 0f);
        Place(table, new Tile(4, 5), new Vector2(0f, -1f), 0f);
        var offTable = table.Registry.Add(new Tile(5, 6));
        offTable.PutOnWorldPosition(new Vector2(40f, 40f));

        var bounds = zoom.TableBounds();
        zoom.RecalculateBorders();
        table.Host.RunFor(zoom.MoveTime + 0.05f);

        Assert.Equal(new Rect(-6f, -1.5f, 12f, 3f), bounds);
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

    public static TheoryData<int, int> WindowShapes => new() { { 1280, 720 }, { 1024, 768 }, { 2560, 1080 }, { 960, 540 } };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void FittedToTheWindow_ALongLineFillsTheFreeWidth_AndStaysClearOfTheEdges(int width, int height)
    {
        var (table, zoom) = Create(1f);
        table.Host.ScreenSize = new Vector2(width, height);
        zoom.FitToWindow = true;
        zoom.MinOrthographicSize = 2f;
        zoom.ScreenInsets = (0.07f, 0.07f, 0.25f, 0.24f);
        Place(table, new Tile(1, 2), new Vector2(-5.5f, 0f), 90f);
        Place(table, new Tile(2, 3), new Vector2(5.5f, 0f), 90f);

        zoom.RecalculateBorders();
        table.Host.RunFor(zoom.MoveTime + 0.05f);

        var view = table.Camera.VisibleWorldRect;
        var bounds = zoom.TableBounds();
        var free = new Rect(view.X + 0.07f * view.Width, view.Y + 0.24f * view.Height, 0.86f * view.Width, 0.51f * view.Height);
        Assert.True(free.X <= bounds.X && bounds.XMax <= free.XMax && free.Y <= bounds.Y && bounds.YMax <= free.YMax,
            $"the table {bounds} leaves the free area {free}");
        // The line takes the free width but for the margins, whatever the window's shape.
        Assert.InRange(bounds.Width / free.Width, 0.85f, 1f);
    }

    [Fact]
    public void FittedToTheWindow_ANewWindowShapeRefitsTheTable()
    {
        var (table, zoom) = Create(1f);
        zoom.FitToWindow = true;
        zoom.MinOrthographicSize = 1f;
        Place(table, new Tile(1, 2), new Vector2(-5.5f, 0f), 90f);
        Place(table, new Tile(2, 3), new Vector2(5.5f, 0f), 90f);
        zoom.RecalculateBorders();
        table.Host.RunFor(zoom.MoveTime + 0.05f);
        float wide = table.Camera.OrthographicSize;

        table.Host.ScreenSize = new Vector2(1024f, 768f);
        table.Host.RunFor(zoom.MoveTime + 0.1f);

        Assert.Equal(wide * (1280f / 720f) / (1024f / 768f), table.Camera.OrthographicSize, 2);
    }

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
