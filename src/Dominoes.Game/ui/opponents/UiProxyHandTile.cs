using Dominoes.Engine.Core;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.Opponents;

/// <summary>One face-down tile of an opponent's row. It stands for a tile of the hand without ever showing it.</summary>
public sealed class UiProxyHandTile : Component, ISetData<Tile>
{
    public Tile? Tile { get; private set; }

    public void SetData(Tile? item) => Tile = item;
}
