/*
 * Checks the position notation from text to game state. Good texts are applied to a Draw game and
 * compared through Summary, a one-line picture of hands, ends, boneyard, turn, scores and goal.
 * Bad texts must give one exact message, whether the fault lies in the wording or in how the
 * position fits the table.
 */
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Rules.Tests.Positions;

/// <summary>The shared position text, read onto a real game.</summary>
public class PositionTests
{
    /// <summary>
    /// The seed only fixes the deal that the position then replaces. A null player count leaves the
    /// table size to the seats named in the text.
    /// </summary>
    private static GameMode Started(string text, bool spinner = false, int? players = null)
    {
        var game = new GameModeDraw(null) { IsSpinner = spinner };
        game.SetRandom(new Random(3));
        return Position.Parse(text).Start(game, players);
    }

    // hands | ends | spinner | boneyard | turn | first turn | scores | goal
    private static string Summary(GameMode game) =>
        string.Join(" / ", game.Players.Select(p => TileText.Of(p.Hand)))
        + $" | ends {TileText.TailValues(game.Board)} | spinner {(game.Board.Spinner is { } s ? TileText.Of(s) : "-")}"
        + $" | boneyard {TileText.Of(game.Boneyard.Take(4))} ({game.Boneyard.Count}) | turn {game.CurrenPlayerIndex}"
        + $" | first {game.IsFirstTurnOnGame} | score {game.GetTeamScore(0)},{game.GetTeamScore(1)} | goal {game.GoalScores}";

