/*
 * Implements the rules' callbacks with empty bodies, so that BoardText can drive a real Board with
 * no views attached and LayoutSweepHandler can override just the few it reacts to.
 */
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

/// <summary>Hears the rules and does nothing, so boards are built through the real placement code.</summary>
public class NullGameHandler : IGameLogicHandler
{
    /// <summary>
    /// Virtual, so a derived handler replaces single callbacks and the rest stay silent.
    /// </summary>
    public virtual void OnMatchStart() { }
    public virtual void OnMatchFinish(int betterTeam) { }
    public virtual void OnGameFinish(int winningTeam, GameFinishedReason reason) { }
    public virtual void OnTakeTileFromHand(Player player, Tile tile) { }
    public virtual void OnTakeTileFromBoneyard(Player player, Tile tile) { }
    public virtual void OnPutTileOnBoard(Tile tile) { }
    public virtual void OnTileBecomesSpinner(Tile tile) { }
    public virtual void OnNextTurn(Player? previous, Player next) { }
    public virtual void OnTurnScore(int team, IReadOnlyList<Tile> contributedTiles, int score) { }
}
