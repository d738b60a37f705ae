/*
 * Plays the Draw game on the whole screen to check the boneyard panel. Most tests open a prepared
 * position and name a condition for the moment they need, then tap, drag or call the panel
 * directly while a MoveRecorder notes the draws and arrivals. A human draw runs through one chain:
 * a tap or a drop draws the tile, the panel locks, the picture flies to the hand strip, and its
 * arrival unlocks the panel. Several tests stretch the flight with MoveTime to act while the lock
 * still holds.
 */
using System.Numerics;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Ui.Support;
using Dominoes.Game.Ui.Boneyard;
using Dominoes.TestSupport;

namespace Dominoes.Game.Tests.Ui.Boneyard;

/// <summary>The boneyard panel on the whole game screen: its grid, who may draw from it and when, and the flights.</summary>
public sealed class BoneyardPanelTests
{
    /// <summary>
    /// Two players leave 14 tiles undrawn and fill the grid. Four leave 8 of the 28, so 14 − 8 = 6
    /// cells stay empty.
    /// </summary>
    [Theory]
    [InlineData(2, 14, 0)]
    [InlineData(4, 8, 6)]
    public void TheGrid_ShowsOneTilePerUndrawnTile_AndFillsUpToFourteenCells(int players, int tiles, int emptyCells)
    {
        var screen = GameScreen.Start(GameModeType.Draw, seed: 1, players: players);
        screen.Host.Step();

        Assert.Equal(tiles, screen.Boneyard.Tiles.Count);
        Assert.Equal(emptyCells, screen.Boneyard.EmptyCellCount);
        // Compares the sequence and not just the members, so the grid must keep the boneyard's own
        // order.
        Assert.Equal(screen.Mode.Boneyard, screen.Boneyard.Tiles.Select(t => t.Tile!));
        Assert.False(screen.Boneyard.IsOpened);
    }

    [Fact]
    public void WhenAComputerSeatDraws_NoTileAnswers_HoweverOftenTheHumanTaps()
    {
        // The condition waits for the slide to end as well, so that a tap is not refused merely
        // because the panel is still moving.
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.ComputerMustDraw,
            s => s.Boneyard.IsOpened && !s.Me.IsMyTurn() && !s.Boneyard.Sliding.IsSliding);
        var moves = MoveRecorder.AddTo(screen);

        // The computer goes on drawing while the taps run, so the loop also ends when the panel
        // closes or no tile is left to tap.
        for (int i = 0; i < 20 && screen.Boneyard.IsOpened; i++)
        {
            Assert.All(screen.Boneyard.Tiles, t => Assert.False(t.IsTouchable));
            var waiting = screen.Boneyard.Tiles.FirstOrDefault(t => !t.IsLeftBoneyard);
            if (waiting is null) break;
            screen.Host.Click(CentreOf(waiting));
            // Straight to the panel, between two frames: the computer's own draws come only from its timer.
            int left = screen.Mode.Boneyard.Count;
            waiting.OnSelect();
            Assert.Equal(left, screen.Mode.Boneyard.Count);
        }

