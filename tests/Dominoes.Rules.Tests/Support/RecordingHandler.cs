/*
 * Turns each rules callback into a line of text, so that a test can compare a whole sequence of
 * events with plain strings. Every callback ends in Record, which stores the line and then runs
 * the optional check.
 */
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Rules.Tests.Support;

/// <summary>Writes every callback as a short line, e.g. "put 2-5" or "next 0->1", and can run a check after each.</summary>
public sealed class RecordingHandler : IGameLogicHandler
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Seats are looked up here; while it is null they are written as "?".
    /// </summary>
    public GameLogic? Game { get; set; }

    public Action<string>? AfterEachCall { get; set; }

    public List<Tile> LastTurnScoreTiles { get; private set; } = [];

    public void OnMatchStart() => Record("match start");

    public void OnMatchFinish(int betterTeam) => Record($"match finish {betterTeam}");

    public void OnGameFinish(int winningTeam, GameFinishedReason reason) => Record($"game finish {winningTeam} {reason}");

    public void OnTakeTileFromHand(Player player, Tile tile) => Record($"from hand {Seat(player)} {TileText.Of(tile)}");

    public void OnTakeTileFromBoneyard(Player player, Tile tile) => Record($"draw {Seat(player)} {TileText.Of(tile)}");

    public void OnPutTileOnBoard(Tile tile) => Record($"put {TileText.Of(tile)}");

    public void OnTileBecomesSpinner(Tile tile) => Record($"spinner {TileText.Of(tile)}");

    public void OnNextTurn(Player? previous, Player next) =>
        Record($"next {(previous == null ? "none" : Seat(previous))}->{Seat(next)}");

    public void OnTurnScore(int team, IReadOnlyList<Tile> contributedTiles, int score)
    {
        // Copied before the line is recorded, so the check already sees these tiles and later
        // changes to the caller's list do not reach them.
        LastTurnScoreTiles = [.. contributedTiles];
        Record($"score {team} {score}");
    }

    private string Seat(Player player) => Game == null ? "?" : Game.Players.IndexOf(player).ToString();

    private void Record(string call)
    {
        Calls.Add(call);
        // Runs inside the game's own callback, after the line is stored, so an exception thrown by
        // the check surfaces in the middle of the action.
        AfterEachCall?.Invoke(call);
    }
}
