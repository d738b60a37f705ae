using System.Runtime.Serialization;
using DominoLogic;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// One move of a hand as the history keeps it: who moved, what, where, what it scored, and once judged, what the
/// Expert would have done from the same seat and what the difference cost.
/// </summary>
public sealed class HandMove
{
    [DataMember(Name = "seat")]
    public int Seat { get; set; }

    /// <summary>One of <see cref="HandMoveKind"/>.</summary>
    [DataMember(Name = "kind")]
    public string Kind { get; set; } = HandMoveKind.Pass;

    /// <summary>The tile played or drawn, as "a|b" in the order of its ends; none for a pass.</summary>
    [DataMember(Name = "tile")]
    public string? Tile { get; set; }

    /// <summary>The open end a play went to; none for the tile that opened the board.</summary>
    [DataMember(Name = "end")]
    public BranchType? End { get; set; }

    /// <summary>Points the move scored for the seat's team.</summary>
    [DataMember(Name = "score")]
    public int Score { get; set; }

    /// <summary>Set once the move has been judged; the judgement below is then the cached one.</summary>
    [DataMember(Name = "judgement")]
    public MoveJudgement? Judgement { get; set; }

    public static HandMove PlayOf(int seat, Tile tile, BranchType? end) =>
        new() { Seat = seat, Kind = HandMoveKind.Play, Tile = TileName(tile), End = end };

    public static HandMove DrawOf(int seat, Tile tile) => new() { Seat = seat, Kind = HandMoveKind.Draw, Tile = TileName(tile) };

    public static HandMove PassOf(int seat) => new() { Seat = seat, Kind = HandMoveKind.Pass };

    public bool IsPlay => Kind == HandMoveKind.Play;

    public static string TileName(Tile tile) => $"{tile.GetConnector(0).Value}|{tile.GetConnector(1).Value}";

    /// <summary>The two values of a stored tile name; false for anything else.</summary>
    public static bool TryReadTile(string? name, out int first, out int second)
    {
        first = second = -1;
        if (name is not { Length: 3 } || name[1] != '|') return false;
        first = name[0] - '0';
        second = name[2] - '0';
        return first is >= DominoLogic.Tile.MinDots and <= DominoLogic.Tile.MaxDots && second is >= DominoLogic.Tile.MinDots and <= DominoLogic.Tile.MaxDots;
    }

    /// <summary>Whether <paramref name="tile"/> is the tile this move names, either way round.</summary>
    public bool Names(Tile tile)
    {
        if (!TryReadTile(Tile, out int a, out int b)) return false;
        int first = tile.GetConnector(0).Value, second = tile.GetConnector(1).Value;
        return (first == a && second == b) || (first == b && second == a);
    }
}
