using DominoLogic;

namespace Dominoes.TestSupport;

/// <summary>
/// A game position written as text, read by <see cref="Parse"/> and laid onto the rules' own objects by
/// <see cref="ApplyTo"/> or <see cref="Start{T}"/>. For example:
/// <code>p0 6-6 5-5 1-2 | p1 3-4 | board 2-5 R5-3 | ends 2,3 | boneyard 0-0 1-1 ... | turn 1 | later | score 10,5</code>
/// <para>Segments are separated by "|", each a keyword and its words, in any order, each at most once:</para>
/// <list type="bullet">
/// <item><c>p0</c> … <c>p3</c> then tiles: that seat's hand, in that order. Seats not written hold nothing; seat 0
/// is the human's in the game.</item>
/// <item><c>board</c> then moves, in the order they were played: a tile alone opens the board, or goes to the first
/// open end that takes it; a tile after a branch's initial (<c>L</c>, <c>R</c>, <c>T</c>, <c>B</c>, as in <c>R5-3</c>)
/// goes to that branch. The first double becomes the spinner where the variant has one.</item>
/// <item><c>ends</c> then values such as <c>2,3</c>: the open ends the board must show, in branch order (a check of
/// the reader's picture, not a setting).</item>
/// <item><c>spinner</c> then a tile, or <c>-</c> for none: the spinner the board must have (a check too).</item>
/// <item><c>boneyard</c> then tiles: the boneyard, head first, holding just those tiles; a last word <c>...</c> puts
/// every tile named nowhere after them, in set order. Without the segment every tile named nowhere is in the
/// boneyard in set order, as after <c>boneyard ...</c>.</item>
/// <item><c>turn</c> then a seat: whose turn it is; seat 0 without it.</item>
/// <item><c>later</c>: the game's first turn is over, so an empty board takes any tile.</item>
/// <item><c>score</c> then the two teams' points such as <c>10,5</c> (team 0 is seats 0 and 2).</item>
/// <item><c>goal</c> then points: the score that wins the game.</item>
/// </list>
/// <para>A tile is two values from 0 to 6 such as <c>2-5</c>, named either way round; it means the dealt set's own
/// object, and may be named only once in the whole text. Bad text, and text that does not fit the game (a seat it
/// lacks, a tile no end takes, ends other than those written) raise a <see cref="PositionFormatException"/> that
/// quotes the text and says what is wrong.</para>
/// </summary>
public sealed class Position
{
    public const int MaxSeats = 4;

    private const string Rest = "...";

    private readonly string _text;
    private readonly SortedDictionary<int, string[]> _hands = [];
    private string[] _board = [];
    private int[]? _ends;
    private string? _spinner;
    private string[]? _boneyard;
    private bool _boneyardTakesRest;
    private int _turn;
    private bool _later;
    private int[]? _scores;

    private Position(string text) => _text = text;

    /// <summary>The seats the text writes: one more than the highest written, at least two.</summary>
    public int Seats => Math.Max(2, _hands.Count == 0 ? 0 : _hands.Keys.Max() + 1);

    public int? Goal { get; private set; }

    public int Turn => _turn;

    public static Position Parse(string text)
    {
        var position = new Position(text);
        var seen = new HashSet<string>();
        var named = new HashSet<(int, int)>();
        foreach (string segment in text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            string[] words = TileText.Words(segment);
            string keyword = words[0];
            string[] rest = words[1..];
            if (!seen.Add(keyword))
            {
                throw position.Error($"\"{keyword}\" is written twice");
            }

            position.Read(keyword, rest, named);
        }

        return position;
    }

    /// <summary>Starts <paramref name="mode"/> (its deal is then replaced) with the text's seats and goal, and applies the position.</summary>
    public T Start<T>(T mode, int? seats = null, int goal = 100)
        where T : GameMode
    {
        mode.StartGameMode(Goal ?? goal, seats ?? Seats);
        ApplyTo(mode);
        return mode;
    }

    /// <summary>Rearranges a dealt game into this position: hands, a new board, boneyard, turn and scores.</summary>
    public void ApplyTo(GameLogic game)
    {
        if (game.Set.Count == 0)
        {
            throw Error("the game has no set yet: start it before applying a position");
        }

        foreach (int seat in _hands.Keys.Append(_turn))
        {
            if (seat >= game.Players.Count)
            {
                throw Error($"seat {seat} is not at this table of {game.Players.Count}");
            }
        }

        var unused = new List<Tile>(game.Set);
        Tile Take(string name)
        {
            Tile tile = TileText.Find(game, name);
            unused.Remove(tile);
            return tile;
        }

        foreach (Player player in game.Players)
        {
            player.SetNewHand([]);
        }

        var newBoard = new DominoLogic.Board(game.Handler) { IsSpinnerAllowed = game.IsSpinnerAllowed };
        Members.Set(game, nameof(GameLogic.Board), newBoard);
        foreach (string move in _board)
        {
            try
            {
                TileText.Place(newBoard, move, Take);
            }
            catch (GameLogicException error)
            {
                throw Error($"board move {move} does not fit the board ({error.Message})");
            }
        }

        CheckBoard(newBoard);
        foreach ((int seat, string[] tiles) in _hands)
        {
            game.Players[seat].SetNewHand(tiles.Select(Take).ToList());
        }

        List<Tile> pile = _boneyard == null ? unused : [.. _boneyard.Select(Take), .. _boneyardTakesRest ? unused : []];
        game.Boneyard.Clear();
        game.Boneyard.AddRange(pile);
        Members.Set(game, nameof(GameLogic.CurrenPlayerIndex), _turn);
        if (_later)
        {
            Members.Set(game, nameof(GameLogic.IsFirstTurnOnGame), false);
        }

        if (_scores != null)
        {
            game.TeamScore.Clear();
            game.TeamScore[0] = _scores[0];
            game.TeamScore[1] = _scores[1];
        }

        if (Goal is { } goal)
        {
            Members.Set(game, nameof(GameLogic.GoalScores), goal);
        }
    }

