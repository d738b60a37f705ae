/*
 * Plays the human's hand strip through a headless game screen and checks both the match model and
 * the views. Most tests call GameScreen.Open with a mode, a position and a condition on the
 * screen, step the host, then send taps, drags or single pointer events in screen coordinates.
 * Where a play is expected, the receiving end is asked of the controller beforehand and compared
 * with where the tile lands. Tests that need a wider hand use GiveFromBoneyard, which changes the
 * lists directly and then emits the arrival event. The scaling rule is also tested alone, without
 * a match.
 */
using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Ui.Support;
using Dominoes.Game.Ui.Hand;

namespace Dominoes.Game.Tests.Ui.Hand;

/// <summary>The human's strip and the table's touch surface, played with the pointer on the whole game screen.</summary>
public sealed class HandStripTests
{
    /// <summary>
    /// A screen point, not a world point: a test that needs the open end nearest to it must convert
    /// it with ScreenToWorldPoint before asking the controller.
    /// </summary>
    private static readonly Vector2 FarCorner = new(30f, 200f);

    [Fact]
    public void OutsideTheHumansTurn_EveryTileLiesFlat_Untinted_AndIgnoresTapsAndDrags()
    {
        // The condition also demands at least one view, since First() below would throw on an
        // empty strip and the closing loop would pass without checking anything.
        var screen = GameScreen.Open(GameModeType.Block, ScreenPositions.ComputerPlaysInBlock,
            s => s.Mode.IsMatchInProgress && !s.Me.IsMyTurn() && s.Strip.ActualViews.Any());
        screen.Host.Step();
        var first = screen.Strip.ActualViews.First();
        // Counted before the input, so a play caused by either the tap or the drag shows up as a
        // changed count. A tap that merely selected would be caught by the null selection instead.
        int onBoard = screen.Mode.Board.TilesOnBoard;

        screen.Host.Click(screen.Strip.GetScreenPositionFor(first.Tile!));
        screen.Host.Drag(screen.Strip.GetScreenPositionFor(first.Tile!), new Vector2(640f, 300f));

        Assert.Null(screen.Me.SelectedTileInHand);
        Assert.Equal(onBoard, screen.Mode.Board.TilesOnBoard);
        foreach (var element in screen.Strip.ActualViews)
        {
            // A zero anchored position means the button is not raised, and white means no tint is
            // applied over the tile's icon.
            Assert.Equal(Vector2.Zero, element.SelectorButton.RectTransform.AnchoredPosition);
            Assert.Equal(Color.White, element.TileIcon.Color);
            Assert.False(element.SelectorButton.Interactable);
            Assert.False(element.Drag.Enabled);
        }
    }

    [Fact]
    public void TapOnATile_OnlySelectsIt_EvenWhenOneEndAloneTakesIt_ThenATapFarAwayPlaysItOnTheNearestEndItFits()
    {
        // An occupied board is needed here because the controller is asked for an open end. The
        // opening move, which has no ends to choose from, has its own test.
        var screen = GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanPlaysInAllFives,
            s => s.IsHumansTurnToPlay && !s.Mode.Board.IsBoardEmpty());
        screen.Host.Step();
        var tile = screen.Me.PlayableTilesInTurn[0];

        screen.Host.Click(screen.Strip.GetScreenPositionFor(tile));
        screen.Host.Step();

        Assert.Same(tile, screen.Me.SelectedTileInHand);
        // The first tap must not play, even where the tile has a single possible end. Playing
        // takes a second tap, on the table.
        Assert.False(tile.IsOnTable);
        var element = screen.ElementOf(tile);
        Assert.Equal(element.SelectedColor, element.TileIcon.Color);
        Assert.All(screen.Strip.ActualViews.Where(v => v != element), v => Assert.Equal(Color.White, v.TileIcon.Color));

        // Worked out before the tap: once the tile is played this end is taken, and the same
        // question would give another answer. Asking the controller ties the tap to the rule for
        // the nearest fitting end instead of to a fixed board layout.
        var world = screen.Camera.ScreenToWorldPoint(FarCorner);
        var expected = screen.Controller.GetClosestBranchTailFor(new Vector2(world.X, world.Y), tile)!;
        screen.Host.Click(FarCorner);

