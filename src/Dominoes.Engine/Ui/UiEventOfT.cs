/*
 * Keeps listeners in a list and passes each the same value; the optional application given to
 * Invoke decides what happens when one throws.
 */
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>A list of listeners taking one value, called in the order they were added.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value, Application? app = null)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            // Without an application the filter does not match, so the exception leaves Invoke and
            // the later listeners are not called.
            try { _listeners[i](value); }
            catch (Exception e) when (app is not null) { app.Log.Error("Ui", $"Listener failed: {e.Message}", e); }
        }
    }
}