    /// <summary>
    /// Without a boneyard segment, the tiles not placed elsewhere lie there in ascending order:
    /// four placed tiles leave 24. A written boneyard holds just its named tiles, unless "..."
    /// appends the rest: after 4-4 and 0-0 it continues with 0-1, 27 in all when one tile is in a
    /// hand. The bare word "boneyard" leaves it empty.
    /// </summary>
    public static TheoryData<string, bool, string> Readings => new()
    {
        {
            "p0 6-6 5-5 | p1 2-3 | board 2-5 | ends 2,5", false,
            "6-6 5-5 / 2-3 | ends 2,5 | spinner - | boneyard 0-0 0-1 0-2 0-3 (24) | turn 0 | first True | score 0,0 | goal 100"
        },
        {
            // A tile alone goes to the first open end that takes it, and may be named either way round: it keeps the set's way round.
            "board 5-2 3-5 3-3 | p1 1-1 | turn 1 | later | score 10,5 | goal 150", false,
            " / 1-1 | ends 2,3 | spinner - | boneyard 0-0 0-1 0-2 0-3 (24) | turn 1 | first False | score 10,5 | goal 150"
        },
        { "p0 1-2 | boneyard 4-4 0-0 ...", false, "1-2 /  | ends  | spinner - | boneyard 4-4 0-0 0-1 0-2 (27) | turn 0 | first True | score 0,0 | goal 100" },
        { "p0 1-2 | boneyard 4-4 0-0", false, "1-2 /  | ends  | spinner - | boneyard 4-4 0-0 (2) | turn 0 | first True | score 0,0 | goal 100" },
        { "boneyard", false, " /  | ends  | spinner - | boneyard  (0) | turn 0 | first True | score 0,0 | goal 100" },
        {
            "p0 3-5 | board 5-5 L5-6 R5-4 | spinner 5-5 | ends 6,4,5,5", true,
            "3-5 /  | ends 6,4,5,5 | spinner 5-5 | boneyard 0-0 0-1 0-2 0-3 (24) | turn 0 | first True | score 0,0 | goal 100"
        },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Text_BuildsTheGameInThatPosition(string text, bool spinner, string expected)
    {
        GameMode game = Started(text, spinner);

        Assert.Equal(expected, Summary(game));
        // The set's own objects, each in one place only.
        var placed = game.Players.SelectMany(p => p.Hand).Concat(game.Boneyard).Concat(game.Set.Where(t => t.IsOnTable)).ToList();
        Assert.All(placed, tile => Assert.Contains(tile, game.Set));
        // A tile that was both dealt and put on the board, or left in the boneyard as well, would
        // make the distinct count smaller.
        Assert.Equal(placed.Count, placed.Distinct().Count());
    }

    /// <summary>
    /// The highest seat named sets the size, with two as the least: p3 makes a table of four even
    /// though seats 1 and 2 are not written. An explicit count can enlarge it, as with p1 at a
    /// table of four.
    /// </summary>
    [Fact]
    public void TheSeatsWritten_SetTheTable_AndACallerMayAskForMore()
    {
        Assert.Equal(4, Started("p0 1-1 | p3 0-0").Players.Count);
        Assert.Equal(2, Started("p1 0-0").Players.Count);
        Assert.Equal(4, Started("p1 0-0", players: 4).Players.Count);
    }

    /// <summary>
    /// Some rows break the notation itself, such as an unknown segment, a repeated tile or a
    /// missing number. Others read well but do not fit the game: on 2-5 the open ends are 2 and 5,
    /// so 3-4 finds no branch, and seat 3 does not exist at a table of two. "ends" and "spinner" do
    /// not change the board; they state what it must show.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "hand 1-2", "\"hand\" is not a segment: use p0 to p3, board, ends, spinner, boneyard, turn, later, score or goal" },
        { "p0 7-1", "\"7-1\" is not a tile: write it as two values from 0 to 6, such as 2-5" },
        { "board 2-5 R2", "\"2\" is not a tile: write it as two values from 0 to 6, such as 2-5" },
        { "p0 1-2 | p1 2-1", "tile 2-1 is named twice" },
        { "board 3-3 | boneyard 3-3", "tile 3-3 is named twice" },
        { "p4 1-2", "\"4\" is not a seat: use 0 to 3" },
        { "turn x", "\"x\" is not a seat: use 0 to 3" },
        { "turn 1 2", "\"turn\" takes one word, not 2" },
        { "turn 1 | turn 0", "\"turn\" is written twice" },
        { "board 2-5 X5-1", "\"X\" names no branch: use L, R, T or B" },
        { "boneyard ... 1-2", "\"...\" may only end the boneyard" },
        { "score 10", "\"score\" takes 2 numbers such as 10,5, not \"10\"" },
        { "ends 2,a", "\"ends\" takes numbers such as 2,5, not \"2,a\"" },
        { "goal 0", "the goal must be above 0" },
        { "later 1", "\"later\" takes no words" },
        { "board 2-5 R4-1", "board move R4-1 does not fit the board (Tile doesn't have connector with equivalent value for the branch's tail (Tile [2, 5], Tile [1, 4]))" },
        { "board 2-5 3-4", "board move 3-4 does not fit the board (Branch wasn't found!)" },
        { "board 2-5 | ends 2,6", "the board shows the ends 2,5, not 2,6" },
        { "board 2-5 | spinner 5-5", "the board's spinner is -, not 5-5" },
        { "p3 1-2 | p1 0-0", "seat 3 is not at this table of 2" },
        { "turn 2", "seat 2 is not at this table of 2" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void BadText_OrTextThatDoesNotFitTheGame_SaysWhatIsWrong(string text, string problem)
    {
        // Parsing and applying share one lambda, so a row passes at whichever of the two steps
        // reports the fault.
        var error = Assert.Throws<PositionFormatException>(() =>
        {
            var game = new GameModeBlock(null);
            // Two seats are fixed here, which is what puts seats 2 and 3 outside the table in the
            // last rows.
            game.StartGameMode(100, 2);
            Position.Parse(text).ApplyTo(game);
        });

        // Both kinds of fault quote the whole text first, so the failing position can be found
        // from the message alone.
        Assert.Equal($"Position \"{text}\": {problem}.", error.Message);
    }

    /// <summary>
    /// ApplyTo does not deal by itself. It moves tiles of an existing set, so an unstarted game is
    /// refused with a message instead of failing on missing tiles.
    /// </summary>
    [Fact]
    public void APositionOnAGameNotYetDealt_AsksForTheDealFirst()
    {
        var error = Assert.Throws<PositionFormatException>(() => Position.Parse("p0 1-2").ApplyTo(new GameModeBlock(null)));

        Assert.Equal("Position \"p0 1-2\": the game has no set yet: start it before applying a position.", error.Message);
    }
}
