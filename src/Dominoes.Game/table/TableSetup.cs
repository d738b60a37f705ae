using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Game.Art;

namespace Dominoes.Game.Table;

/// <summary>
/// Assembles the table of the game screen: the table node with the tile view registry, factory, layout and
/// clearing; the main camera with its zoom; the felt background behind everything; the interface tile sprites.
/// The game events dispatcher and the game pause must exist first for the clearing to hear the match.
/// </summary>
public sealed class TableSetup
{
    public const float CameraDepth = -10f;

    private TableSetup(Application app, DominoArt? art, Color feltColor)
    {
        var table = app.CreateNode("Table");
        Factory = table.AddComponent(new TileViewFactory { Art = art });
        Registry = table.AddComponent<TileViewRegistry>();
        Layout = table.AddComponent<TableLayout>();
        Cleaning = table.AddComponent<TableCleaning>();

        var cameraNode = app.CreateNode("TableCamera");
        cameraNode.Transform.LocalPosition = new Vector3(0f, 0f, CameraDepth);
        Camera = cameraNode.AddComponent(new Camera { IsMain = true });
        Zoom = cameraNode.AddComponent(new CameraZoom { Camera = Camera });

        Background = app.CreateNode("TableBackground").AddComponent(new TableBackground
        {
            Camera = Camera,
            Sprite = art?.Felt(),
            Color = feltColor,
        });

        UiTiles = app.CreateNode("UiTileSprites").AddComponent(new UiTileSpritesContainer
        {
            Tiles = art is null ? [] : [.. art.InterfaceTiles()],
        });
    }

    public TileViewFactory Factory { get; }
    public TileViewRegistry Registry { get; }
    public TableLayout Layout { get; }
    public TableCleaning Cleaning { get; }
    public Camera Camera { get; }
    public CameraZoom Zoom { get; }
    public TableBackground Background { get; }
    public UiTileSpritesContainer UiTiles { get; }

    /// <summary>Builds the table in the application; <paramref name="art"/> null draws plain rectangles (headless).</summary>
    public static TableSetup Create(Application app, DominoArt? art, Color? feltColor = null) =>
        new(app, art, feltColor ?? ArtPalette.FeltGreen);
}
