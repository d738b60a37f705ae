using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>The tile the human has selected in the hand (none: null). The human player's controller provides it;
/// the table only reads it, so it does not depend on how the hand is built.</summary>
public interface ISelectedTileSource
{
    Tile? SelectedTileInHand { get; }
}
