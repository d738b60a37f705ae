using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Game.Art;
using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>Tints a tile on the table whose open end fits the tile the human has selected, so the player sees where it can go.</summary>
public sealed class TileViewHighlighting : Component
{
    private Tile? _tile;

    public List<SpriteRenderer> Sprites { get; } = new();

    /// <summary>An outline shown only while highlighted; optional.</summary>
    public SpriteRenderer? Outline { get; set; }

    public Color HighlightColor { get; set; } = ArtPalette.HighlightTint;

    /// <summary>Where the selection is read; when unset, the one the tile view registry holds.</summary>
    public ISelectedTileSource? Source { get; set; }

    public bool IsHighlighted { get; private set; }

    public void SetTile(Tile tile) => _tile = tile;

    protected override void Update()
    {
        if (_tile is null) return;
        var source = Source ?? TileViewRegistry.Required.SelectedTileSource;
        bool highlighted = ShouldHighlight(_tile, source?.SelectedTileInHand, source?.ChosenTail);
        IsHighlighted = highlighted;
        var color = highlighted ? HighlightColor : Color.White;
        foreach (var sprite in Sprites) sprite.Color = color;
        if (Outline is not null)
        {
            Outline.Enabled = highlighted;
            Outline.Color = HighlightColor;
        }
    }

    /// <summary>Whether the tile holds an open end the selected tile fits; once an end is chosen, only that end counts.</summary>
    public static bool ShouldHighlight(Tile tile, Tile? selected, TileConnector? chosenTail = null)
    {
        if (!tile.IsOnTable || selected is null) return false;
        foreach (var connector in tile.Connectors)
            if (connector.IsTail && selected.HasConnectorWithValue(connector.Value) && (chosenTail is null || connector == chosenTail))
                return true;
        return false;
    }
}
