/*
 * Plays hands, saves and reloads them, and checks the move history stored beside the game.
 * HandHistoryCheck.FindFault returns null for a history that fits the stored board, and the tests
 * also compare the tiles by themselves through Faces and BoardFaces. State travels from the live
 * ModeState through SaveState into the preferences and back through LoadState, so a reloaded state
 * has to be fetched again. To resume in a second fixture, the saved string is copied and loaded
 * before Build.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Tests.Match.Support;
using DominoLogic;

namespace Dominoes.Game.Tests.Match;

/// <summary>The hand's moves kept with the saved game: recorded as played, resumed with the game, refused when they lie.</summary>
public sealed class HandHistoryTests
{
    /// <summary>
    /// Reads the state back from the cache and not from the live ModeState, so the checks see what
    /// was really written. It fails if nothing has been saved yet.
    /// </summary>
    private static GameStateMode Stored(MatchFixture f) =>
        f.Data.Cache.LoadData<GameState>(GameConfigCatalog.GameStateKey)!.GameModes[f.Data.State.CurrentModeType];

    private static MatchFixture ComputersPlaying(GameModeType type, int players, int seed)
    {
        var f = new MatchFixture(type, players, seed: seed);
        // A goal no first hand reaches, so the hand's end leaves the game stored.
        f.ModeState.GoalScore = 1000;
        f.Build(allSeatsComputer: true).Host.Step();
        return f;
    }

    /// <summary>
    /// Puts the smaller face first and sorts the names, so neither the way a tile was laid nor the
    /// order of play matters: "6|3" and "3|6" both become "3|6". It relies on names of three
    /// characters with the faces at 0 and 2.
    /// </summary>
    private static string Faces(IEnumerable<string> names) =>
        string.Join(" ", names.Select(n => n[0] < n[2] ? n : $"{n[2]}|{n[0]}").Order(StringComparer.Ordinal));

    /// <summary>
    /// Takes the tiles from the game's own set and not from the history, which makes it an
    /// independent check of the recorded plays.
    /// </summary>
    private static string BoardFaces(GameMode game) =>
        Faces(game.Set.Where(t => t.IsOnTable).Select(HandMove.TileName));

    [Theory]
    [InlineData(GameModeType.AllFives, 2, 11)]
    [InlineData(GameModeType.Draw, 2, 12)]
    [InlineData(GameModeType.Block, 2, 13)]
    [InlineData(GameModeType.AllFives, 4, 14)]
    [InlineData(GameModeType.Draw, 4, 15)]
    [InlineData(GameModeType.Block, 4, 16)]
    public void History_ReplaysToTheStoredBoard_ThroughASaveAndALoadMidHand(GameModeType type, int players, int seed)
    {
        var first = ComputersPlaying(type, players, seed);
        // Waits for a moment between turns, so the save holds whole moves. The pattern is also
        // false while there is no game.
        first.Host.Until(() => first.Controller.Mode is { Board.TilesOnBoard: >= 4, IsTurnInProgress: false }, 120f, "four tiles played");
        first.Data.SaveState();
        var atSave = Stored(first);
        Assert.Null(HandHistoryCheck.FindFault(atSave));
        // Draws and passes are left out, because only plays put a tile on the board.
        Assert.Equal(BoardFaces(atSave.Mode!), Faces(atSave.History!.Where(m => m.IsPlay).Select(m => m.Tile!)));

        // The other seed means the moves shared with the first game have to come from the save and
        // not from an equal shuffle.
        var second = new MatchFixture(type, players, seed: seed + 100);
        string key = GameConfigCatalog.GameStateKey;
        second.Host.App.Preferences.SetString(key, first.Host.App.Preferences.GetString(key));
        // Loading has to come before Build, so that the controller finds the game in progress and
        // resumes it instead of dealing.
        second.Data.LoadState();
        second.Build(allSeatsComputer: true).Host.Step();
        second.Host.Until(() => !second.Controller.Mode.IsMatchInProgress, 600f, "the hand's end");

        // The test does not save the second game itself; it reads what the game stored as the hand
        // ended.
        var atEnd = Stored(second);
        Assert.NotNull(atEnd.Mode);
        Assert.Null(HandHistoryCheck.FindFault(atEnd));
        Assert.Equal(BoardFaces(atEnd.Mode!), Faces(atEnd.History!.Where(m => m.IsPlay).Select(m => m.Tile!)));
        // The resumed hand kept what was played before the save and went on from it.
        Assert.Equal(atSave.History!.Select(m => (m.Seat, m.Kind, m.Tile)), atEnd.History!.Take(atSave.History!.Count).Select(m => (m.Seat, m.Kind, m.Tile)));
        // The strict comparison guards against reading back the copied save, which would pass the
        // prefix check above.
        Assert.True(atEnd.History!.Count > atSave.History.Count);
        // It starts at the deal: every seat's whole hand and an empty board.
        Assert.Equal(0, atEnd.HistoryStart!.Board.TilesOnBoard);
        Assert.All(atEnd.HistoryStart.Players, p => Assert.Equal(atEnd.HistoryStart.NumberOfTilesPerPlayer, p.Hand.Count));
    }

    /// <summary>
    /// Each entry names a fault and changes the live move list in place. The first swaps in 6|6, or
    /// 0|0 if the move already was 6|6, so the tile really changes. The wrong seat is found modulo
    /// 2, which needs a game of two players.
    /// </summary>
    public static TheoryData<string, Action<List<HandMove>>> Tamperings => new()
    {
        { "a play of another tile", moves => SecondPlay(moves).Tile = SecondPlay(moves).Tile == "6|6" ? "0|0" : "6|6" },
        { "the last move lost", moves => moves.RemoveAt(moves.Count - 1) },
        { "a move by the wrong seat", moves => moves[1].Seat = (moves[1].Seat + 1) % 2 },
        { "a play at an end that is not open", moves => SecondPlay(moves).End = BranchType.Top },
        { "a move of no known kind", moves => moves[0].Kind = "jump" },
        { "a tile written badly", moves => moves[0].Tile = "7-1" },
    };

    /// <summary>
    /// Finds the first play that names an end. A play without one, such as a tile laid on an empty
    /// board, is passed over, so the tamperings have an end to falsify.
    /// </summary>
    private static HandMove SecondPlay(List<HandMove> moves) => moves.First(m => m.IsPlay && m.End is not null);

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void AHistoryThatContradictsTheBoard_IsDroppedOnLoad_AndTheGameKept(string fault, Action<List<HandMove>> tamper)
    {
        var f = ComputersPlaying(GameModeType.Block, 2, 21);
        f.Host.Until(() => f.Controller.Mode is { Board.TilesOnBoard: >= 4, IsTurnInProgress: false }, 120f, "four tiles played");
        // The change is made before SaveState, so the false history is written out and LoadState
        // is the step that must refuse it.
        tamper(f.ModeState.History!);
        f.Data.SaveState();

        f.Data.LoadState();

        var loaded = f.Data.GetCurrentModeState()!;
        Assert.True(loaded.History is null, $"{fault}: the history was trusted");
        Assert.Null(loaded.HistoryStart);
        Assert.NotNull(loaded.Mode);
        // The drop has to leave a log entry, since the player sees the game go on as usual.
        Assert.Contains(f.Host.Log.Entries, e => e.Message.Contains("hand history dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void ASaveWithoutHistory_IsResumedAsBefore_AndItsHistoryStartsAtTheNextMove()
    {
        var f = new MatchFixture(GameModeType.Draw);
        f.Load("p0 3-6 1-1 | p1 0-1 2-2 | board 6-6 R6-5 | turn 0");
        var state = f.ModeState;
        // A position set up by Load has no moves behind it, so the history begins empty and
        // HistoryStart holds the two tiles already on the board.
        Assert.Empty(state.History!);
        Assert.Equal(2, state.HistoryStart!.Board.TilesOnBoard);

        // Branches[0] is the left end, open at 6, so 3-6 fits there and the move must be stored
        // with End Left.
        f.Controller.Mode.PlayTurn(f.Controller.Mode.Board.Branches[0].Tail, f.Tile("3-6"));
        f.Data.SaveState();
        f.Data.LoadState();

        var loaded = f.Data.GetCurrentModeState()!;
        var move = Assert.Single(loaded.History!);
        Assert.Equal((0, HandMoveKind.Play, BranchType.Left), (move.Seat, move.Kind, move.End));
        Assert.True(move.Names(f.Tile("3-6")));
        Assert.Null(HandHistoryCheck.FindFault(loaded));
    }

    [Fact]
    public void Passes_Draws_AndScores_AreRecordedAsTheyHappen()
    {
        var f = new MatchFixture(GameModeType.AllFives);
        f.Load("p0 5-5 0-4 | p1 0-1 2-3 | board 0-5 | boneyard 6-6 ... | turn 0");
        var game = f.Controller.Mode;

        // The calls go straight to the rules object, with no seat delays. The 5-5 on the right end
        // leaves 0 and a double five, and 0 + 10 scores the 10 expected below. The draw and the
        // pass carry no end and no score.
        game.PlayTurn(game.Board.Branches[1].Tail, f.Tile("5-5"));
        game.TakeTileFromBoneyard(f.Tile("6-6"));
        game.PassTurn();

        var moves = f.ModeState.History!;
        Assert.Equal(
            [(0, HandMoveKind.Play, (BranchType?)BranchType.Right, 10), (1, HandMoveKind.Draw, null, 0), (1, HandMoveKind.Pass, null, 0)],
            moves.Select(m => (m.Seat, m.Kind, m.End, m.Score)));
        Assert.Null(HandHistoryCheck.FindFault(f.ModeState));
    }

    [Fact]
    public void AResumedHand_RecallsWhatTheTableSaw_ForTheExpertSeatsAndTheHint()
    {
        var f = new MatchFixture(GameModeType.Block);
        f.Load("p0 3-6 1-1 | p1 0-1 2-2 4-4 | board 6-6 R6-5 | turn 1");
        var game = f.Controller.Mode;
        // Seat 1 holds nothing for a 6 or a 5: it passes, and the table knows it holds neither.
        game.PassTurn();
        // Covers the 6 on the left with a 3. After this the board shows 3 and 5, so the resumed
        // game can learn that seat 1 lacks a 6 only by going through the history.
        game.PlayTurn(game.Board.Branches[0].Tail, f.Tile("3-6"));
        f.Data.SaveState();

        var resumed = new MatchFixture(GameModeType.Block);
        string key = GameConfigCatalog.GameStateKey;
        resumed.Host.App.Preferences.SetString(key, f.Host.App.Preferences.GetString(key));
        resumed.Data.LoadState();
        resumed.Build().Host.Step();

        // Bit n stands for face n, so lacking 5 and 6 gives 32 + 64 = 96. Seat 0 has not passed,
        // so nothing is known against it.
        Assert.Equal((1 << 5) | (1 << 6), resumed.Controller.Knowledge.VoidsOf(1));
        Assert.Equal(0, resumed.Controller.Knowledge.VoidsOf(0));
    }
}
