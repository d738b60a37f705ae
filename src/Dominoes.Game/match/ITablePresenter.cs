using System.Numerics;
using DominoLogic;

namespace Dominoes.Game.Match;

/// <summary>
/// The table as the game controller drives it: one view per tile of the set, laid out from the centre
/// tile, with the camera refitted after every placement. Kept behind this interface so a match also runs
/// with no table at all (tests, the simulator).
/// </summary>
public interface ITablePresenter
{
    /// <summary>Forgets every tile view (the tile view registry's Clear).</summary>
    void ClearTileViews();

    /// <summary>Registers the view of one tile of the set.</summary>
    void AddTileView(Tile tile);

    /// <summary>Re-links every view outward from the centre tile, then refits the camera to the board.</summary>
    void OrganizeTable(Tile centric);

    void MakeSpinner(Tile tile);

    /// <summary>Plays the scoring animation of a counted tile; <paramref name="isPlayerTeam"/> picks its colour.</summary>
    void OnScoring(Tile tile, bool isPlayerTeam);

    /// <summary>Where the tile's view lies on the table, in world units (x and y).</summary>
    Vector2 GetTileViewPosition(Tile tile);
}