        Assert.True(tile.IsOnTable);
        // Connected is the tile's own connector joined to that end, so its Parent being the tile
        // proves which end took it, not merely that the tile left the hand.
        Assert.Same(tile, expected.Connected?.Parent);
        Assert.Empty(screen.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnAnEmptyBoard_ATapOrADropPlaysTheOpeningTile(bool byDrag)
    {
        var screen = GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanOpensAllFives,
            s => s.IsHumansTurnToPlay && s.Mode.Board.IsBoardEmpty());
        screen.Host.Step();
        var tile = screen.Me.PlayableTilesInTurn[0];
        var from = screen.Strip.GetScreenPositionFor(tile);

        // A drag lifts and drops the tile in one gesture, while tapping needs two steps: the first
        // tap selects the tile and the second, on the table, places it.
        if (byDrag)
        {
            screen.Host.Drag(from, FarCorner, moveFrames: 12);
        }
        else
        {
            screen.Host.Click(from);
            screen.Host.Click(FarCorner);
        }

        Assert.True(tile.IsOnTable);
        // The opening tile has no end to join, so the proof of a proper play is that it became the
        // board's Centric tile.
        Assert.Same(tile, screen.Mode.Board.Centric);
        Assert.Empty(screen.Errors);
    }

    [Fact]
    public void ADragOutOfTheStrip_FollowsThePointer_AndADropNearAnEndPlaysItThere()
    {
        var screen = GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanPlaysInAllFives,
            s => s.IsHumansTurnToPlay && !s.Mode.Board.IsBoardEmpty());
        screen.Host.Step();
        var tile = screen.Me.PlayableTilesInTurn[0];
        // This end supplies just the drop point, the middle of its tile on screen. The end that
        // must receive the tile is the controller's answer for that point, which may differ when
        // several fitting ends lie close together.
        var end = screen.Mode.Board.GetTailConnectors().Last(t => tile.HasConnectorWithValue(t.Value));
        var target = screen.ScreenOfTile(end.Parent);
        var world = screen.Camera.ScreenToWorldPoint(target);
        var tail = screen.Controller.GetClosestBranchTailFor(new Vector2(world.X, world.Y), tile)!;
        var from = screen.Strip.GetScreenPositionFor(tile);
        var element = screen.ElementOf(tile);

