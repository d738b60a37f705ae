/*
 * Pins down how GameEventsDispatcher delivers events: which interfaces count, in what order, and
 * what happens when a handler throws, leaves or edits the list mid-delivery. xUnit builds a new
 * instance of the class per test, so the host, dispatcher and call list start fresh. The nested
 * listeners write a line to the shared list when they are called, and a test emits events and then
 * compares that list with the sequence it expects.
 */
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Tests.Match.Events;

public class GameEventsDispatcherTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameEventsDispatcher _events;
    private readonly List<string> _calls = [];

    public GameEventsDispatcherTests()
    {
        _events = _host.App.CreateNode("Events").AddComponent<GameEventsDispatcher>();
    }

    public interface INotAnEvent
    {
        void OnSomething();
    }

    /// <summary>
    /// Subscribes for several events through one object. INotAnEvent is implemented too, so that a
    /// test can show the dispatcher registers nobody under an interface that is not a game event.
    /// </summary>
    private sealed class Listener(string name, List<string> calls) : IMatchStart, IMatchLoad, ITurnScore, INotAnEvent
    {
        public bool Fail { get; init; }

        public void OnMatchStart() => calls.Add(name + ":start");

        public void OnMatchLoad() => calls.Add(name + ":load");

        public void OnTurnScore(int team, IEnumerable<Tile> contributedTiles, int score)
        {
            // Throws before the line is added, so a failing listener leaves no trace in the list
            // and only the log shows that it was reached.
            if (Fail) throw new InvalidOperationException("boom");
            calls.Add($"{name}:score {score}");
        }

        public void OnSomething() => calls.Add(name + ":something");
    }

    private sealed class ListeningComponent : Component, IMatchStart
    {
        public int Calls;

        public void OnMatchStart() => Calls++;
    }

    private void EmitAll()
    {
        _events.Emit<IMatchStart>(e => e.OnMatchStart());
        _events.Emit<IMatchLoad>(e => e.OnMatchLoad());
        _events.Emit<ITurnScore>(e => e.OnTurnScore(0, [], 10));
    }

    [Fact]
    public void Subscriber_HearsEveryMarkedInterfaceItImplements_InSubscriptionOrder()
    {
        _events.Subscribe(new Listener("a", _calls));
        _events.Subscribe(new Listener("b", _calls));

        EmitAll();

        // An event reaches both subscribers before the next event is emitted, so the order is by
        // event first and by subscription second.
        Assert.Equal(["a:start", "b:start", "a:load", "b:load", "a:score 10", "b:score 10"], _calls);
        Assert.Equal(0, _events.SubscriberCount<INotAnEvent>());
    }

    [Fact]
    public void FailingHandler_IsLogged_AndTheOthersStillRun()
    {
        _events.Subscribe(new Listener("a", _calls) { Fail = true });
        _events.Subscribe(new Listener("b", _calls));

        _events.Emit<ITurnScore>(e => e.OnTurnScore(1, [], 15));

        Assert.Equal(["b:score 15"], _calls);
        // Exactly one error is expected, because one of the two handlers throws and the exception
        // must not come out of Emit itself.
        var error = Assert.Single(_host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("boom", error.Message);
    }

    [Fact]
    public void Unsubscribed_OrDestroyed_SubscribersAreNotCalled()
    {
        var gone = new Listener("gone", _calls);
        _events.Subscribe(gone);
        _events.Unsubscribe(gone);
        var component = _host.App.CreateNode("Listener").AddComponent<ListeningComponent>();
        _events.Subscribe(component);
        component.Destroy();
        // Runs one frame after Destroy, so what is tested is the state once that frame is over,
        // not an emit in the same frame as the destruction.
        _host.Step();

        EmitAll();

        Assert.Empty(_calls);
        Assert.Equal(0, component.Calls);
    }

    /// <summary>
    /// Edits the subscriber list from inside a handler in three ways: it removes itself, removes
    /// another subscriber and adds a new one.
    /// </summary>
    private sealed class SelfRemover(GameEventsDispatcher events, List<string> calls, object other) : IMatchStart
    {
        public void OnMatchStart()
        {
            calls.Add("remover");
            events.Unsubscribe(this);
            events.Unsubscribe(other);
            events.Subscribe(new Listener("late", calls));
        }
    }

    [Fact]
    public void SubscribingOrUnsubscribingDuringADelivery_LeavesThatDeliveryIntact()
    {
        var second = new Listener("second", _calls);
        // The remover has to be subscribed ahead of the second listener; otherwise that listener
        // would already have been called when it is removed, and the test would prove nothing.
        _events.Subscribe(new SelfRemover(_events, _calls, second));
        _events.Subscribe(second);

        _events.Emit<IMatchStart>(e => e.OnMatchStart());
        _events.Emit<IMatchStart>(e => e.OnMatchStart());

        // The first delivery still reaches everyone it started with; the second sees the new list.
        Assert.Equal(["remover", "second:start", "late:start"], _calls);
    }

    [Fact]
    public void Emit_WithoutSubscribers_DoesNothing()
    {
        _events.Emit<IGameFinished>(e => e.OnGameFinished(0, GameFinishedReason.EmptyHand));
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
