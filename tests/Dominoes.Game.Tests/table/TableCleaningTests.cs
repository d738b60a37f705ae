/*
 * Checks how TableCleaning carries the tiles off to the right after a match or game ends, and what
 * stops or delays it. xUnit builds the class anew for each test, so each starts with four tiles
 * laid out and settled. Tests emit events through the dispatcher, run the host for the component's
 * own delays, and count the tiles that have reached the off-screen X.
 */
using System.Numerics;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

public class TableCleaningTests
{
    private readonly TableFixture _table = new();
    private readonly GameEventsDispatcher _events;
    private readonly GamePause _pause;
    private readonly TableCleaning _cleaning;
    private readonly List<Tile> _tiles;

    public TableCleaningTests()
    {
        var services = _table.App.CreateNode("Services");
        _events = services.AddComponent<GameEventsDispatcher>();
        _pause = services.AddComponent<GamePause>();
        _cleaning = _table.Registry.Node.AddComponent<TableCleaning>();
        var (board, tiles) = BoardText.Build("o", "R: o o", "L: o");
        _tiles = tiles;
        _table.LayOut(board, tiles);
        _table.Host.RunFor(1f);
    }

    /// <summary>
    /// Where a sent tile ends up: the world X of the screen's right edge plus the component's
    /// offset. It is worked out from the camera at each read.
    /// </summary>
    private float OffScreen => _table.Camera.ScreenToWorldPoint(new Vector2(_table.Host.ScreenSize.X, 0f)).X + _cleaning.OffsetFromScreenRightSide;

    [Fact]
    public void TilesLeaveRightmostFirst_OneEveryDelay()
    {
        // Positions are recorded before the event, since the clearing changes X, which sets the
        // expected order.
        var before = _tiles.ToDictionary(t => t, t => _table.View(t).Transform.Position);
        var order = _tiles.OrderByDescending(t => before[t].X).ToList();

        _events.Emit<IMatchFinished>(e => e.OnMatchFinished(0));
        _table.Host.RunFor(_cleaning.DelayBeforeStart - 0.1f);
        Assert.Equal(0, SentCount());

        for (int sent = 1; sent <= order.Count; sent++)
        {
            // The first step goes from 0.1 s before the start to 0.05 s after it. Later steps add
            // one delay each, so each check falls 0.05 s after a tile is due.
            _table.Host.RunFor(sent == 1 ? 0.15f : _cleaning.DelayBetweenTiles);
            Assert.Equal(sent, SentCount());
            var view = _table.View(order[sent - 1]);
            Assert.Equal(OffScreen, view.Transform.Position.X, 3);
            // Only X changes; height and depth stay as they were.
            Assert.Equal(before[order[sent - 1]].Y, view.Transform.Position.Y, 3);
            Assert.Equal(before[order[sent - 1]].Z, view.Transform.Position.Z, 3);
        }
        _table.Host.RunFor(_cleaning.DelayBetweenTiles + 0.05f);
        Assert.False(_cleaning.IsClearing);
    }

    [Theory]
    [InlineData("match start")]
    [InlineData("match load")]
    public void TheNextMatch_StopsTheClearingAtOnce(string what)
    {
        // The game's end must start the clearing as well, not only a match's end.
        _events.Emit<IGameFinished>(e => e.OnGameFinished(1, GameFinishedReason.EmptyHand));
        _table.Host.RunFor(_cleaning.DelayBeforeStart + 0.05f);
        Assert.Equal(1, SentCount());

        if (what == "match start") _events.Emit<IMatchStart>(e => e.OnMatchStart());
        else _events.Emit<IMatchLoad>(e => e.OnMatchLoad());
        // Long enough for further tiles to go if the clearing were still running.
        _table.Host.RunFor(3f);

        Assert.False(_cleaning.IsClearing);
        Assert.Equal(1, SentCount());
    }

    [Fact]
    public void APauseDuringTheFirstWait_DelaysTheClearing()
    {
        _events.Emit<IMatchFinished>(e => e.OnMatchFinished(0));
        _table.Host.RunFor(0.5f);
        _pause.Pause();
        _table.Host.RunFor(2f);
        Assert.Equal(0, SentCount());

        _pause.Resume();
        // Half a second had passed before the pause and still counts, so only the rest of the wait
        // remains.
        _table.Host.RunFor(_cleaning.DelayBeforeStart - 0.5f + 0.05f);
        Assert.Equal(1, SentCount());
    }

    [Fact]
    public void APauseBetweenTiles_DoesNotHoldThem()
    {
        _events.Emit<IMatchFinished>(e => e.OnMatchFinished(0));
        _table.Host.RunFor(_cleaning.DelayBeforeStart + 0.05f);
        Assert.Equal(1, SentCount());

        _pause.Pause();
        // One of the four tiles is already out, so three more delays see off the rest despite the
        // pause.
        _table.Host.RunFor(_cleaning.DelayBetweenTiles * 3f);

        Assert.Equal(_tiles.Count, SentCount());
    }

    [Fact]
    public void Destroyed_StopsListening()
    {
        _cleaning.Destroy();
        _table.Host.Step();

        Assert.Equal(0, _events.SubscriberCount<IMatchFinished>());
        Assert.Equal(0, _events.SubscriberCount<IMatchStart>());
    }

    /// <summary>
    /// Counts by position, within a thousandth of a unit, so the camera has to stay still during a
    /// test.
    /// </summary>
    private int SentCount() => _tiles.Count(t => MathF.Abs(_table.View(t).Transform.Position.X - OffScreen) < 1e-3f);
}
