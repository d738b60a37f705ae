using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Match;

/// <summary>
/// Writes every move of the running hand into the variant's stored history as the rules report it, so the history
/// is saved with the game at every save and a resumed hand still has it. A pass is told apart from a play by the
/// turn ending without a tile placed.
/// </summary>
public sealed class HandHistoryRecorder
{
    private GameStateMode? _state;
    private GameMode? _game;
    private bool _turnPlayed;

    /// <summary>A hand was dealt: its history starts empty, from a copy of the game as dealt.</summary>
    public void BeginHand(GameStateMode state, GameMode game)
    {
        Attach(state, game);
        state.BeginHistory(HandReplay.Copy(game));
    }

    /// <summary>A saved hand was resumed; one saved without a history (an older save, or one found wrong) starts its history here.</summary>
    public void ResumeHand(GameStateMode state, GameMode game)
    {
        Attach(state, game);
        if (state.History is null || state.HistoryStart is null)
            state.BeginHistory(HandReplay.Copy(game));
    }

    public void TilePlaced(Tile tile)
    {
        if (!Recording(out var moves, out var game)) return;
        _turnPlayed = true;
        moves.Add(HandMove.PlayOf(game.CurrenPlayerIndex, tile, game.Board.TilesOnBoard == 1 ? null : EndTakenBy(game.Board, tile)));
    }

    public void TileDrawn(Tile tile)
    {
        if (Recording(out var moves, out var game)) moves.Add(HandMove.DrawOf(game.CurrenPlayerIndex, tile));
    }

    /// <summary>The play just recorded scored <paramref name="points"/> for its team.</summary>
    public void Scored(int points)
    {
        if (Recording(out var moves, out _) && moves.Count > 0 && moves[^1].IsPlay) moves[^1].Score += points;
    }

    /// <summary>A turn ended, or the hand did, with the seat that had it; without a tile placed it was a pass.</summary>
    public void TurnEnded(int seat)
    {
        if (!_turnPlayed && Recording(out var moves, out _)) moves.Add(HandMove.PassOf(seat));
        _turnPlayed = false;
    }

    private void Attach(GameStateMode state, GameMode game)
    {
        _state = state;
        _game = game;
        _turnPlayed = false;
    }

    private bool Recording(out List<HandMove> moves, out GameMode game)
    {
        moves = _state?.History!;
        game = _game!;
        return moves is not null && game is not null;
    }

    // The end a tile went to is the one whose open end now lies on it: a spinner's sides open on the spinner itself.
    private static BranchType? EndTakenBy(Board board, Tile tile)
    {
        foreach (Branch branch in board.Branches)
        {
            if (ReferenceEquals(branch.Tail.Parent, tile)) return branch.Type;
        }
        return null;
    }
}
