/*
 * Exercises a tile's view: the linkers that join it to others, pooling and stacking in the
 * registry, pips, glide, shadow, highlight, score glow and drawing order. The tests get their
 * views from the registry of a TableFixture and act on them directly. A view has a root, which
 * jumps to its place, and a visual part, which follows over later frames. Effects that change with
 * time are therefore read after Step or RunFor has driven the headless host.
 */
using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

public class TileViewTests
{
    public static TheoryData<string, string> WrongPairings => new()
    {
        { "other view's linker as mine", "Parent of myLinker object should be this TileView" },
        { "both linkers mine", "Parent of otherLinker object shouldn't be this TileView" },
        { "mine already joined", "myLinker shouldn't be already linked to another linker" },
        { "other already joined", "otherLinker shouldn't be already linked to another linker" },
    };

    [Theory]
    [MemberData(nameof(WrongPairings))]
    public void LinkToTile_RefusesAWrongPairing_AndMovesNothing(string pairing, string message)
    {
        var table = new TableFixture();
        var a = table.Registry.Add(new Tile(1, 2));
        var b = table.Registry.Add(new Tile(2, 3));
        var c = table.Registry.Add(new Tile(3, 4));
        // Here c hangs on a by its face 0, and b on c by its face 1. This uses up a's face 1 top
        // and c's face 0 top, the two joined linkers the cases below need.
        c.LinkToTile(c.LinkerFace0Top, a.LinkerFace1Top);
        b.LinkToTile(b.LinkerFace1Top, c.LinkerFace1Top);
        var before = a.Transform.Position;

        // Each call breaks one rule and keeps the other three, so the message tells which check
        // has fired.
        Action act = pairing switch
        {
            "other view's linker as mine" => () => a.LinkToTile(b.LinkerFace0Top, c.LinkerFace0Left),
            "both linkers mine" => () => a.LinkToTile(a.LinkerFace0Top, a.LinkerFace0Left),
            "mine already joined" => () => a.LinkToTile(a.LinkerFace1Top, b.LinkerFace0Top),
            _ => () => a.LinkToTile(a.LinkerFace0Top, c.LinkerFace0Top),
        };

        var error = Assert.Throws<ArgumentException>(act);
        Assert.Equal(message, error.Message);
        // A refusal must leave no trace: the view has not moved, and no half-made link stays on
        // its free end.
        Assert.Equal(before, a.Transform.Position);
        Assert.Null(a.LinkerFace0Top.ConnectedTo);
    }

    [Theory]
    // Connector index served by each linker in list order (Face0Top, Face0Left, Face0Right, Face1Top, Face1Left,
    // Face1Right, MiddleLeft, MiddleRight); -1 is a closed linker.
    [InlineData(2, 5, false, new[] { 0, 0, 0, 1, 1, 1, -1, -1 })]
    [InlineData(4, 4, false, new[] { -1, -1, -1, -1, -1, -1, 0, 1 })]
    [InlineData(4, 4, true, new[] { 2, -1, -1, 3, -1, -1, 0, 1 })]
    public void Linkers_FollowTheKindOfTile(int a, int b, bool spinner, int[] indices)
    {
        var table = new TableFixture();
        var tile = new Tile(a, b);
        var view = table.Registry.Add(tile);
        // The tile and its view are switched separately, so both have to be told.
        if (spinner)
        {
            tile.MakeSpinner();
            view.MakeSpinner();
        }

        // For 2-5 the six face linkers serve connectors 0 and 1, three each. A double opens just
        // its two middle linkers, and a spinner adds its face tops for connectors 2 and 3.
        Assert.Equal(indices, view.GetAllLinkers().Select(l => l.ConnectorIndex));
        Assert.Equal(indices.Select(i => i >= 0), view.GetAllLinkers().Select(l => l.IsOpen));
        Assert.Equal($"Tile [{a}-{b}]", view.Node.Name);
    }

    [Fact]
    public void Linkers_TouchEdgeToEdge_AtTheTileOutline()
    {
        var table = new TableFixture();
        var view = table.Registry.Add(new Tile(1, 2));

        // Upright, half a unit wide and one long: every linker lies on the outline and points out of it.
        foreach (var linker in view.GetAllLinkers())
        {
            var p = linker.LocalPosition;
            // Exact comparison works here because the half sizes, 0.25 and 0.5, have exact float
            // values.
            Assert.True(MathF.Abs(p.X) == TileView.Width / 2f || MathF.Abs(p.Y) == TileView.Length / 2f, linker.Name);
            // A positive dot product with the position, measured from the tile's centre, means
            // that the direction leads outwards.
            Assert.True(Vector2.Dot(linker.LocalDirection, p) > 0f, linker.Name);
        }
    }

