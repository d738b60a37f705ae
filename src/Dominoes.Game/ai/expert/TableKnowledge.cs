using DominoLogic;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// What every seat at the table has seen of the others in this hand: the numbers a seat cannot hold. A seat that
/// passes on ends 3 and 5 holds no 3 and no 5. A seat that draws held none of the ends' numbers, but the tiles it
/// drew may carry any number that was not an end, so a draw replaces what was known of it by the ends at that
/// moment. Only public moves feed it; it never looks into a hand.
/// </summary>
public sealed class TableKnowledge
{
    public const int MaxSeats = 4;

    private readonly byte[] _voids = new byte[MaxSeats];

    /// <summary>The numbers <paramref name="seat"/> is known not to hold, as bits 0–6.</summary>
    public int VoidsOf(int seat) => _voids[seat];

    /// <summary>A new hand was dealt (or a saved one resumed, whose history is lost).</summary>
    public void Reset() => Array.Clear(_voids);

    public void SeatPassed(int seat, Board board) => _voids[seat] |= EndValues(board);

    public void SeatDrew(int seat, Board board) => _voids[seat] = EndValues(board);

    private static byte EndValues(Board board)
    {
        int mask = 0;
        foreach (var branch in board.Branches)
            mask |= 1 << branch.Tail.Value;
        return (byte)mask;
    }
}