    public override string ToString() => _text;

    private void Read(string keyword, string[] words, HashSet<(int, int)> named)
    {
        switch (keyword)
        {
            case "board":
                foreach (string move in words)
                {
                    Name(char.IsDigit(move[0]) ? move : Branch(move), named);
                }

                _board = words;
                break;
            case "ends":
                _ends = Numbers(keyword, words, count: null);
                break;
            case "spinner":
                _spinner = Single(keyword, words);
                if (_spinner != "-")
                {
                    TileText.ValuesOf(_spinner);
                }

                break;
            case "boneyard":
                _boneyardTakesRest = words.Length > 0 && words[^1] == Rest;
                _boneyard = _boneyardTakesRest ? words[..^1] : words;
                foreach (string name in _boneyard)
                {
                    Name(name == Rest ? throw Error($"\"{Rest}\" may only end the boneyard") : name, named);
                }

                break;
            case "turn":
                _turn = Seat(Single(keyword, words));
                break;
            case "later":
                if (words.Length > 0)
                {
                    throw Error("\"later\" takes no words");
                }

                _later = true;
                break;
            case "score":
                _scores = Numbers(keyword, words, count: 2);
                break;
            case "goal":
                Goal = Numbers(keyword, words, count: 1)[0] is > 0 and var goal ? goal : throw Error("the goal must be above 0");
                break;
            case ['p', .. string seatText]:
                int seat = Seat(seatText);
                foreach (string name in words)
                {
                    Name(name, named);
                }

                _hands[seat] = words;
                break;
            default:
                throw Error($"\"{keyword}\" is not a segment: use p0 to p3, board, ends, spinner, boneyard, turn, later, score or goal");
        }
    }

    private void CheckBoard(DominoLogic.Board placed)
    {
        if (_ends != null && !placed.GetTailConnectorValues().SequenceEqual(_ends))
        {
            throw Error($"the board shows the ends {TileText.TailValues(placed)}, not {string.Join(",", _ends)}");
        }

        if (_spinner == null)
        {
            return;
        }

        string shown = placed.Spinner == null ? "-" : TileText.Of(placed.Spinner);
        bool same = _spinner == "-" ? placed.Spinner == null : placed.Spinner != null && Same(_spinner, placed.Spinner);
        if (!same)
        {
            throw Error($"the board's spinner is {shown}, not {_spinner}");
        }
    }

    private static bool Same(string name, Tile tile)
    {
        (int a, int b) = TileText.ValuesOf(name);
        int first = tile.GetConnector(0).Value;
        int second = tile.GetConnector(1).Value;
        return (first == a && second == b) || (first == b && second == a);
    }

    private string Branch(string move)
    {
        Wrapped(() => TileText.BranchOf(move[0]));
        return move[1..];
    }

    private void Name(string name, HashSet<(int, int)> named)
    {
        (int a, int b) = Wrapped(() => TileText.ValuesOf(name));
        if (!named.Add((Math.Min(a, b), Math.Max(a, b))))
        {
            throw Error($"tile {name} is named twice");
        }
    }

    private int Seat(string word) =>
        int.TryParse(word, System.Globalization.NumberStyles.None, null, out int seat) && seat < MaxSeats
            ? seat
            : throw Error($"\"{word}\" is not a seat: use 0 to {MaxSeats - 1}");

    private string Single(string keyword, string[] words) =>
        words.Length == 1 ? words[0] : throw Error($"\"{keyword}\" takes one word, not {words.Length}");

    private int[] Numbers(string keyword, string[] words, int? count)
    {
        string[] parts = string.Join(",", words).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        int[] values = parts.Select(part => int.TryParse(part, System.Globalization.NumberStyles.None, null, out int value) ? value : -1).ToArray();
        if (values.Length == 0 || values.Contains(-1) || (count is { } wanted && values.Length != wanted))
        {
            string shape = count == 1 ? "a number" : count is { } n ? $"{n} numbers such as 10,5" : "numbers such as 2,5";
            throw Error($"\"{keyword}\" takes {shape}, not \"{string.Join(" ", words)}\"");
        }

        return values;
    }

    private T Wrapped<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (PositionFormatException error)
        {
            throw Error(error.Message);
        }
    }

    private PositionFormatException Error(string problem) => new($"Position \"{_text}\": {problem}.");
}