    [Fact]
    public void GetOpenLinkers_LeavesOutJoinedOnes()
    {
        var table = new TableFixture();
        var a = table.Registry.Add(new Tile(1, 2));
        var b = table.Registry.Add(new Tile(2, 3));
        b.LinkToTile(b.LinkerFace0Top, a.LinkerFace1Top);

        // Connector 1 has three linkers, at the top and both sides of face 1; the link above took
        // the top one.
        Assert.Equal([a.LinkerFace1Left, a.LinkerFace1Right], a.GetOpenLinkers(1));
        a.UnlinkAll();
        Assert.Equal([a.LinkerFace1Top, a.LinkerFace1Left, a.LinkerFace1Right], a.GetOpenLinkers(1));
        // Unlinking a must clear b's end as well, though b itself was not asked.
        Assert.Null(b.LinkerFace0Top.ConnectedTo);
    }

    [Fact]
    public void Registry_StacksViewsInOrder_AndPutOnTopBringsOneInFront()
    {
        var table = new TableFixture();
        table.Registry.StackGap = 1.5f;
        // The eighth tile repeats the pips of the first, 0-6, as a new object, and must still get
        // a view and a place of its own.
        var views = Enumerable.Range(0, 8).Select(i => table.Registry.Add(new Tile(i % 7, 6))).ToList();
        // Each view lies 1.5 in front of the one before: 0, -1.5 and so on to -10.5.
        Assert.Equal(views.Select((_, i) => -1.5f * i), views.Select(v => v.Transform.Position.Z));

        table.Registry.PutOnTop(views[4]);

        // The raised view takes the front place, -10.5, and those that were above it close the
        // gap: view 5 goes from -7.5 to -6. The stack still fills the same eight places.
        Assert.Equal(-7 * 1.5f, views[4].Transform.Position.Z);
        Assert.Equal(new[] { 0f, -1.5f, -3f, -4.5f, -6f, -7.5f, -9f },
            views.Where(v => v != views[4]).Select(v => v.Transform.Position.Z));
    }

    [Fact]
    public void SecondMatch_TakesAll28ViewsFromThePool()
    {
        var table = new TableFixture();
        var handler = new LayoutSweepHandler(table);
        var game = new GameModeDraw(handler);
        // The game takes the handler in its constructor, so the handler can learn of the game only
        // afterwards; this is done before play starts.
        handler.Game = game;
        game.SetRandom(new Random(3));
        game.StartGameMode(60, 2);
        // Kept as a set, because the second match may hand out the same views in another order.
        var firstViews = table.Registry.GetAll().ToHashSet();

        game.StartMatch();

        // A count of 28 after two matches means that the second one created no view. The pool is
        // empty again because the full set is in use.
        Assert.Equal(28, table.Factory.CreatedCount);
        Assert.Equal(firstViews, table.Registry.GetAll().ToHashSet());
        Assert.Equal(0, table.Registry.PooledCount);
        // A reused view must point to this match's tile, not to the one it showed before, and must
        // be active again after its time in the pool.
        Assert.All(game.Set, tile => Assert.Same(tile, table.View(tile).TileReference));
        Assert.All(table.Registry.GetAll(), v => Assert.True(v.Node.ActiveSelf));
    }

