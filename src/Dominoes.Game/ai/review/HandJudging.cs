using System.Collections.Concurrent;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Ai.Review;

/// <summary>
/// Judges every play of one seat in a hand's history, move by move, on a copy of the hand: made on the frame
/// thread, run on any other. Each judgement is handed back as it is made, so the review shows progress and a
/// judging cut short keeps what it finished. Moves already judged are not judged again.
/// </summary>
public sealed class HandJudging
{
    private readonly GameMode _start;
    private readonly List<HandMove> _moves;
    private readonly int _seat;
    private readonly bool _drawsFromBoneyard;
    private readonly ExpertBudget _budget;
    private readonly ConcurrentQueue<(int Move, MoveJudgement Judgement)> _finished = new();
    private int _done;

    /// <summary>Copies what it needs of <paramref name="state"/>'s history; call on the frame thread.</summary>
    public HandJudging(GameStateMode state, int seat, bool drawsFromBoneyard, ExpertBudget budget)
    {
        var start = state.HistoryStart ?? throw new InvalidOperationException("There is no hand history to judge.");
        _start = HandReplay.Copy(start);
        _moves = [.. (state.History ?? []).Select(m => new HandMove { Seat = m.Seat, Kind = m.Kind, Tile = m.Tile, End = m.End, Judgement = m.Judgement })];
        _seat = seat;
        _drawsFromBoneyard = drawsFromBoneyard;
        _budget = budget;
        Total = _moves.Count(ToJudge);
    }

    /// <summary>Plays still to judge when the judging was made.</summary>
    public int Total { get; }

    public int Done => Volatile.Read(ref _done);

    public bool IsFinished => Done >= Total;

    /// <summary>Judgements made since the last call: the index of the move in the history and its judgement.</summary>
    public IEnumerable<(int Move, MoveJudgement Judgement)> TakeFinished()
    {
        while (_finished.TryDequeue(out var item)) yield return item;
    }

    /// <summary>Replays the hand and judges each play of the seat in turn; stops early when asked.</summary>
    public void Run(CancellationToken cancel)
    {
        foreach (var stop in HandWalk.Walk(_start, _moves))
        {
            if (cancel.IsCancellationRequested) return;
            if (!ToJudge(stop.Move)) continue;
            _finished.Enqueue((stop.Index, JudgeAt(stop)));
            Interlocked.Increment(ref _done);
        }
    }

    private bool ToJudge(HandMove move) => move.Seat == _seat && move.IsPlay && move.Judgement is null;

    private MoveJudgement JudgeAt(HandWalk.Stop stop)
    {
        GameMode game = stop.Before;
        Tile tile = game.GetCurrentPlayer().Hand.First(stop.Move.Names);
        TileConnector? tail = HandReplay.TailOf(game.Board, stop.Move.End);
        return MoveJudge.Judge(game, _seat, stop.Knowledge, _drawsFromBoneyard, tile, tail, RandomFor(stop.Index), _budget);
    }

    /// <summary>Seeded by the move's place in the hand, so judging a hand again gives the same judgements.</summary>
    public static Random RandomFor(int moveIndex) => new(unchecked((moveIndex * 7919) + 17));
}
