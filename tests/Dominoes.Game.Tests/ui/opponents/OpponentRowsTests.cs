/*
 * Checks the face-down rows at two levels. The first test builds a bare UiProxyHandLayout on its
 * own canvas and measures where nine images land; the others start a real match through GameScreen
 * with a fixed seed and look the rows up by seat. The last test adds a PlayStarts component, which
 * listens to the match's turn events and records each computer play for comparison once all three
 * seats have played.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Table;
using Dominoes.Game.Tests.Ui.Support;
using Dominoes.Game.Ui.Opponents;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.Opponents;

/// <summary>The computer seats' face-down rows: their arrangement, their seats, and where their plays start.</summary>
public sealed class OpponentRowsTests
{
    [Fact]
    public void NineTilesInRowsOfSeven_PutTheLastTwoInAShiftedFainterSecondRow()
    {
        var host = new HeadlessHost();
        var canvas = host.App.CreateCanvas("Canvas", new Vector2(1280f, 720f));
        var row = canvas.Node.CreateUiChild("Row");
        var layout = row.AddComponent(new UiProxyHandLayout
        {
            TilesCountInRow = 7,
            FirstRowSize = new Vector2(30f, 60f),
            SecondRowSize = new Vector2(20f, 40f),
            SecondRowOffset = new Vector2(15f, 50f),
            SecondRowAlpha = 0.5f,
            Spacing = 2f,
        });
        var images = Enumerable.Range(0, 9).Select(i =>
        {
            var image = row.CreateUiChild("Back " + i).AddComponent<Image>();
            image.Color = new Color(0.2f, 0.3f, 0.4f);
            return image;
        }).ToList();

        // The positions are read straight after this call with no host step between, so the
        // arrangement may not wait for a later frame.
        layout.RequestRebuild();

        // Images are measured from the row's top left corner, with y counted downwards although
        // the UI's y axis points up. Adding each image's own rect corner to its position makes the
        // result independent of its pivot.
        var topLeft = row.RectTransform!.Rect;
        (float X, float Y, float W, float H, float A) Placed(Image image)
        {
            var r = image.RectTransform;
            var corner = r.LocalPosition + new Vector3(r.Rect.X, r.Rect.YMax, 0f);
            return (corner.X - topLeft.X, topLeft.YMax - corner.Y, r.Rect.Width, r.Rect.Height, image.Color.A);
        }
        // The stride is 30 + 2 = 32, so the seventh tile starts at 192 and ends at 222.
        for (int i = 0; i < 7; i++) Assert.Equal((32f * i, 0f, 30f, 60f, 1f), Placed(images[i]));
        // The second row starts at its offset, (15, 50), which lets it overlap the 60 high first
        // row by 10. The next tile follows at 15 + 20 + 2 = 37.
        Assert.Equal((15f, 50f, 20f, 40f, 0.5f), Placed(images[7]));
        Assert.Equal((37f, 50f, 20f, 40f, 0.5f), Placed(images[8]));
        // Only the alpha is replaced; the tint the image had before the layout is kept.
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0.5f), images[8].Color);
        // Seven of the first row set the width; the second row sets the height.
        Assert.Equal(new Vector2(32f * 7 - 2f, 90f), row.RectTransform.Size);
    }

    [Fact]
    public void InATwoPlayerGame_TheSideSeatsShowNoTiles_AndTheTopSeatShowsItsWholeHand()
    {
        var screen = GameScreen.Start(GameModeType.Block, seed: 1, players: 2);
        screen.Host.Step(2);

        var rows = screen.FindAll<UiProxyHandTileList>().ToDictionary(r => r.SeatType);
        Assert.Equal(0, rows[ActorSeatType.Left].ShownCount);
        Assert.Equal(0, rows[ActorSeatType.Right].ShownCount);
        // Side views may exist, as long as none of them is active.
        Assert.DoesNotContain(rows[ActorSeatType.Left].Views, v => v.Node.ActiveSelf);
        var top = ActorControllerRegistry.Instance!.GetBySeatType(ActorSeatType.Top)!;
        // Compared with the hand itself and not with a fixed number, so the test holds however
        // many tiles the seat has after two steps.
        Assert.Equal(top.PlayerReference.Hand.Count, rows[ActorSeatType.Top].ActualViews.Count());
    }

    [Fact]
    public void AtTheStartOfAMatch_TheSideRowsAreCentredAtOnce()
    {
        var screen = GameScreen.Start(GameModeType.Block, seed: 1, players: 4);
        // One step only: a row that glided to its place would still be short of the target when it
        // is compared.
        screen.Host.Step();

        foreach (var row in screen.FindAll<UiProxyHandTileList>().Where(r => r.SeatType is ActorSeatType.Left or ActorSeatType.Right))
        {
            var centralizer = row.Centralizer!;
            Assert.Equal(5, row.ShownCount);
            Assert.Equal(centralizer.TargetPosition, centralizer.RectTransform.AnchoredPosition);
            // Centred: the row's middle is level with the middle of the screen.
            Assert.Equal(360f, row.ScreenPosition.Y, 1);
        }
    }

    [Fact]
    public void AComputerSeatsPlayedTile_StartsFromThatSeatsRow()
    {
        var screen = GameScreen.Start(GameModeType.Block, seed: 2, players: 4);
        var rows = screen.FindAll<UiProxyHandTileList>().ToDictionary(r => r.SeatType);
        // Sits on the game controller's node and gets the rows looked up above, so they must exist
        // before it is added.
        var starts = GameController.Instance!.Node.AddComponent(new PlayStarts(rows));

        // The human's turns are played too, since the match would otherwise stop there before all
        // three computer seats had played.
        screen.Host.Until(() =>
        {
            screen.PlayForHumanWhenAsked();
            return starts.Seen.Select(s => s.Seat).Distinct().Count() == 3;
        }, 60f, "a play from each computer seat");

        // Every recorded play is checked, also a seat's second or third one, when its row has
        // become shorter.
        foreach (var (seat, start, row) in starts.Seen)
            Assert.True(Vector2.Distance(start, row) < 0.01f, $"{seat} started at {start}, its row is at {row}");
    }

    // Where each computer seat's played tile stands when the play is announced, after the rows have placed it,
    // beside where that seat's row lies on the table at that moment.
    private sealed class PlayStarts(Dictionary<ActorSeatType, UiProxyHandTileList> rows) : Component, IActorDoesTurn
    {
        public List<(ActorSeatType Seat, Vector2 Start, Vector2 Row)> Seen { get; } = [];

        protected override void Awake() => GameEventsDispatcher.Instance!.Subscribe(this);

        public void OnActorDoesTurn(ActorController actor, Tile tileFromHand)
        {
            // The human's tiles do not start from a proxy row, so there is nothing to compare them
            // with.
            if (actor is PlayerController) return;
            var p = TileViewRegistry.Instance!.Get(tileFromHand).Transform.Position;
            // The row gives a screen position and the tile a world position, so the camera
            // converts the row's before both are stored. It is read inside the handler because the
            // row can move once the tile has left it.
            var row = App.MainCamera!.ScreenToWorldPoint(rows[actor.SeatType].ScreenPosition);
            Seen.Add((actor.SeatType, new Vector2(p.X, p.Y), new Vector2(row.X, row.Y)));
        }
    }
}
