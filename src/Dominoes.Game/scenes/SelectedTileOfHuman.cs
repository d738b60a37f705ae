using DominoLogic;
using Dominoes.Game.Match;
using Dominoes.Game.Table;

namespace Dominoes.Game.Scenes;

/// <summary>The table's view of the tile the human holds picked up in the hand.</summary>
public sealed class SelectedTileOfHuman : ISelectedTileSource
{
    public Tile? SelectedTileInHand => ActorControllerRegistry.Instance?.MyPlayer?.SelectedTileInHand;
}