        // Moves of the computer may be in the list. The clicks above run frames in which it can
        // draw, so only those of the human's seat are ruled out.
        Assert.DoesNotContain(moves.Moves, m => m.StartsWith("Bottom"));
    }

    [Fact]
    public void TwoQuickTapsDuringTheHumansDraw_DrawOnlyTheFirstTile()
    {
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s => s.IsHumansTurnToDraw);
        var moves = MoveRecorder.AddTo(screen);
        var tiles = screen.Boneyard.Tiles.Where(t => !t.IsLeftBoneyard).Take(2).ToList();

        screen.Host.Click(CentreOf(tiles[0]));
        // The second tap comes while the first tile is still on its way and the panel is locked,
        // so it must be dropped and not kept for later.
        screen.Host.Click(CentreOf(tiles[1]));

        Assert.Equal([$"Bottom draws {tiles[0].Tile}"], moves.Moves);
        Assert.True(tiles[0].IsLeftBoneyard);
        Assert.False(tiles[1].IsLeftBoneyard);
    }

    [Fact]
    public void ADragShorterThanTheThreshold_NeverLiftsThePicture_AndALongerOneOntoTheDropZoneDraws()
    {
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s => s.IsHumansTurnToDraw);
        var moves = MoveRecorder.AddTo(screen);
        var element = screen.Boneyard.Tiles.First(t => !t.IsLeftBoneyard);
        var home = element.Content.WorldCenter;
        var from = CentreOf(element);
        var zone = screen.Boneyard.DropZone!.RectTransform.ScreenRect.Center;

        // Four frames at 60 per second: past the pointer's own threshold, under the 0.075 s one.
        screen.Host.PointerDown(from);
        screen.Host.Step();
        // The pointer ends 120 units from its start, yet the picture must not move: time holds it
        // back here, not distance.
        for (int i = 1; i <= 4; i++)
        {
            screen.Host.PointerMove(from + new Vector2(0f, 30f * i));
            screen.Host.Step();
            Assert.Equal(home, element.Content.WorldCenter);
        }
        screen.Host.PointerUp();
        screen.Host.Step();
        Assert.Empty(moves.Moves);

        // Twelve frames at 60 per second are 0.2 s, well past the 0.075 s threshold, so this drag
        // lifts the tile and the drop draws it.
        screen.Host.Drag(from, zone, moveFrames: 12);

        Assert.Equal([$"Bottom draws {element.Tile}"], moves.Moves);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void TheDropZone_SpansTheHand_AndStopsShortOfThePiecesInTheLowerCorners(int width, int height)
    {
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s => s.IsHumansTurnToDraw);
        // The size changes with the panel already open, so the zone has to follow a new layout;
        // two frames pass before it is read.
        screen.Host.ScreenSize = new Vector2(width, height);
        screen.Host.Step();
        screen.Host.Step();

        var zone = screen.Boneyard.DropZone!;
        Assert.True(zone.Node.ActiveInHierarchy);
        var z = zone.RectTransform.ScreenRect;
        var hand = screen.Strip.Backdrop!.ScreenRect;
        // Only the horizontal span is compared: the zone must reach at least as far as the hand on
        // both sides.
        Assert.True(z.X <= hand.X && hand.XMax <= z.XMax, $"the zone {z} leaves part of the hand {hand} out at {width}x{height}");
        foreach (var name in new[] { "PlateBottom", "MyTurnSlot", "HintSlot", "HandTipSlot" })
        {
            var r = screen.NodeNamed(name).RectTransform!.ScreenRect;
            // Two rectangles overlap only if they do so on both axes, and touching edges do not
            // count: a zone from 100 to 500 and a piece from 500 to 600 are clear of each other,
            // as 500 < 500 is false.
            Assert.False(z.X < r.XMax && r.X < z.XMax && z.Y < r.YMax && r.Y < z.YMax, $"the zone {z} runs under {name} {r} at {width}x{height}");
        }
    }

    [Fact]
    public void ClosingThePanelWhileADrawnTileFlies_EndsTheFlightAtOnce_AndStillAnnouncesItsArrival()
    {
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s => s.IsHumansTurnToDraw);
        var moves = MoveRecorder.AddTo(screen);
        var element = screen.Boneyard.Tiles.First(t => !t.IsLeftBoneyard);
        // A flight far longer than the slide out, so that the slide ends first.
        element.Mover.MoveTime = 30f;

        screen.Host.Click(CentreOf(element));
        Assert.True(element.Mover.IsMoving);
        // Hiding must not leave the tile in the air for the rest of its 30 s. The flight ends with
        // the slide, the arrival is announced exactly once, the lock goes and the tile stands in
        // the hand.
        screen.Boneyard.Hide();
        screen.Host.Until(() => !screen.Boneyard.Sliding.IsSliding, 2f, "the slide out");

        Assert.False(element.Mover.IsMoving);
        Assert.Equal(1, moves.Arrivals);
        Assert.False(screen.Boneyard.Locked);
        Assert.Contains(element.Tile!, screen.Strip.ActualViews.Select(v => v.Tile));
    }

    [Fact]
    public void TheFlight_FollowsAStripThatScrollsUnderIt()
    {
        // Five tiles or more are asked for so that the hand is wider than the narrowed strip and
        // there is something to scroll.
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s => s.IsHumansTurnToDraw && s.Me.PlayerReference.Hand.Count >= 5);
        var strip = screen.Strip;
        // A narrow strip, so that it scrolls, showing its right end.
        strip.SideMargin = 560f;
        screen.Host.Step();
        strip.FocusLastElement();
        var element = screen.Boneyard.Tiles.First(t => !t.IsLeftBoneyard);
        element.Mover.MoveTime = 1f;
        screen.Host.Click(CentreOf(element));
        // Taken after the click and before the scroll, so the difference measured below comes from
        // the strip's movement.
        var lastBefore = strip.ActualViews.Last().TileIcon.RectTransform.WorldCenter;

        strip.MyScrollRect.ScrollBy(1000f);
        // Nearly there: the picture is within a few units of where it now goes.
        screen.Host.RunFor(0.95f);
        Assert.True(element.Mover.IsMoving);
        var last = strip.ActualViews.Last();
        var lastNow = last.TileIcon.RectTransform.WorldCenter;
        var picture = element.Content.WorldCenter;

        Assert.True(lastNow.X - lastBefore.X > 100f, $"the strip did not scroll: {lastBefore} to {lastNow}");
        // The goal is the place after the last tile, one tile's width to the right of its centre.
        // A flight aimed at the place known at the start would miss it by the distance scrolled,
        // which is over 100.
        Assert.True(MathF.Abs(picture.X - (lastNow.X + last.RectTransform.WorldSize.X)) < 30f,
            $"the picture at {picture} is not heading after the last tile at {lastNow}");
    }

    [Fact]
    public void AResumedMatch_ShowsOnlyTheTilesStillInTheBoneyard_InTheirOrder()
    {
        // Two draws into the match: the human holds nine tiles, eleven are left face down.
        const string left = "6-6 0-4 2-5 0-5 3-6 1-5 5-5 0-6 4-5 1-6 2-6";
        // 9 + 7 tiles in the hands, 1 on the board and 11 in the boneyard make up the 28 of a
        // double-six set.
        var resumed = GameScreen.Open(GameModeType.Draw,
            $"p0 0-0 0-1 0-2 1-1 1-2 2-2 0-3 1-3 2-3 | p1 3-3 3-4 4-4 1-4 2-4 3-5 4-6 | board 5-6 | boneyard {left} | later",
            s => s.Mode.IsMatchInProgress);
        resumed.Host.Step();

        Assert.Equal(left, TileText.Of(resumed.Boneyard.Tiles.Select(t => t.Tile!)));
        Assert.Equal(14 - 11, resumed.Boneyard.EmptyCellCount);
    }

    [Fact]
    public void OnceAFittingTileIsDrawn_TheOtherTilesStopAnswering_AndADrawnTileCannotBeDrawnAgain()
    {
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s => s.IsHumansTurnToDraw);
        // The condition also does the work: whenever it is the human's turn to draw it draws one
        // more tile, until something can be played or the boneyard is empty.
        screen.Host.Until(() =>
        {
            if (screen.IsHumansTurnToDraw && screen.Boneyard.FirstDrawableTile() is { } tile) screen.Boneyard.OnDropTile(tile);
            return screen.Me.PlayableTilesInTurn.Count > 0 || screen.Mode.Boneyard.Count == 0;
        }, 30f, "a fitting tile");
        // The last tile may still be flying. A refusal while the panel is locked would prove
        // nothing about the tile now in hand.
        screen.Host.Until(() => !screen.Boneyard.Locked, 2f, "the fitting tile's arrival");
        Assert.True(screen.Boneyard.IsOpened, "the panel closed before the test could tap it");
        var moves = MoveRecorder.AddTo(screen);
        var drawn = screen.Boneyard.Tiles.First(t => t.IsLeftBoneyard);
        // Null when the draws emptied the boneyard; the checks on another tile are then passed
        // over.
        var other = screen.Boneyard.Tiles.FirstOrDefault(t => !t.IsLeftBoneyard);

        screen.Host.Step();
        if (other is not null)
        {
            Assert.False(other.IsTouchable);
            screen.Host.Click(CentreOf(other));
            other.OnSelect();
        }
        // An already drawn tile cannot be tapped as one in the grid, so it is handed to the panel
        // directly.
        screen.Boneyard.OnDropTile(drawn.Tile!);

        Assert.Empty(moves.Moves);
        Assert.Empty(screen.Errors);
    }

    [Fact]
    public void ADrawAskedWhileThePanelIsClosed_IsIgnored()
    {
        // Picks the moment when the human already has to draw but the panel has not opened yet, so
        // that the closed panel is what stops the draw.
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s =>
            s.Mode.IsMatchInProgress && s.Me.IsMyTurn() && s.Me.PlayableTilesInTurn.Count == 0 && !s.Boneyard.IsOpened
            && s.Mode.Boneyard.Count > 0);
        var moves = MoveRecorder.AddTo(screen);

        screen.Boneyard.OnDropTile(screen.Mode.Boneyard[0]);

        Assert.Empty(moves.Moves);
        Assert.False(screen.Boneyard.Locked);
    }

    [Fact]
    public void ANewMatchWhileADrawnTileFlies_LeavesTheBoneyardUnlocked()
    {
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s => s.IsHumansTurnToDraw);
        var element = screen.Boneyard.Tiles.First(t => !t.IsLeftBoneyard);
        element.Mover.MoveTime = 30f;
        screen.Host.Click(CentreOf(element));
        Assert.True(screen.Boneyard.Locked);

        // The arrival that would release the lock is still up to 30 s away, so the new match has
        // to release it and rebuild the grid from its own boneyard.
        screen.Controller.StartGame();
        screen.Host.Step();

        Assert.False(screen.Boneyard.Locked);
        Assert.Equal(screen.Mode.Boneyard.Count, screen.Boneyard.Tiles.Count);
    }

    /// <summary>
    /// The pointer works in screen coordinates, so taps aim at ScreenRect, while the tests on a
    /// picture's movement compare WorldCenter.
    /// </summary>
    private static Vector2 CentreOf(UiBoneyardTile element) => element.Content.ScreenRect.Center;
}
