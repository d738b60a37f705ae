using System.Collections.Immutable;

namespace Dominoes.Game.Services;

/// <summary>
/// One callback's subscribers. Subscribing and unsubscribing swap the whole list atomically, so either is safe
/// from any thread and a raise in progress keeps the list it started with.
/// </summary>
public sealed class TovraLibEvent
{
    private ImmutableArray<Action> _subscribers = ImmutableArray<Action>.Empty;

    public TovraLibEvent(string callbackName, string eventName)
    {
        CallbackName = callbackName;
        EventName = eventName;
    }

    public string CallbackName { get; }

    public string EventName { get; }

    public int SubscriberCount => _subscribers.Length;

    public void Subscribe(Action subscriber) =>
        ImmutableInterlocked.Update(ref _subscribers, static (list, s) => list.Add(s), subscriber);

    public void Unsubscribe(Action subscriber) =>
        ImmutableInterlocked.Update(ref _subscribers, static (list, s) => list.Remove(s), subscriber);

    /// <summary>Calls every subscriber in subscription order; a failing one is reported and the rest still run.</summary>
    public void Raise(Action<Exception> onFailure)
    {
        foreach (var subscriber in _subscribers)
        {
            try
            {
                subscriber();
            }
            catch (Exception e)
            {
                onFailure(e);
            }
        }
    }
}
