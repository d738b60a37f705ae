using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>The tile the human has selected in the hand (none: null). The human player's controller provides it;
/// the table only reads it, so it does not depend on how the hand is built.</summary>
public interface ISelectedTileSource
{
    Tile? SelectedTileInHand { get; }

    /// <summary>The open end the player has picked for that tile, when one has been (by key); null otherwise.</summary>
    TileConnector? ChosenTail => null;
}
