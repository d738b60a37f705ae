/*
 * Checks what the human's controller does on its own: opening and closing the boneyard, passing,
 * waiting after a score and keeping the selected tile. The tests load a position and step frames,
 * taking the player's part by drawing with DrawHead or playing through the controller. Timings are
 * read from the event log as frames since the start, in the same name@frame form as for the
 * computer.
 */
using Dominoes.Engine.Logging;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Tests.Match.Support;

namespace Dominoes.Game.Tests.Match.Actors;

// Frames of 0.05 s against the real delays: open and close 0.6 s, pass 1.2 s, after a score 1.2 s.
public class PlayerControllerTests
{
    /// <summary>
    /// Open comes after 0.6 s, frame 12, and the test draws in that same frame. Close follows 12
    /// frames later at 24, and the pass 24 after that at 48. When 2-6 is drawn it fits the 6, so
    /// there is no pass and the turn stays with the human.
    /// </summary>
    public static TheoryData<string, GameModeType, string, string> NoPlayableTile => new()
    {
        { "no drawing in Block", GameModeType.Block, "0-0 ...", "pass@24" },
        { "empty boneyard", GameModeType.Draw, "", "pass@24" },
        { "last tile does not fit", GameModeType.Draw, "0-0", "open@12 draw@12 close@24 pass@48" },
        { "last tile fits", GameModeType.Draw, "2-6", "open@12 draw@12 close@24" },
    };

    [Theory]
    [MemberData(nameof(NoPlayableTile))]
    public void HumanWithNothingToPlay_OpensDrawsOrPassesOnHisOwn(string what, GameModeType type, string boneyard, string expected)
    {
        var f = new MatchFixture(type);
        f.Load($"p0 0-1 1-2 | p1 3-6 | board 6-6 | boneyard {boneyard}");
        int start = f.Frame;
        // Steps one frame at a time so that the draw falls in the frame of the opening. The draw
        // is then the last event, so the test does not draw again. The limit of 80 ends the row
        // that has no pass.
        for (int i = 0; i < 80 && f.Log.Count("pass") == 0; i++)
        {
            f.Host.Step();
            if (f.Log.Events[^1].Name == "open") DrawHead(f);
        }
        // Extra frames would show a step that comes twice.
        f.Host.Step(20);

        Assert.True(expected == HumanSteps(f, start), what + ": " + HumanSteps(f, start));
        // Announced while the rules still see the human's turn.
        Assert.All(f.Log.Named("pass"), e => Assert.True(e.ActorHadTurn));
    }

    [Fact]
    public void DrawingUntilATileFits_KeepsTheBoneyardOpenThenClosesIt()
    {
        var f = new MatchFixture(GameModeType.Draw);
        f.Load("p0 0-1 1-2 | p1 3-6 | board 6-6 | boneyard 0-0 1-1 2-6 ...");
        int start = f.Frame;
        f.Host.Until(() => f.Log.Count("open") == 1, 2f);
        Assert.Equal(start + 12, f.Frame);

        DrawHead(f);
        // Thirty frames are well over the 12 that closing takes, so a boneyard that closed after a
        // tile that does not fit would be noticed.
        f.Host.Step(30);
        DrawHead(f);
        f.Host.Step(30);
        Assert.Equal(0, f.Log.Count("close"));
        Assert.Empty(f.Human.PlayableTilesInTurn);

        // The third tile, 2-6, fits. It is playable at once, and the closing delay runs from this
        // draw.
        DrawHead(f);
        int lastDraw = f.Frame;
        Assert.Equal(["2-6"], f.Human.PlayableTilesInTurn.Select(AiControllerTests.Text));
        f.Host.Until(() => f.Log.Count("close") == 1, 2f);
        Assert.Equal(lastDraw + 12, f.Frame);
        Assert.Equal(0, f.Log.Count("pass"));
    }

    [Fact]
    public void HumanTurnAfterAComputerScore_StartsOnlyAfterTheScoreDelay()
    {
        var f = new MatchFixture(GameModeType.AllFives);
        // 1-3 on the 3 leaves 0 and 1; the computer's 0-4 then leaves 4 and 1: five for the computer's team.
        f.Load("p0 1-3 1-2 | p1 0-4 6-6 | board 0-3");
        AiControllerTests.HumanPlays(f, "1-3");
        f.Host.Until(() => f.Log.Count("score") == 1, 2f);

        // The score delay of 1.2 s is 24 frames: after 23 nothing is playable yet, and the next
        // frame offers 1-2.
        f.Host.Step(23);
        Assert.Empty(f.Human.PlayableTilesInTurn);
        f.Host.Step();
        Assert.Equal(["1-2"], f.Human.PlayableTilesInTurn.Select(AiControllerTests.Text));
        Assert.NotEmpty(f.Table.Scored);
        Assert.All(f.Table.Scored, s => Assert.False(s.IsPlayerTeam));
        // The table must mark the same tiles, in the same order, as the score event names.
        Assert.Equal(f.Log.Scores[0].Tiles, f.Table.Scored.Select(s => s.Tile));
    }

    [Fact]
    public void SelectTile_TakesOnlyATileOfTheHand_AndPlayingItClearsTheSelection()
    {
        var f = new MatchFixture(GameModeType.Draw);
        f.Load("p0 3-6 4-4 | p1 0-1 | board 6-6");
        var held = f.Tile("3-6");
        f.Human.SelectTile(held);
        Assert.Same(held, f.Human.SelectedTileInHand);

        // The 0-1 is in the computer's hand. The call is refused with a logged error, and the
        // earlier selection stays.
        f.Human.SelectTile(f.Tile("0-1"));
        Assert.Same(held, f.Human.SelectedTileInHand);
        Assert.True(f.Host.Log.Contains(LogLevel.Error,
            "You can't select tile which isn't presented in the hand. Requested tile Tile [0, 1]"));

        f.Human.PlayTurn(f.Controller.Mode.Board.FindAnyTailForTile(held), held);
        Assert.Null(f.Human.SelectedTileInHand);
        // Looks for the shared EmptySet object itself; another empty list would fail.
        Assert.Same(GameLogicEmptySet, f.Human.PlayableTilesInTurn);
    }

    private static IReadOnlyList<DominoLogic.Tile> GameLogicEmptySet => DominoLogic.GameLogic.EmptySet;

    /// <summary>
    /// Draws straight from the rules object, so the order of the boneyard in the position string
    /// decides which tile comes. It needs a boneyard that is not empty.
    /// </summary>
    private static void DrawHead(MatchFixture f) => f.Controller.Mode.TakeTileFromBoneyard(f.Controller.Mode.Boneyard[0]);

    /// <summary>
    /// Unlike ComputerSteps it does not stop at the first play or pass, so repeated or later steps
    /// appear in the text as well.
    /// </summary>
    private static string HumanSteps(MatchFixture f, int start) => string.Join(' ', f.Log.Events
        .Where(e => e.Actor is PlayerController && e.Name is "open" or "draw" or "close" or "play" or "pass")
        .Select(e => $"{e.Name}@{e.Frame - start}"));
}
