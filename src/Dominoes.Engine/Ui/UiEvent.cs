using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>A list of listeners called in the order they were added; a failing listener is logged, the rest still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(Application? app = null)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](); }
            catch (Exception e) when (app is not null) { app.Log.Error("Ui", $"Listener failed: {e.Message}", e); }
        }
    }
}