        // The gesture is sent event by event rather than with Host.Drag, so that the state in
        // mid-drag can be checked before the pointer is released.
        screen.Host.PointerDown(from);
        screen.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Moves in tenths of the way: i = 1 is a tenth of the path and i = 10 lands exactly on
            // the target, which the centre check below relies on.
            screen.Host.PointerMove(Vector2.Lerp(from, target, i / 10f));
            screen.Host.Step();
        }
        Assert.True(element.Drag.IsDraggingOut);
        Assert.Equal(target, element.Drag.Content.ScreenRect.Center, new Vector2Comparer(1f));
        screen.Host.PointerUp();
        screen.Host.Step();

        Assert.Same(tile, tail.Connected?.Parent);
        Assert.Empty(screen.Errors);
    }

    [Fact]
    public void ADragReleasedOffTheTable_GlidesBackIntoItsPlace_AndStaysSelected()
    {
        var screen = GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanPlaysInAllFives,
            s => s.IsHumansTurnToPlay && !s.Mode.Board.IsBoardEmpty());
        screen.Host.Step();
        var tile = screen.Me.PlayableTilesInTurn[0];
        var element = screen.ElementOf(tile);
        var from = screen.Strip.GetScreenPositionFor(tile);

        // Out over the table, then back down onto the strip, which takes no drop.
        screen.Host.PointerDown(from);
        screen.Host.Step();
        // The offsets are subtracted, so the last one, (-40, 10), puts the release 40 to the right
        // of the start and 10 towards the table, still over the strip.
        foreach (var point in new[] { from - new Vector2(0f, 120f), from - new Vector2(0f, 250f), from - new Vector2(-40f, 10f) })
        {
            screen.Host.PointerMove(point);
            screen.Host.Step();
        }
        screen.Host.PointerUp();
        screen.Host.Step();

        // Checked one frame after the release, while the glide is still under way; a tile that
        // jumped straight home would fail here.
        Assert.True(element.Drag.IsReturning);
        screen.Host.Until(() => !element.Drag.IsReturning, 5f, "the glide back");
        // The dragged content must hang under the drag's own node again, so that it moves with its
        // place in the strip from now on.
        Assert.Same(element.Drag.Node, element.Drag.Content.Node.Parent);
        Assert.Same(tile, screen.Me.SelectedTileInHand);
        Assert.False(tile.IsOnTable);
    }

    [Fact]
    public void ASwipeInsideAWideStrip_ScrollsIt_PlaysNothing_AndSelectsTheTileItStartedOn()
    {
        var screen = GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanPlaysInAllFives,
            s => s.IsHumansTurnToPlay && !s.Mode.Board.IsBoardEmpty());
        // Ten extra tiles make the hand wider than the viewport. Without them scrolling would be
        // disabled and the swipe would have nothing to move.
        GiveFromBoneyard(screen, 10);
        screen.Host.Step();
        var scroll = screen.Strip.MyScrollRect;
        Assert.True(scroll.Enabled);
        // 1 is the right end, where the strip goes to show newly arrived tiles. The dealt tiles at
        // the left are therefore out of the middle and must be scrolled to.
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        // Bring a playable tile, one of the dealt ones at the left, to the middle of the strip.
        var tile = screen.Me.PlayableTilesInTurn[0];
        // Scrolls by the distance from the tile to the viewport's centre. The scroll range may
        // stop it early, so the tile's position is read again afterwards.
        scroll.ScrollBy(scroll.Viewport!.ScreenRect.Center.X - screen.Strip.GetScreenPositionFor(tile).X);
        screen.Host.Step();
        float before = scroll.HorizontalNormalizedPosition;
        var from = screen.Strip.GetScreenPositionFor(tile);

        // A leftward swipe shows more of the right end; it stops short of the strip's edge, so it stays inside the strip
        // even when the tile could not be brought to the middle.
        var viewport = scroll.Viewport.ScreenRect;
        // At most 150, and never closer than 4 units to the left edge. With the viewport starting
        // at 100 and the tile at 200, the length is min(150, 96) = 96 and the swipe ends at 104.
        float length = MathF.Min(150f, from.X - viewport.X - 4f);
        screen.Host.Drag(from, from - new Vector2(length, 0f), moveFrames: 6);

        Assert.True(scroll.HorizontalNormalizedPosition > before + 0.02f, $"from {before} to {scroll.HorizontalNormalizedPosition}");
        Assert.Same(tile, screen.Me.SelectedTileInHand);
        Assert.False(tile.IsOnTable);
    }

    [Fact]
    public void AStripNarrowerThanItsRoom_DoesNotScroll_UntilDrawnTilesMakeItWider_ThenShowsItsRightEnd()
    {
        // At least 13 tiles in the boneyard, on top of those put back from the hand, leave enough
        // to draw for the strip to overflow.
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanPlaysInDraw, s => s.Mode.IsMatchInProgress && s.Mode.Boneyard.Count >= 13);
        var hand = screen.Me.PlayerReference.Hand;
        // The tiles must be copied before they are removed, because Skip reads the hand lazily.
        // Both lists are edited directly, so Refresh is needed to bring the strip up to date.
        screen.Mode.Boneyard.AddRange(hand.Skip(1));
        hand.RemoveRange(1, hand.Count - 1);
        screen.Strip.Refresh();
        screen.Host.Step();
        Assert.False(screen.Strip.MyScrollRect.Enabled);

        int drawn = 0;
        // Draws one tile at a time and stops at the first hand that overflows, so the checks below
        // see the narrowest scrolling strip. The boneyard count ends the loop if scrolling never
        // starts.
        while (!screen.Strip.MyScrollRect.Enabled && screen.Mode.Boneyard.Count > 0)
        {
            GiveFromBoneyard(screen, 1);
            screen.Host.Step();
            drawn++;
        }

        // One tile was left in the hand, hence drawn + 1 in the message.
        Assert.True(screen.Strip.MyScrollRect.Enabled, $"a hand of {drawn + 1} tiles never scrolled");
        Assert.Equal(1f, screen.Strip.MyScrollRect.HorizontalNormalizedPosition, 3);
        var last = screen.Strip.ActualViews.Last().RectTransform.ScreenRect;
        Assert.True(last.XMax <= screen.Strip.MyScrollRect.Viewport!.ScreenRect.XMax + 0.5f, "the last tile is cut off");
    }

    /// <summary>
    /// The factor is 0.5 at either edge and grows linearly to 1 at 30 units inwards: at 15 it is
    /// 0.5 + 0.5 * 15 / 30 = 0.75. The right side mirrors this, so 985 in a width of 1000 is also
    /// 15 from the edge. Further in it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(15f, 0.75f)]
    [InlineData(30f, 1f)]
    [InlineData(500f, 1f)]
    [InlineData(985f, 0.75f)]
    [InlineData(1000f, 0.5f)]
    public void TilesNearTheStripsEnds_Shrink(float x, float expected)
    {
        var strip = new HeadlessHost().App.CreateCanvas("strip", new Vector2(1000f, 200f)).Node.RectTransform!;
        var scaler = new UiMyHandTileScaler { Viewport = strip, Content = strip };

        Assert.Equal(expected, scaler.ScaleFactorAt(x, viewportWidth: 1000f), 4);
    }

    [Fact]
    public void InAScrolledStrip_TheTileAtTheLeftEdgeIsDrawnSmaller_AndOneInTheMiddleAtFullSize()
    {
        // The opening position leaves the most tiles to draw: a hand of 21, far wider than the strip.
        var screen = GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanOpensAllFives, s => s.IsHumansTurnToPlay);
        GiveFromBoneyard(screen, screen.Mode.Boneyard.Count);
        screen.Host.Step();
        var strip = screen.Strip;
        var viewport = strip.MyScrollRect.Viewport!;
        var views = strip.ActualViews.ToList();
        // A full-size element is taller than the tile by the raised offset, which leaves room for
        // a selected tile to lift.
        var full = new Vector2(HandStripBuilder.TileSize.X, HandStripBuilder.TileSize.Y + UiMyHandTile.RaisedOffset.Y);
        // Converts the view's centre to the viewport's local space and subtracts the rectangle's
        // left side, so that 0 is the visible left edge wherever the pivot lies.
        float XInViewport(UiMyHandTile v) => viewport.InverseTransformPoint(v.RectTransform.WorldCenter).X - viewport.Rect.X;

        // Bring the sixth tile's middle to 15 units from the visible strip's left edge.
        for (int i = 0; i < 5; i++)
        {
            // Repeated because tile sizes depend on their place in the strip, so a scroll can
            // shift the layout it was measured from. Each pass corrects what remains of the
            // distance.
            strip.MyScrollRect.ScrollBy(15f - XInViewport(views[5]));
            screen.Host.Step();
        }

        var scaler = strip.Node.GetComponent<UiMyHandTileScaler>()!;
        float expected = scaler.ScaleFactorAt(XInViewport(views[5]), viewport.Rect.Width);
        // Keeps the sixth tile inside the shrinking zone: 5 to 25 units give factors of about 0.58
        // to 0.92. The check below 0.9 narrows this to less than 24 units, so the size comparison
        // cannot pass on a full-size tile.
        Assert.InRange(XInViewport(views[5]), 5f, 25f);
        Assert.Equal(full.Y * expected, views[5].RectTransform.Size.Y, 0.5);
        Assert.True(expected < 0.9f);
        // With 21 tiles this is index 10 + 2 = 12, seven places right of the tile at the left edge
        // and clear of both shrinking zones.
        Assert.Equal(full, views[views.Count / 2 + 2].RectTransform.Size);
    }

    [Fact]
    public void ATapWithATileThatFitsNoOpenEnd_MovesNoTileView_AndAnnouncesNoPlay()
    {
        // The hand must hold more tiles than are playable, otherwise the search for a misfit below
        // would throw.
        var screen = GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanPlaysInAllFives, s => s.IsHumansTurnToPlay
            && !s.Mode.Board.IsBoardEmpty() && s.Me.PlayerReference.Hand.Count > s.Me.PlayableTilesInTurn.Count);
        // Selected through the player rather than by a tap, so the tap on the table is the sole
        // pointer input under test. The recorder is attached beforehand to catch any announced
        // move.
        var misfit = screen.Me.PlayerReference.Hand.First(t => !screen.Me.PlayableTilesInTurn.Contains(t));
        var before = screen.ViewPosition(misfit);
        var moves = MoveRecorder.AddTo(screen);
        screen.Me.SelectTile(misfit);

        screen.Host.Click(FarCorner);

        Assert.False(misfit.IsOnTable);
        Assert.Equal(before, screen.ViewPosition(misfit));
        Assert.Empty(moves.Moves);
        Assert.Empty(screen.Errors);
    }

    // Tiles from the boneyard straight into the human's hand, announced as a drawn tile's arrival.
    private static void GiveFromBoneyard(GameScreen screen, int count)
    {
        // Takes from the front, so each removal brings the next tile to index 0. The caller must
        // ask for no more tiles than the boneyard holds, or the indexer throws.
        for (int i = 0; i < count; i++)
        {
            var tile = screen.Mode.Boneyard[0];
            screen.Mode.Boneyard.RemoveAt(0);
            screen.Me.PlayerReference.Hand.Add(tile);
        }
        // Emitted once, after the last tile is added, so listeners see the complete new hand.
        GameEventsDispatcher.Instance!.Emit<IBoneyardTileArrive>(e => e.OnBoneyardTileArrive());
    }

    /// <summary>
    /// Compares points by distance, for positions that come out of floating-point layout and camera
    /// arithmetic.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that compare equal must share a hash code, and nearness cannot be hashed
        /// reliably, so all of them get the same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
