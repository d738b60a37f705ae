/*
 * Tests the flow of a game around the board: dealing, playable tiles, playing, drawing, ending
 * turns, matches and games, and the errors for calls out of order. NewGame creates a seeded
 * BareGame whose first match has already been dealt. Many tests then replace that deal with a
 * position written as text, such as "p0 5-1 | board 3-5 | later", and act on it. Results are
 * compared as tile text, as flags, and as the calls that the shared RecordingHandler noted, which
 * tests clear once their setup is done.
 */
using Dominoes.Rules.Tests.Support;
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Rules.Tests.Game;

public class GameLogicTests
{
    private readonly RecordingHandler _handler = new();

    /// <summary>
    /// Create deals and starts the first match at once, so the random source and the handler's Game
    /// have to be set before it. The same seed gives the same deal.
    /// </summary>
    private BareGame NewGame(int players, int tilesPerPlayer = 7, bool spinner = false, int seed = 1)
    {
        var game = new BareGame(_handler);
        game.SetRandom(new Random(seed));
        _handler.Game = game;
        game.Create(players, tilesPerPlayer, spinner);
        return game;
    }

    /// <summary>
    /// The set has 28 tiles. Three hands of 5 take 15 and leave 13. Four hands of 10 would need 40,
    /// so the third gets the last 8, the fourth gets none and the boneyard is empty.
    /// </summary>
    [Theory]
    [InlineData(2, 7, new[] { 7, 7 }, 14)]
    [InlineData(3, 5, new[] { 5, 5, 5 }, 13)]
    [InlineData(4, 5, new[] { 5, 5, 5, 5 }, 8)]
    [InlineData(4, 10, new[] { 10, 10, 8, 0 }, 0)]
    public void Deal_FillsHandsFromTheSet_AndLeavesTheRestInTheBoneyard(int players, int perPlayer, int[] handSizes, int boneyard)
    {
        BareGame game = NewGame(players, perPlayer);

        Assert.Equal(handSizes, game.Players.Select(p => p.Hand.Count));
        Assert.Equal(boneyard, game.Boneyard.Count);
        Assert.Equal(28, game.Set.Count);
        // The set itself keeps its sorted order; the shuffle shows only in the hands and the
        // boneyard.
        Assert.Equal("0-0 0-1 0-2 0-3 0-4 0-5 0-6 1-1", TileText.Of(game.Set.Take(8)));
        List<Tile> everywhere = [.. game.Boneyard, .. game.Players.SelectMany(p => p.Hand)];
        // Distinct by reference, so a tile dealt twice would lower the count even if the number of
        // tiles were right.
        Assert.Equal(28, everywhere.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.All(everywhere, tile => Assert.Contains(tile, game.Set));
        Assert.Equal(["match start", "next none->0"], _handler.Calls);
    }

    [Fact]
    public void Deal_ShufflesTheBoneyard_SoTheHeadIsNotTheLowestTileLeft()
    {
        // With the set's order kept, the head of a 14-tile boneyard would be its lowest tile in every deal.
        const int deals = 400;
        int headIsLowest = 0;
        int inSetOrder = 0;
        var heads = new HashSet<string>();
        for (int seed = 0; seed < deals; seed++)
        {
            BareGame game = NewGame(2, seed: seed);
            // The boneyard's tiles in the order of the set, so the first one is the lowest left.
            List<Tile> setOrder = game.Set.Where(game.Boneyard.Contains).ToList();
            headIsLowest += ReferenceEquals(game.Boneyard[0], setOrder[0]) ? 1 : 0;
            inSetOrder += game.Boneyard.SequenceEqual(setOrder) ? 1 : 0;
            heads.Add(TileText.Of(game.Boneyard[0]));
        }

        Assert.Equal(0, inSetOrder);
        // A fair shuffle puts the lowest of 14 tiles at the head in about 400 / 14, or 29, deals.
        // The limit of 80 leaves room for chance, and the lower limit of 1 rejects a shuffle that
        // never leaves it there.
        Assert.InRange(headIsLowest, 1, deals / 5);
        // Over the 400 seeds each of the 28 tiles must come to the head at least once.
        Assert.Equal(28, heads.Count);
    }

    [Fact]
    public void Deal_WithTheSameSeed_IsTheSame_InEveryMatch()
    {
        string Hands(GameLogic g) => string.Join("|", g.Players.Select(p => TileText.Of(p.Hand))) + "|bone " + TileText.Of(g.Boneyard);
        BareGame first = NewGame(4, 5, seed: 42);
        BareGame second = NewGame(4, 5, seed: 42);
        BareGame other = NewGame(4, 5, seed: 43);

        Assert.Equal(Hands(first), Hands(second));
        Assert.NotEqual(Hands(first), Hands(other));

        string firstDeal = Hands(first);
        // Both games go through the same turns, so their random sources stay in step and the
        // second match must match too. It must also differ from the first deal, which shows that
        // the seed isn't started afresh for a new match.
        foreach (BareGame game in new[] { first, second })
        {
            PlayFirstFits(game, turns: 6);
            game.EndMatch(0);
            game.StartMatch();
        }

        Assert.Equal(Hands(first), Hands(second));
        Assert.NotEqual(firstDeal, Hands(first));
    }

    [Fact]
    public void NextMatch_DealsTheSameTilesAgain_AsAFreshSet()
    {
        // Seat 0 opens with its 4-4, which becomes the spinner; the match leaves links, marks and side ends behind.
        BareGame game = NewGame(2, spinner: true, seed: 1);
        PlayFirstFits(game, turns: 8);
        Assert.NotNull(game.Board.Spinner);
        // A copy, because the comparison after the next deal would prove nothing if the set were
        // refilled in place and compared with itself.
        List<Tile> tiles = [.. game.Set];

        game.EndMatch(0);
        game.StartMatch();

        Assert.Equal(tiles, game.Set);
        Assert.Equal("0-0 0-1 0-2 0-3 0-4 0-5 0-6 1-1", TileText.Of(game.Set.Take(8)));
        Assert.All(game.Set, tile =>
        {
            // The old spinner had four connectors and must be back to two, or it would enter the
            // new match with side ends.
            Assert.Equal(2, tile.Connectors.Length);
            Assert.False(tile.IsSpinner || tile.IsCentric || tile.IsOnTable, tile.ToString());
            Assert.All(tile.Connectors, end => Assert.True(end.Connected == null && !end.IsTail, tile.ToString()));
        });
        Assert.True(game.Board.IsBoardEmpty());
        Assert.Null(game.Board.Spinner);
        Assert.Null(game.Board.Centric);
        Assert.Equal(0, game.Board.TilesOnBoard);
        List<Tile> everywhere = [.. game.Boneyard, .. game.Players.SelectMany(p => p.Hand)];
        Assert.Equal(28, everywhere.Distinct(ReferenceEqualityComparer.Instance).Count());

        // The first double played in the new match becomes the spinner, with its own four ends.
        PlayFirstFits(game, turns: 12);
        Tile? spinner = game.Board.Spinner;
        Assert.NotNull(spinner);
        Assert.Equal(4, spinner.Connectors.Length);
        Assert.Equal([0, 1, 2, 3], spinner.Connectors.Select(end => end.ConnectorIndex));
        Assert.All(spinner.Connectors, end => Assert.Same(spinner, end.Parent));
    }

    /// <summary>
    /// The exact deal is fixed here. Changing the shuffle, the order of dealing or how many random
    /// numbers are used breaks this test, and a stored seed would then lead to another deal.
    /// </summary>
    [Fact]
    public void Deal_WithSeedOne_IsPinned_SoThatSavedSeedsReplay()
    {
        BareGame game = NewGame(2, seed: 1);

        Assert.Equal(["0-6 0-2 2-3 4-4 3-3 1-5 1-3", "5-6 0-3 3-4 0-0 1-2 1-6 6-6"], game.Players.Select(p => TileText.Of(p.Hand)));
        Assert.Equal("0-5 1-4 2-2 4-5 0-4 4-6 0-1 5-5 3-6 2-5 2-4 1-1 2-6 3-5", TileText.Of(game.Boneyard));
    }

    // The current player plays its first playable tile on the first end that takes it, or draws, or the turn passes.
    private static void PlayFirstFits(BareGame game, int turns)
    {
        // Makes no random choice, so two equal games stay equal. It doesn't end a match when a
        // hand runs out; the callers choose the number of turns.
        for (int turn = 0; turn < turns; turn++)
        {
            Player player = game.GetCurrentPlayer();
            IReadOnlyList<Tile> playable = game.GetPlayableTilesForTurn(player);
            // Draws from the head until something fits or the boneyard is empty. The playable
            // tiles are asked for again after each draw, since the hand has changed.
            while (playable.Count == 0 && game.Boneyard.Count > 0)
            {
                game.TakeTileFromBoneyard(game.Boneyard[0]);
                playable = game.GetPlayableTilesForTurn(player);
            }

            if (playable.Count > 0)
            {
                // On an empty board no tail is found and null is passed, which PlayTurn accepts
                // for the opening tile.
                game.PlayTurn(game.Board.FindAnyTailForTile(playable[0]), playable[0]);
            }

            game.EndTurn();
        }
    }

    [Fact]
    public void Teams_AlternateBySeat()
    {
        BareGame game = NewGame(4, 5);

        // Seats 0 and 2 form team 0, seats 1 and 3 team 1, so partners sit opposite each other.
        Assert.Equal([0, 1, 0, 1], game.Players.Select(p => p.Team));
        Assert.Equal([game.Players[0], game.Players[2]], game.GetTeammates(0));
        Assert.Equal([game.Players[1], game.Players[3]], game.GetTeammates(1));
    }

    /// <summary>
    /// Without "later" it is the first turn of the game, and an empty board allows just the highest
    /// double or, with no double, the highest tile: 3-6 and 4-5 both total 9, so the earlier one
    /// wins. With "later" an empty board allows the whole hand. Once tiles lie on the board the
    /// open ends decide: 3-5 with L3-0 leaves 0 and 5, so 0-6 and 4-5 fit while 1-3 no longer does.
    /// </summary>
    [Theory]
    [InlineData("p0 5-5 4-6", "5-5")]
    [InlineData("p0 5-6 4-6", "5-6")]
    [InlineData("p0 3-6 4-5 1-1 2-2", "2-2")]
    [InlineData("p0 0-0 5-6", "0-0")]
    [InlineData("p0 3-6 4-5", "3-6")]
    [InlineData("p0 4-5 3-6", "4-5")]
    [InlineData("p0 5-6 4-6 | later", "5-6 4-6")]
    [InlineData("p0 1-3 2-4 3-6 0-3 | board 3-3 | later", "1-3 3-6 0-3")]
    [InlineData("p0 1-3 2-4 0-6 4-5 | board 3-5 L3-0 | later", "0-6 4-5")]
    [InlineData("p0 1-3 5-5 2-4 | board 3-5 | later", "1-3 5-5")]
    [InlineData("p0 1-2 4-4 | board 3-5", "")]
    [InlineData("p0", "")]
    public void PlayableTiles_FollowTheOpeningRuleAndTheOpenEnds(string position, string expected)
    {
        BareGame game = NewGame(2);
        Position.Parse(position).ApplyTo(game);
        // The list handed in already holds a tile. It must not turn up in the result, so a caller
        // can use one list again and again.
        var kept = new List<Tile> { game.Set[27] };

        Assert.Equal(expected, TileText.Of(game.GetPlayableTilesForTurn(game.Players[0])));
        Assert.Equal(expected, TileText.Of(game.GetPlayableTilesForTurn(game.Players[0], kept)));
    }

    // A hand-edited saved game can carry any numbers on its tiles; they still match as numbers.
    [Theory]
    [InlineData(40, 2, new[] { 5, 40, 5, 6, -1, 2, 31, 7, 8, 9 }, "5-40 -1-2")]
    [InlineData(8, 1, new[] { 40, 3, 72, 4, 8, 0 }, "8-0")]
    [InlineData(2, 5, new[] { 33, 5, 6, 6, 2, -8 }, "33-5 2--8")]
    [InlineData(31, 30, new[] { 30, 0, 31, 1, 29, 29 }, "30-0 31-1")]
    public void PlayableTiles_WithValuesBeyondTheSet_MatchAsNumbers(int left, int right, int[] hand, string expected)
    {
        // In the second row 40 and 72 both leave 8 when divided by 32. A match through the bits of
        // an int, where 1 << 40 equals 1 << 8, would wrongly let 40-3 and 72-4 fit the open 8.
        // Negative values have to match as well: -1-2 fits the 2.
        BareGame game = NewGame(2);
        // Takes the game past its first turn, so the opening rule doesn't narrow the result.
        Position.Parse("later").ApplyTo(game);
        var board = new DominoLogic.Board(null);
        // The cast picks the overload that takes a Branch; an empty board needs none. The finished
        // board then replaces the game's own.
        board.PutTile((Branch?)null, new Tile(left, right));
        Members.Set(game, nameof(GameLogic.Board), board);
        // The numbers are read in pairs, so 5, 40, 5, 6 gives the tiles 5-40 and 5-6.
        game.Players[0].SetNewHand(hand.Chunk(2).Select(pair => new Tile(pair[0], pair[1])).ToList());

        Assert.Equal(expected, TileText.Of(game.GetPlayableTilesForTurn(game.Players[0])));
        Assert.Equal(expected, TileText.Of(game.GetPlayableTilesForTurn(game.Players[0], [])));
        // The list of playable tiles and the search for a tail must agree, or a tile could be
        // offered that no end takes.
        Assert.All(game.GetPlayableTilesForTurn(game.Players[0]), tile => Assert.NotNull(board.FindAnyTailForTile(tile)));
    }

    [Fact]
    public void PlayableTiles_OnAnEmptyBoardOfALaterMatch_AreTheHandItself()
    {
        BareGame game = NewGame(2);
        Position.Parse("p0 1-2 3-4 | later").ApplyTo(game);

        // No copy is made in this case, so a caller that changes the returned list changes the
        // player's hand.
        Assert.Same(game.Players[0].Hand, game.GetPlayableTilesForTurn(game.Players[0]));
    }

    /// <summary>
    /// A double wins over a heavier plain tile, so 0-0 beats 1-2 although its value is 0. Among
    /// doubles 5-5 beats 4-4, and on equal totals the first in the hand stays.
    /// </summary>
    [Theory]
    [InlineData("5-5 4-6", "5-5")]
    [InlineData("3-3 5-5 4-4", "5-5")]
    [InlineData("3-6 4-5", "3-6")]
    [InlineData("1-2 0-0", "0-0")]
    [InlineData("", "")]
    public void HighestDoubleOrTile_PrefersDoubles_AndKeepsTheEarlierOnEqualValues(string hand, string expected)
    {
        BareGame game = NewGame(2);
        Position.Parse("p0 " + hand).ApplyTo(game);

        Tile? highest = game.GetHighestDoubleOrTile(game.Players[0]);

        // A hand without tiles gives null, written here as empty text so that a row can state it.
        Assert.Equal(expected, highest == null ? "" : TileText.Of(highest));
    }

    [Fact]
    public void Play_OfANewSpinner_IsHeardAsSpinnerThenPutThenFromHand()
    {
        BareGame game = NewGame(2, spinner: true);
        Position.Parse("p0 6-6 1-2").ApplyTo(game);
        _handler.Calls.Clear();
        Tile spinner = TileText.Find(game, "6-6");

        // No tail is given because the board is empty.
        game.PlayTurn(null, spinner);

        // The tile leaves the hand last, so a listener hears of the new spinner and of the placed
        // tile first.
        Assert.Equal(["spinner 6-6", "put 6-6", "from hand 0 6-6"], _handler.Calls);
        Assert.True(game.IsTurnInProgress);
        Assert.DoesNotContain(spinner, game.Players[0].Hand);
    }

    [Fact]
    public void Draw_MovesTheTileToTheCurrentHand_AndKeepsTheTurn()
    {
        BareGame game = NewGame(2);
        // The first player is used when a match starts, so the running match is ended and another
        // started to make seat 1 the current one.
        game.FirstPlayer = 1;
        game.EndMatch(0);
        game.StartMatch();
        _handler.Calls.Clear();
        // Not the head of the boneyard: a player may take a tile from another place in it.
        Tile drawn = game.Boneyard[3];

        game.TakeTileFromBoneyard(drawn);

        Assert.Equal([$"draw 1 {TileText.Of(drawn)}"], _handler.Calls);
        // A drawn tile goes to the end of the hand, after the tiles already there.
        Assert.Same(drawn, game.Players[1].Hand[^1]);
        Assert.DoesNotContain(drawn, game.Boneyard);
        Assert.Equal(1, game.CurrenPlayerIndex);
        // Drawing doesn't count as playing, so the same player can still draw again or play.
        Assert.False(game.IsTurnInProgress);
    }

    /// <summary>
    /// The first text is a key into both switches of the test below: one prepares the game, the
    /// other makes the wrong call. A new row needs an arm in the second switch, because an unknown
    /// key falls through to its last arm, which takes a missing tile from a hand.
    /// </summary>
    public static TheoryData<string, string> Misuses => new()
    {
        { "play twice", "You have to finish current turn before doing another one!" },
        { "play between matches", "You can't play turn if match hasn't been started!" },
        { "play tile of other hand", "Player doesn't have such tile" },
        { "play tile that does not fit", "Tile doesn't have connector with equivalent value for the branch's tail (Tile [3, 5], Tile [1, 2])" },
        { "play on no tail", "Branch wasn't found!" },
        { "draw after play", "You can't take tile after playing turn!" },
        { "draw between matches", "You can't take tile if match hasn't been started!" },
        { "draw tile of a hand", "Boneyard doesn't contain such tile Tile [4, 6]" },
        { "finish turn between matches", "You can't finish turn if match hasn't been started!" },
        { "start match after game", "You can't start match if game wasn't created!" },
        { "take from hand missing tile", "Player doesn't have such tile Tile [1, 2]" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_FailsWithItsMessage_AndChangesNothing(string misuse, string message)
    {
        BareGame game = NewGame(2);
        // The open ends are 3 on the left and 5 on the right. 5-1 fits the right end, 1-2 fits
        // neither, and 4-6 belongs to the other player.
        Position.Parse("p0 5-1 1-2 | p1 4-6 | board 3-5 | later").ApplyTo(game);
        Tile own = TileText.Find(game, "5-1");
        Tile other = TileText.Find(game, "4-6");
        Tile misfit = TileText.Find(game, "1-2");
        TileConnector rightTail = game.Board.Branches[1].Tail;
        // Brings the game into the state that makes the later call wrong. Keys without a case here
        // are wrong in the plain position.
        switch (misuse)
        {
            case "play twice" or "draw after play":
                game.PlayTurn(rightTail, own);
                break;
            case "play between matches" or "draw between matches" or "finish turn between matches":
                game.EndMatch(0);
                break;
            case "start match after game":
                game.EndGame(0);
                break;
        }

        // Taken after the preparation, so only the failing call is measured.
        string before = Snapshot(game);
        _handler.Calls.Clear();
        // Two of the calls break more than one rule, and the message shows which check comes
        // first. The second play uses 1-2, which doesn't fit the 3, yet the unfinished turn is
        // reported; 4-6 doesn't fit either, yet the complaint is that the player doesn't have it.
        Action act = misuse switch
        {
            "play twice" => () => game.PlayTurn(game.Board.Branches[0].Tail, misfit),
            "play between matches" => () => game.PlayTurn(rightTail, own),
            "play tile of other hand" => () => game.PlayTurn(game.Board.Branches[0].Tail, other),
            "play tile that does not fit" => () => game.PlayTurn(rightTail, misfit),
            "play on no tail" => () => game.PlayTurn(null, own),
            "draw after play" or "draw between matches" => () => game.TakeTileFromBoneyard(game.Boneyard[0]),
            "draw tile of a hand" => () => game.TakeTileFromBoneyard(other),
            "finish turn between matches" => game.EndTurn,
            "start match after game" => game.StartMatch,
            _ => () => game.Players[1].TakeFromHand(misfit),
        };

        var error = Assert.Throws<GameLogicException>(act);

        Assert.Equal(message, error.Message);
        Assert.Equal(before, Snapshot(game));
        Assert.Empty(_handler.Calls);
    }

    [Fact]
    public void IsPlayersTurn_KnowsTheCurrentPlayer_AndRejectsNone()
    {
        BareGame game = NewGame(2);

        Assert.True(game.IsPlayersTurn(game.Players[0]));
        Assert.False(game.IsPlayersTurn(game.Players[1]));
        // The text is compared whole. Naming the parameter in the exception would add it to
        // Message and break this.
        Assert.Equal("Player can't be null!", Assert.Throws<ArgumentException>(() => game.IsPlayersTurn(null)).Message);
    }

    [Fact]
    public void FinishTurn_WrapsAfterTheLastPlayer_AndEndsTheFirstTurnOfTheGame()
    {
        // Two finished turns move from seat 0 to seat 2, the last of three, so the next one has to
        // wrap to 0.
        BareGame game = NewGame(3, 5);
        game.EndTurn();
        game.EndTurn();
        Assert.True(game.IsFirstTurnOnGame is false);
        _handler.Calls.Clear();

        game.EndTurn();

        Assert.Equal(0, game.CurrenPlayerIndex);
        Assert.Equal(["next 2->0"], _handler.Calls);
    }

    [Fact]
    public void MatchAndGameEnd_ChangeTheFlagsBeforeTheHandlerHears()
    {
        BareGame game = NewGame(2);
        game.EndTurn();
        game.Score(1, 12);
        var seen = new List<string>();
        // Runs as each call is heard, so it records the flags a listener would see at that moment
        // and not those left at the end.
        _handler.AfterEachCall = call => seen.Add(
            $"{call}: game {game.IsGameInPorgress} match {game.IsMatchInProgress} turn {game.IsTurnInProgress} winner {game.WinnerFromLastMatch}");

        game.EndMatch(1);
        game.StartMatch();
        game.EndGame(1);

        // The winner is known when the match finish is heard, stays through the start of the next
        // match, and is back at -1 when the game finish is heard. Ending the game in mid-match
        // also clears the match flag.
        Assert.Equal(
            [
                "match finish 1: game True match False turn False winner 1",
                "match start: game True match True turn False winner 1",
                "next none->0: game True match True turn False winner 1",
                "game finish 1 EmptyHand: game False match False turn False winner -1",
            ],
            seen);
        // Ending matches and the game leaves the scores readable; they are cleared by creating a
        // game.
        Assert.Equal(12, game.GetTeamScore(1));
        Assert.Equal(0, game.GetTeamScore(0));
    }

    [Fact]
    public void CreateGame_ClearsTheScores_AndRejectsFewerThanTwoPlayers()
    {
        BareGame game = NewGame(2);
        game.Score(0, 30);

        game.Create(2);
        // The scores are emptied, not set to zero per team.
        Assert.Empty(game.TeamScore);
        Assert.True(game.IsFirstTurnOnGame);

        Assert.Throws<ArgumentOutOfRangeException>(() => game.Create(1));
    }

    [Fact]
    public void SetHandler_ReachesTheBoardAndEveryPlayer()
    {
        BareGame game = NewGame(2);
        var other = new RecordingHandler { Game = game };

        game.SetHandler(other);

        Assert.Same(other, game.Handler);
        // The board and the players have handlers of their own, so changing only the game's would
        // leave them reporting to the old one.
        Assert.Same(other, game.Board.Handler);
        Assert.All(game.Players, p => Assert.Same(other, p.Handler));
    }

    [Fact]
    public void PlayerHand_IsValuedAndSearchedByIdentity()
    {
        var player = new Player(null, 1);
        List<Tile> hand = TileText.NewTiles("6-6 2-3");
        player.SetNewHand(hand);

        // 6-6 counts 12 and 2-3 counts 5.
        Assert.Equal(17, player.GetHandValue());
        Assert.True(player.HasTile(hand[1]));
        // A new tile with the same numbers isn't the one in the hand, so tiles can't be looked up
        // by making an equal one.
        Assert.False(player.HasTile(new Tile(2, 3)));
        Assert.Same(hand[1], player.TakeFromHand(hand[1]));
        // A player who was never given a hand is worth 0 and doesn't fail.
        Assert.Equal(0, new Player(null, 0).GetHandValue());
    }

    /// <summary>
    /// Puts the hands, boneyard, tails, turn and flags into one text to compare before and after a
    /// failed call. The count of tiles marked as on the table reveals a mark left behind even where
    /// the board itself looks the same.
    /// </summary>
    private static string Snapshot(GameLogic game) =>
        string.Join("|", game.Players.Select(p => TileText.Of(p.Hand)))
        + $"|bone {TileText.Of(game.Boneyard)}|tails {TileText.TailValues(game.Board)}|tiles {game.Board.TilesOnBoard}"
        + $"|cur {game.CurrenPlayerIndex}|{game.IsGameInPorgress}{game.IsMatchInProgress}{game.IsTurnInProgress}{game.IsFirstTurnOnGame}"
        + $"|win {game.WinnerFromLastMatch}|on table {game.Set.Count(t => t.IsOnTable)}";
}
