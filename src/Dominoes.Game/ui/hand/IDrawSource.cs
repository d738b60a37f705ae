using DominoLogic;

namespace Dominoes.Game.Ui.Hand;

/// <summary>What the hand's keyboard draws from (the boneyard), so the hand need not know the boneyard panel.</summary>
public interface IDrawSource
{
    /// <summary>The first tile the human may draw now; none when drawing is not allowed.</summary>
    Tile? FirstDrawableTile();

    /// <summary>The human asks to draw this tile; ignored unless the human may draw it now.</summary>
    void OnDropTile(Tile tile);
}
