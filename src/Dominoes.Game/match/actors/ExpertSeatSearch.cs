using System.Runtime.ExceptionServices;
using Dominoes.Game.Ai.Expert;
using DominoLogic;

namespace Dominoes.Game.Match.Actors;

/// <summary>
/// An Expert seat's search beside the frame loop, as the hint runs its own: prepared on the frame thread from the
/// live game (the search keeps copies of all it reads), solved on a task, and answered only while the game still
/// stands where it was asked.
/// </summary>
public sealed class ExpertSeatSearch
{
    private Task<ExpertMove>? _task;
    private TurnStamp _askedAt;

    /// <summary>A search runs; a new one must wait for it, as both would draw from the seat's one random source.</summary>
    public bool IsSearching => _task is { IsCompleted: false };

    public void Start(GameMode mode, Player player, ExpertSetting setting)
    {
        if (IsSearching)
            throw new InvalidOperationException("An Expert seat asked for a second move while its search still runs.");
        var search = ExpertSearch.Prepare(mode, player, setting.DrawsFromBoneyard, setting.Knowledge);
        var random = setting.Random;
        var budget = setting.Budget;
        _askedAt = TurnStamp.Of(mode, player);
        _task = Task.Run(() => search.Moves[search.Solve(random, budget)]);
    }

    /// <summary>
    /// The move, once the search has ended and only when the game is at the turn it was asked for; an answer for
    /// another moment is dropped. A failed search fails here, on the frame thread, as a decision made there would.
    /// </summary>
    public bool TryTakeAnswer(GameMode mode, Player player, out ExpertMove move)
    {
        move = default;
        if (_task is not { IsCompleted: true } done)
            return false;
        _task = null;
        if (done.Exception is { } failure)
            ExceptionDispatchInfo.Throw(failure.InnerException ?? failure);
        if (_askedAt != TurnStamp.Of(mode, player))
            return false;
        move = done.Result;
        return true;
    }

    /// <summary>Which turn of which hand it is, as far as a move can tell: a move found for one means nothing in another.</summary>
    private readonly record struct TurnStamp(GameMode Mode, Board? Board, Player Player, int CurrentPlayer, int TilesOnBoard, int HandSize, int Boneyard)
    {
        public static TurnStamp Of(GameMode mode, Player player) =>
            new(mode, mode.Board, player, mode.CurrenPlayerIndex, mode.Board?.TilesOnBoard ?? 0, player.Hand.Count, mode.Boneyard?.Count ?? 0);
    }
}
