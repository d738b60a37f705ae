/*
 * Keeps the outcome of one game as the rules engine reports it through IGameLogicHandler; the
 * headless runner gives each game a new recorder, plays turns until IsGameFinished, then copies
 * the values into its result.
 */
using DominoLogic;

namespace Dominoes.Game.Ai.Simulation;

/// <summary>Hears a simulated game only for what the result needs: hands started and how the game ended.</summary>
public sealed class GameEndRecorder : IGameLogicHandler
{
    public int MatchesStarted { get; private set; }

    /// <summary>
    /// Stays -1 until OnGameFinish stores a team, and IsGameFinished tests just that, so team
    /// numbers must be 0 or above.
    /// </summary>
    public int WinningTeam { get; private set; } = -1;

    public GameFinishedReason Reason { get; private set; }

    public bool IsGameFinished => WinningTeam >= 0;

    public void OnMatchStart() => MatchesStarted++;

    public void OnGameFinish(int winningTeam, GameFinishedReason reason)
    {
        WinningTeam = winningTeam;
        Reason = reason;
    }

    public void OnMatchFinish(int betterTeam)
    {
    }

    public void OnTakeTileFromHand(Player player, Tile tile)
    {
    }

    public void OnTakeTileFromBoneyard(Player player, Tile tile)
    {
    }

    public void OnPutTileOnBoard(Tile tile)
    {
    }

    public void OnTileBecomesSpinner(Tile tile)
    {
    }

    public void OnNextTurn(Player? previous, Player next)
    {
    }

    public void OnTurnScore(int team, IReadOnlyList<Tile> contributedTiles, int score)
    {
    }
}
