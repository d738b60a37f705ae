using Dominoes.Engine.Instances;
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;
using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>
/// The tile images of the interface (hands, boneyard, results), found by their two values. Sprites are named
/// "a_b"; a non-double is found under either order. Set <see cref="Tiles"/> before the component is added.
/// </summary>
public sealed class UiTileSpritesContainer : SingleInstance<UiTileSpritesContainer>
{
    private TileSpriteIndex? _index;

    public List<Sprite> Tiles { get; set; } = new();

    public int Count => _index?.Count ?? 0;

    protected override void Awake() =>
        _index = new TileSpriteIndex(Tiles, message => Log.Error("Table", message));

    /// <summary>The sprite of the tile with values a and b; a tile never stored raises <see cref="KeyNotFoundException"/>.</summary>
    public Sprite Get(int a, int b) =>
        (_index ?? throw new InvalidOperationException("UiTileSpritesContainer is not awake")).Get(a, b);

    public Sprite Get(Tile tile) => Get(tile.GetConnector(0).Value, tile.GetConnector(1).Value);
}
