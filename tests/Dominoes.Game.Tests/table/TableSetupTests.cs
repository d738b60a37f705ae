/*
 * Builds the table with its art in a headless host, draws one frame and checks the recorded draw
 * calls and the interface sprites. The table's parts must also be the ones their Instance
 * properties give.
 */
using Dominoes.Engine.Headless;
using Dominoes.Game.Art;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

public class TableSetupTests
{
    [Fact]
    public void WithArt_TheTableDrawsTheArtsSpritesAndFindsEveryInterfaceTile()
    {
        var host = new HeadlessHost();
        host.App.CreateNode("GameEvents").AddComponent<GameEventsDispatcher>();
        var table = TableSetup.Create(host.App, new DominoArt());
        var tile = new Tile(6, 2);
        table.Registry.Add(tile);
        tile.IsOnTable = true;
        table.Layout.OrganizeTable(tile);
        table.Zoom.RecalculateBorders();

        host.Step();

        var drawn = host.Renderer.Calls.Where(c => c.Sprite is not null).Select(c => c.Sprite!.Name).ToList();
        // The felt comes first in drawing order, so the tile is painted over it.
        Assert.Equal(DominoArt.FeltName, drawn[0]);
        Assert.Contains(DominoArt.ShadowName, drawn);
        Assert.Contains(DominoArt.BodyName, drawn);
        // The 6-2 tile shows 6 + 2 = 8 pips.
        Assert.Equal(8, drawn.Count(n => n == DominoArt.PipName));
        Assert.Same(TableLayout.Instance, table.Layout);
        Assert.Same(TileViewRegistry.Instance, table.Registry);
        Assert.Same(CameraZoom.Instance, table.Zoom);
        // 21 non-doubles under two keys each, 7 doubles under one.
        Assert.Equal(49, table.UiTiles.Count);
        // Asking for 6 and 2 finds the sprite named with the lower number first.
        Assert.Equal("2_6", table.UiTiles.Get(6, 2).Name);
    }
}
