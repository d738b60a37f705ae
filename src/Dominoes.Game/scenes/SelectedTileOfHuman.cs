using Dominoes.Game.Match.Actors;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Hand;
using DominoLogic;

namespace Dominoes.Game.Scenes;

/// <summary>The table's view of the tile the human holds picked up in the hand, and of the end picked for it by key.</summary>
public sealed class SelectedTileOfHuman : ISelectedTileSource
{
    public UiHandKeyboard? Keyboard { get; init; }

    public Tile? SelectedTileInHand => ActorControllerRegistry.Required.MyPlayer?.SelectedTileInHand;

    public TileConnector? ChosenTail => Keyboard?.ChosenTail;
}
