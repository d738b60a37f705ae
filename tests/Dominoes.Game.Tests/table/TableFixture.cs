using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

/// <summary>A headless table: registry, factory, layout and a main camera, tile views drawn as plain rectangles.</summary>
public sealed class TableFixture
{
    public TableFixture()
    {
        Host = new HeadlessHost();
        var table = App.CreateNode("Table");
        Factory = table.AddComponent<TileViewFactory>();
        Registry = table.AddComponent<TileViewRegistry>();
        Layout = table.AddComponent<TableLayout>();
        var cameraNode = App.CreateNode("Camera");
        cameraNode.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Camera = cameraNode.AddComponent<Camera>();
        Camera.IsMain = true;
    }

    public HeadlessHost Host { get; }

    public Application App => Host.App;

    public TileViewFactory Factory { get; }

    public TileViewRegistry Registry { get; }

    public TableLayout Layout { get; }

    public Camera Camera { get; }

    public void AddViews(IEnumerable<Tile> tiles)
    {
        foreach (var tile in tiles) Registry.Add(tile);
    }

    /// <summary>Registers the board's tiles and lays the table out around its centre.</summary>
    public void LayOut(Board board, IEnumerable<Tile> tiles)
    {
        AddViews(tiles);
        Layout.OrganizeTable(board.Centric!);
    }

    public TileView View(Tile tile) => Registry.Get(tile);

    /// <summary>A frame of no time: lets the engine drop finished tweens without moving anything.</summary>
    public void IdleFrame() => App.Tick(new FrameInput { DeltaSeconds = 0f, ScreenSize = Host.ScreenSize, Focused = true });
}
