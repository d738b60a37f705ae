using DominoLogic;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// What every seat at the table has seen of the others in this hand: the numbers a seat cannot hold. A seat that
/// passes on ends 3 and 5 holds no 3 and no 5. A seat that draws held none of the ends' numbers, but the tiles it
/// drew may carry any number that was not an end, so a draw replaces what was known of it by the ends at that
/// moment. It also keeps the tiles each seat played since its last draw, with the table each was played on, so a
/// search can ask which hidden hands would have made those plays. Only public moves feed it; it never looks into a hand.
/// </summary>
public sealed class TableKnowledge
{
    public const int MaxSeats = 4;

    private readonly byte[] _voids = new byte[MaxSeats];
    private readonly List<ObservedPlay> _plays = [];

    /// <summary>The numbers <paramref name="seat"/> is known not to hold, as bits 0–6.</summary>
    public int VoidsOf(int seat) => _voids[seat];

    /// <summary>A new hand was dealt (or a saved one resumed, whose history is lost).</summary>
    public void Reset()
    {
        Array.Clear(_voids);
        _plays.Clear();
    }

    /// <summary>Plays on a started board, oldest first, each by a seat that has not drawn since.</summary>
    public IReadOnlyList<ObservedPlay> Plays => _plays;

    public void SeatPassed(int seat, Board board) => _voids[seat] |= EndValues(board);

    // A draw adds tiles nobody saw, so the seat's hand at its earlier plays can no longer be rebuilt.
    public void SeatDrew(int seat, Board board)
    {
        _voids[seat] = EndValues(board);
        _plays.RemoveAll(play => play.Seat == seat);
    }

    /// <summary>Called before <paramref name="tile"/> leaves the hand; an opening play follows other rules and is not kept.</summary>
    public void SeatPlays(GameMode mode, int seat, Tile tile)
    {
        if (mode.Board.Branches.Count > 0)
            _plays.Add(new ObservedPlay(seat, PlayoutStateReader.ReadTableOnly(mode), TileIndex.Of(tile)));
    }

    private static byte EndValues(Board board)
    {
        int mask = 0;
        foreach (var branch in board.Branches)
            mask |= 1 << branch.Tail.Value;
        return (byte)mask;
    }
}
