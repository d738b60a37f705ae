/*
 * Tests SavedGameCheck from both sides: positions from real play must give no fault, and a
 * position damaged in one way must be refused with a text that names the damage. MidMatch plays a
 * seeded game to a running match, and an entry of Faults then breaks it through public members or,
 * by reflection, through Set. The last test walks through whole games to show that ordinary
 * positions are not refused.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Tests.Persistence.State;

/// <summary>Positions no play could reach, made from real ones one fault at a time.</summary>
public sealed class SavedGameCheckTests
{
    /// <summary>
    /// SetValue also works through a setter that is not public. The property is found by its name
    /// as text, so a renamed property is noticed only when the test runs; the names must match the
    /// code's own spelling, such as IsGameInPorgress.
    /// </summary>
    private static void Set(object target, string property, object? value) =>
        target.GetType().GetProperty(property)!.SetValue(target, value);

    /// <summary>
    /// Six tiles on the board guarantee joined connectors and open ends to break, and the goal of
    /// 1000 keeps the game from ending early.
    /// </summary>
    private static GameMode MidMatch(GameMode game, int seed, int players)
    {
        RandomPlay.NewGame(game, seed, players, goalScore: 1000);
        var play = new RandomPlay(seed, drawFromBoneyard: true);
        play.Until(game, g => g.IsMatchInProgress && g.Board.TilesOnBoard >= 6);
        return game;
    }

    /// <summary>
    /// Four players are needed because the faults reach into seats 0 to 3.
    /// </summary>
    private static GameMode AllFivesWithSpinner() => MidMatch(new GameModeAllFives(null) { IsSpinner = true }, 3, players: 4);

    /// <summary>
    /// Gives the two sides of the first joined pair in set order. First throws when nothing is
    /// joined, so the board needs at least two tiles.
    /// </summary>
    private static (TileConnector A, TileConnector B) ALink(GameMode game) =>
        game.Set.SelectMany(t => t.Connectors).Where(c => c.Connected is not null).Select(c => (c, c.Connected!)).First();

    /// <summary>
    /// Each entry holds a label, the damage and a part of the expected fault text. The numbers rest
    /// on the position from AllFivesWithSpinner: a count of 3 is wrong because at least 6 tiles lie
    /// on the board, and a score of 1000 is refused because it equals the goal. The actions run on
    /// a game made anew for each case, so damage does not carry over.
    /// </summary>
    public static TheoryData<string, Action<GameMode>, string> Faults() => new()
    {
        { "current player out of range", g => Set(g, "CurrenPlayerIndex", 7), "current player 7" },
        { "negative current player", g => Set(g, "CurrenPlayerIndex", -1), "current player -1" },
        { "a link one way only", g => ALink(g).B.Disconnect(), "linked one way only" },
        { "a tile in a hand and the boneyard", g => g.Boneyard.Add(g.Players[1].Hand[0]), "lies in two places" },
        { "a tile in two hands", g => g.Players[0].Hand.Add(g.Players[1].Hand[0]), "lies in two places" },
        { "a tile lost", g => g.Players[0].Hand.RemoveAt(0), "1 tiles are nowhere" },
        { "a tile missing from the set", g => g.Set.RemoveAt(27), "a set of 27 tiles" },
        { "a face of seven pips", g => Set(g.Boneyard.Count > 0 ? g.Boneyard[0].Connectors[0] : g.Players[0].Hand[0].Connectors[0], "Value", 7), "does not belong" },
        { "two equal tiles", g => { var t = g.Set.First(x => !x.IsDouble && !x.IsOnTable); Set(t.Connectors[0], "Value", t.Connectors[1].Value); }, "misdescribed" },
        { "five players", g => g.Players.Add(g.Players[0]), "5 players" },
        { "a player twice", g => g.Players[3] = g.Players[1], "a player sits twice" },
        { "an open end that is joined", g => g.Board.Branches[0].Tail = ALink(g).A, "not free" },
        { "an open end of no direction", g => Set(g.Board.Branches[0], "Type", (BranchType)9), "no known direction" },
        { "a lost open end", g => g.Board.Branches.RemoveAt(0), "open ends where the line has" },
        { "the board miscounts", g => Set(g.Board, "TilesOnBoard", 3), "the board counts 3 tiles" },
        { "a turn half played", g => Set(g, "IsTurnInProgress", true), "half played" },
        { "a game already over", g => Set(g, "IsGameInPorgress", false), "already over" },
        { "passes by a stranger", g => g.PassesInRow.Add(new Player(null, 0)), "passes name players of no seat" },
        { "a goal of nothing", g => Set(g, "GoalScores", 0), "goal score 0" },
        { "a team of its own", g => g.TeamScore[5] = 10, "team scores" },
        { "a score at the goal", g => g.TeamScore[1] = 1000, "1000 points, at or above the goal of 1000" },
        { "a score far past the goal", g => g.TeamScore[0] = int.MaxValue - 2, "at or above the goal" },
        { "a null hand", g => g.Players[2].SetNewHand(null!), "player 2 has no hand" },
        { "a null board", g => Set(g, "Board", null), "no board" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void APositionThatBreaksTheRules_IsRefusedWithItsFault(string what, Action<GameMode> breakIt, string fault)
    {
        var game = AllFivesWithSpinner();
        // The untouched position must pass first, so that the fault found later can only come from
        // the damage.
        Assert.Null(SavedGameCheck.FindFault(game, GameModeType.AllFives));

        breakIt(game);

        string? found = SavedGameCheck.FindFault(game, GameModeType.AllFives);
        // A null result means the position was accepted; it fails the test here and appears as
        // "accepted" in the message.
        Assert.True(found?.Contains(fault) == true, $"{what}: {found ?? "accepted"}");
    }

    [Fact]
    public void AGameOfAnotherVariant_IsRefused()
    {
        // The position itself comes from real play, so only the mismatch between its class and the
        // requested variant can be at fault.
        var draw = MidMatch(new GameModeDraw(null), 5, players: 2);
        Assert.Equal("a GameModeDraw is stored as the AllFives game", SavedGameCheck.FindFault(draw, GameModeType.AllFives));
    }

    [Theory]
    [InlineData(GameModeType.AllFives, 4)]
    [InlineData(GameModeType.AllFives, 2)]
    [InlineData(GameModeType.Draw, 2)]
    [InlineData(GameModeType.Block, 4)]
    public void EveryPositionOfRealPlay_IsAccepted_InAndBetweenMatches(GameModeType type, int players)
    {
        // Odd seeds play all fives without the spinner and even seeds with it, so both rules are
        // covered.
        for (int seed = 1; seed <= 6; seed++)
        {
            GameMode game = type switch
            {
                GameModeType.AllFives => new GameModeAllFives(null) { IsSpinner = seed % 2 == 0 },
                GameModeType.Draw => new GameModeDraw(null),
                _ => new GameModeBlock(null),
            };
            RandomPlay.NewGame(game, seed, players, goalScore: 300);
            var play = new RandomPlay(seed, drawFromBoneyard: type != GameModeType.Block);
            for (int step = 0; step < 400 && game.IsGameInPorgress; step++)
            {
                // Checking before each step takes in the first deal and the pauses between
                // matches. The loop ends with the game, so a finished one, which the check refuses
                // as already over, is not passed in.
                Assert.Null(SavedGameCheck.FindFault(game, type));
                play.Step(game);
            }
        }
    }
}
