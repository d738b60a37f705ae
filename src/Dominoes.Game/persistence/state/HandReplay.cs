using DominoLogic;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// Plays a hand's history again on a copy of the game where it began, through the rules themselves, so every step
/// is a real position (the review shows it, the Expert judges from it) and a history the rules refuse is found out.
/// </summary>
public sealed class HandReplay
{
    private readonly IReadOnlyList<HandMove> _moves;

    private HandReplay(GameMode game, IReadOnlyList<HandMove> moves)
    {
        Game = game;
        _moves = moves;
    }

    /// <summary>The copy being replayed; after <see cref="Step"/> it stands just after the move.</summary>
    public GameMode Game { get; }

    /// <summary>How many moves have been replayed.</summary>
    public int Done { get; private set; }

    public bool IsOver => Done >= _moves.Count;

    public HandMove Next => _moves[Done];

    /// <summary>A replay from a fresh copy of <paramref name="start"/>, which itself is never changed.</summary>
    public static HandReplay From(GameMode start, IReadOnlyList<HandMove> moves) => new(Copy(start), moves);

    /// <summary>An independent copy of a game through its stored form: no tile, player or board is shared.</summary>
    public static GameMode Copy(GameMode game) =>
        DataCache.Serializer.Copy(game)
        ?? throw new InvalidOperationException("A game copied through its stored form came back empty.");

    /// <summary>Applies the next move; a <see cref="GameLogicException"/> or <see cref="InvalidDataException"/> when it cannot be made.</summary>
    public void Step()
    {
        Apply(Game, Next);
        Done++;
    }

    /// <summary>Replays up to <paramref name="count"/> moves.</summary>
    public void StepTo(int count)
    {
        while (Done < count && !IsOver) Step();
    }

    public static void Apply(GameMode game, HandMove move)
    {
        if (!game.IsMatchInProgress) throw new InvalidDataException("a move after the hand was over");
        if (move.Seat != game.CurrenPlayerIndex) throw new InvalidDataException($"seat {move.Seat} moved in seat {game.CurrenPlayerIndex}'s turn");
        Player player = game.GetCurrentPlayer();
        switch (move.Kind)
        {
            case HandMoveKind.Play:
                game.PlayTurn(TailOf(game.Board, move.End), Find(player.Hand, move, "hand"));
                break;
            case HandMoveKind.Draw:
                game.TakeTileFromBoneyard(Find(game.Boneyard, move, "boneyard"));
                break;
            case HandMoveKind.Pass:
                game.PassTurn();
                break;
            default:
                throw new InvalidDataException($"a move of kind \"{move.Kind}\"");
        }
    }

    /// <summary>The open end of that direction; none on an empty board, where the opening tile needs none.</summary>
    public static TileConnector? TailOf(Board board, BranchType? end)
    {
        if (board.IsBoardEmpty()) return null;
        foreach (Branch branch in board.Branches)
        {
            if (branch.Type == end) return branch.Tail;
        }
        throw new InvalidDataException($"no open end {end?.ToString() ?? "given"}");
    }

    /// <summary>The direction of the open end <paramref name="tail"/>; none when it is no open end.</summary>
    public static BranchType? EndOf(Board board, TileConnector? tail)
    {
        foreach (Branch branch in board.Branches)
        {
            if (ReferenceEquals(branch.Tail, tail)) return branch.Type;
        }
        return null;
    }

    private static Tile Find(List<Tile> tiles, HandMove move, string where)
    {
        foreach (Tile tile in tiles)
        {
            if (move.Names(tile)) return tile;
        }
        throw new InvalidDataException($"{move.Tile ?? "no tile"} is not in the {where}");
    }
}
