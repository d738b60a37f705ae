/*
 * Stands in for the visible table and keeps the calls in plain lists, so a test can check what was
 * asked for and choose where tiles lie.
 */
using System.Numerics;
using Dominoes.Game.Match;
using DominoLogic;

namespace Dominoes.Game.Tests.Match.Support;

/// <summary>A table that only records what the controller asked of it; tiles lie where the test puts them.</summary>
internal sealed class FakeTable : ITablePresenter
{
    public List<string> Calls { get; } = [];

    public List<Tile> Views { get; } = [];

    public List<(Tile Tile, bool IsPlayerTeam)> Scored { get; } = [];

    /// <summary>
    /// Keyed by object identity, so a position belongs to one tile instance and not to another that
    /// compares equal.
    /// </summary>
    public Dictionary<Tile, Vector2> Positions { get; } = new(ReferenceEqualityComparer.Instance);

    public void ClearTileViews()
    {
        Views.Clear();
        Calls.Add("clear");
    }

    public void AddTileView(Tile tile) => Views.Add(tile);

    public void OrganizeTable(Tile centric) => Calls.Add("organize " + centric);

    public void MakeSpinner(Tile tile) => Calls.Add("spinner " + tile);

    public void OnScoring(Tile tile, bool isPlayerTeam) => Scored.Add((tile, isPlayerTeam));

    /// <summary>
    /// A tile without a set position is reported at (0, 0).
    /// </summary>
    public Vector2 GetTileViewPosition(Tile tile) => Positions.GetValueOrDefault(tile);
}
