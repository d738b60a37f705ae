using System.Collections.Concurrent;
using System.Reflection;
using Dominoes.Engine.Core;
using Dominoes.Engine.Instances;

namespace Dominoes.Game.Match.Events;

/// <summary>
/// Delivers game events to the subscribers of each marked interface, in subscription order. A
/// subscriber destroyed without unsubscribing is skipped; a failing handler is logged and the others
/// still run.
/// </summary>
public sealed class GameEventsDispatcher : SingleInstance<GameEventsDispatcher>
{
    // Which event interfaces a class implements never changes, so the reflection runs once per class.
    private static readonly ConcurrentDictionary<Type, Type[]> EventInterfacesByClass = new();

    private readonly Dictionary<Type, List<object>> _subscribers = new();

    public void Subscribe(object subscriber)
    {
        foreach (var eventType in EventInterfacesOf(subscriber.GetType()))
        {
            if (!_subscribers.TryGetValue(eventType, out var list))
                _subscribers[eventType] = list = [];
            list.Add(subscriber);
        }
    }

    public void Unsubscribe(object subscriber)
    {
        foreach (var eventType in EventInterfacesOf(subscriber.GetType()))
        {
            if (_subscribers.TryGetValue(eventType, out var list))
                list.Remove(subscriber);
        }
    }

    public void Emit<TEvent>(Action<TEvent> action) where TEvent : class
    {
        if (!_subscribers.TryGetValue(typeof(TEvent), out var list) || list.Count == 0) return;
        // A handler may subscribe or unsubscribe while this delivery runs; the copy keeps the walk stable.
        var snapshot = list.ToArray();
        foreach (var subscriber in snapshot)
        {
            if (IsDestroyedSubscriber(subscriber)) continue;
            try
            {
                action((TEvent)subscriber);
            }
            catch (Exception error)
            {
                Log.Error("Events", $"{typeof(TEvent).Name} handler {subscriber} failed: {error.Message}", error);
            }
        }
    }

    public int SubscriberCount<TEvent>() =>
        _subscribers.TryGetValue(typeof(TEvent), out var list) ? list.Count : 0;

    private static bool IsDestroyedSubscriber(object subscriber) => subscriber is Component { IsDestroyed: true };

    private static Type[] EventInterfacesOf(Type type) =>
        EventInterfacesByClass.GetOrAdd(type, static t => t.GetInterfaces()
            .Where(i => i.GetCustomAttribute<GameEventAttribute>() is not null)
            .ToArray());
}