    [Fact]
    public void Clear_HidesEveryViewInThePool()
    {
        var table = new TableFixture();
        var views = Enumerable.Range(0, 3).Select(i => table.Registry.Add(new Tile(i, 6))).ToList();

        table.Registry.Clear();

        // Clear does not throw the views away: they leave the registry for the pool and are
        // switched off there.
        Assert.Equal(0, table.Registry.Count);
        Assert.Equal(3, table.Registry.PooledCount);
        Assert.All(views, v => Assert.False(v.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    public void Face_ShowsThePipsOfItsValue(int value, int pips)
    {
        var table = new TableFixture();
        var view = table.Registry.Add(new Tile(value, 2));

        Assert.Equal(pips, view.Faceses[0].AllDots.Count(d => d.IsVisible));
        // The other face keeps its own value in each case, which shows that setting one face does
        // not disturb its neighbour.
        Assert.Equal(2, view.Faceses[1].AllDots.Count(d => d.IsVisible));
    }

    [Fact]
    public void Face_WithAValueItCannotShow_LogsAndStaysBlank()
    {
        var table = new TableFixture();
        var view = table.Registry.Add(new Tile(5, 5));

        // This face showed five pips until now, so a blank result means that the old value was
        // wiped, not left standing.
        view.Faceses[0].SetValue(7);

        Assert.True(table.Host.Log.Contains(LogLevel.Error, "Face representation for the value 7 isn't found!"));
        Assert.DoesNotContain(view.Faceses[0].AllDots, d => d.IsVisible);
    }

    [Fact]
    public void Motion_LeavesTheVisualWhereItWas_ThenGlidesOntoTheRoot()
    {
        var table = new TableFixture();
        var a = table.Registry.Add(new Tile(1, 2));
        var b = table.Registry.Add(new Tile(2, 3));
        a.PutOnWorldPosition(Vector2.Zero);
        b.PutOnWorldPosition(new Vector2(4f, 4f));
        var visual = b.Motion.Visual;
        // Where the tile is drawn, read before linking makes the root jump.
        var seen = visual.Position;

        b.LinkToTile(b.LinkerFace0Top, a.LinkerFace1Top);

        Assert.Equal(new Vector2(seen.X, seen.Y), new Vector2(visual.Position.X, visual.Position.Y));
        Assert.True(b.Motion.IsMoving);
        table.Host.RunFor(b.Motion.LinkToTileTime / 2f);
        Assert.True(Vector2.Distance(new Vector2(visual.Position.X, visual.Position.Y), new Vector2(b.Transform.Position.X, b.Transform.Position.Y)) > 0.01f);
        // The extra 0.05 s gives the glide room to end even if its last frame falls slightly late.
        table.Host.RunFor(b.Motion.LinkToTileTime / 2f + 0.05f);
        Assert.False(b.Motion.IsMoving);
        // Zero local offset and rotation mean that the visual lies exactly on its root, with
        // nothing left over to carry into the next glide.
        Assert.Equal(Vector3.Zero, visual.LocalPosition);
        Assert.Equal(0f, visual.LocalRotation);
        Assert.All(b.Faceses.SelectMany(f => f.AllDots), d => Assert.Equal(0f, d.Transform.Rotation, 3));
    }

    [Fact]
    public void Shadow_PicksByFacing_AndKeepsItBetweenQuarterTurns()
    {
        var table = new TableFixture();
        var view = table.Registry.Add(new Tile(1, 2));
        var shadow = view.Motion.Visual.Node.GetComponent<TileViewShadow>()!;

        view.Transform.Rotation = -90f;
        // The shadow follows the tile in the frame update, so a turn needs a step before its
        // effect can be read.
        table.Host.Step();
        Assert.Same(shadow.TileLookRight, shadow.Current);
        Assert.Equal(new Vector3(1f, shadow.TileLookRight.ScaleY, 1f), shadow.Shadow!.LocalScale);

        // 45 degrees is no quarter turn, so the last choice, right, stays until the tile faces one
        // of the four ways again.
        view.Transform.Rotation = 45f;
        table.Host.Step();
        Assert.Same(shadow.TileLookRight, shadow.Current);

        view.Transform.Rotation = 180f;
        table.Host.Step();
        Assert.Same(shadow.TileLookDown, shadow.Current);
        Assert.Equal(shadow.TileLookDown.EulerZ, shadow.Shadow.LocalRotation);
    }

    [Fact]
    public void Shadow_FallsDownRightOnScreen_WhicheverWayTheTileFaces()
    {
        var table = new TableFixture();
        var view = table.Registry.Add(new Tile(1, 2));
        var shadowSprite = view.Motion.Visual.Node.FindChild("Shadow")!.GetComponent<SpriteRenderer>()!;

        foreach (var rotation in new[] { 90f, 180f, -90f, 0f })
        {
            view.Transform.Rotation = rotation;
            table.Host.Step();
            // The offset is in the sprite's local space, so it is carried through the transform
            // into world space, where x grows right and y up. Down right is therefore x above 0
            // and y below 0 whichever way the tile faces.
            var offset = shadowSprite.Transform.TransformPoint(shadowSprite.Offset) - new Vector2(view.Transform.Position.X, view.Transform.Position.Y);
            Assert.True(offset.X > 0f && offset.Y < 0f, $"{rotation}°: shadow offset {offset}");
        }
    }

    [Fact]
    public void Highlighting_TintsATileWhoseOpenEndFitsTheSelection()
    {
        var (board, tiles) = BoardText.Build("o", "R: o");
        var table = new TableFixture();
        table.LayOut(board, tiles);
        var selection = new FixedSelection();
        table.Registry.SelectedTileSource = selection;
        var centre = table.View(tiles[0]).Highlighting!;
        var outer = table.View(tiles[1]).Highlighting!;
        var openEnds = board.GetTailConnectorValues();

        // A double carries a single value, here that of the centre's open end, so it can light the
        // centre without also fitting the outer tile by a second number.
        selection.SelectedTileInHand = new Tile(openEnds[0], openEnds[0]);
        table.Host.Step();
        Assert.True(centre.IsHighlighted);
        Assert.False(outer.IsHighlighted);
        Assert.Equal(centre.HighlightColor, centre.Sprites[0].Color);

        // With nothing selected the tint must be taken back to white, or the tile would stay lit.
        selection.SelectedTileInHand = null;
        table.Host.Step();
        Assert.False(centre.IsHighlighted);
        Assert.Equal(Color.White, centre.Sprites[0].Color);
    }

    [Fact]
    public void OnScoring_FiresTheTeamsTriggerAfterTheDelay()
    {
        var table = new TableFixture();
        var mine = table.Registry.Add(new Tile(1, 2));
        var theirs = table.Registry.Add(new Tile(2, 3));

        mine.OnScoring(true);
        theirs.OnScoring(false);
        // The delay is bracketed: at 0.4 s nothing has fired yet, and at 0.4 + 0.15 = 0.55 s both
        // triggers have.
        table.Host.RunFor(0.4f);
        Assert.Null(mine.ScoreAnim!.Animator!.PlayingTrigger);
        table.Host.RunFor(0.15f);

        Assert.Equal("OnScoringMyTeam", mine.ScoreAnim.Animator.PlayingTrigger);
        Assert.Equal("OnScoringOppTeam", theirs.ScoreAnim!.Animator!.PlayingTrigger);
        Assert.True(mine.ScoreAnim.Animator.IsPlaying);
        // The glow lasts for its pulse time multiplied by the number of pulses; 0.1 s more puts
        // the check past its end.
        table.Host.RunFor(ScoreGlowTemplate.PulseSeconds * ScoreGlowTemplate.Pulses + 0.1f);
        Assert.False(mine.ScoreAnim.Animator.IsPlaying);
    }

    [Fact]
    public void Drawing_IsNotMirrored_AndLaterStackedTilesAreOnTop()
    {
        var table = new TableFixture();
        var first = table.Registry.Add(new Tile(6, 0));
        var second = table.Registry.Add(new Tile(0, 1));
        first.PutOnWorldPosition(new Vector2(2f, 1f));
        first.Transform.Rotation = 90f;
        second.PutOnWorldPosition(new Vector2(2f, 1f));
        // Both tiles lie on the same spot, so the stacking alone decides which covers the other.
        // The first one was added below and is now raised above the second.
        table.Registry.PutOnTop(first);
        table.Host.Step();

        var sprites = table.Host.Renderer.Calls.Where(c => c.Kind == DrawCallKind.Sprite).ToList();
        // Without art the body is the white tile-sized rectangle (the highlight keeps it white when not lit).
        var bodies = sprites.Where(c => c.Color == Color.White && c.Rect.Height > c.Rect.Width * 0.9f).ToList();
        Assert.Equal(2, bodies.Count);
        // Screen y grows downwards, so a y smaller than the centre's means higher up. The bodies
        // are in drawing order: bodies[0] is the second tile, bodies[1] the raised first one.
        var centre = table.Host.ScreenSize / 2f;
        // World x right, y up: the tile lies right of and above the screen centre.
        Assert.True(bodies[0].Position.X > centre.X && bodies[0].Position.Y < centre.Y);
        // Turned a quarter counter-clockwise, face 0 (six pips) lies on the left as the player sees it.
        var firstPips = sprites.Skip(sprites.IndexOf(bodies[1]) + 1).Where(c => c.Color == Dominoes.Game.Art.ArtPalette.Pip).ToList();
        // Skipping past the upper body leaves out the single pip of the tile below. The six that
        // remain belong to face 0, as the other half is blank, so their average x tells where that
        // face lies.
        Assert.Equal(6, firstPips.Count);
        float facesX = firstPips.Average(c => c.Position.X);
        Assert.True(facesX < bodies[1].Position.X, $"face 0 at x {facesX}, tile centre {bodies[1].Position.X}");
        // The tile put on top comes later in painter's order.
        Assert.True(sprites.IndexOf(bodies[1]) > sprites.IndexOf(bodies[0]));
    }

    /// <summary>
    /// Takes the place of a player's hand: the test sets the selected tile directly, and null means
    /// that none is selected.
    /// </summary>
    private sealed class FixedSelection : ISelectedTileSource
    {
        public Tile? SelectedTileInHand { get; set; }
    }
}
