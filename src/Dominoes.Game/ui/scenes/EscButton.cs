using Dominoes.Engine;

namespace Dominoes.Game.Ui;

/// <summary>
/// Gives the back key to the screen piece that opened last. The stack is emptied whenever a scene
/// is taken down, so no handler outlives its scene.
/// </summary>
public sealed class EscButton : SingleInstance<EscButton>
{
    private readonly Stack<IEscButtonHandler> _handlers = new();

    public int Count => _handlers.Count;

    protected override bool SurvivesSceneLoads => true;

    protected override void Awake() => App.Scenes.SceneUnloaded += OnSceneUnloaded;

    protected override void OnDestroy() => App.Scenes.SceneUnloaded -= OnSceneUnloaded;

    public void PushHandler(IEscButtonHandler handler) => _handlers.Push(handler);

    public IEscButtonHandler PopHandler()
    {
        if (_handlers.Count == 0)
            throw new InvalidOperationException("EscButton: PopHandler without a matching PushHandler.");
        return _handlers.Pop();
    }

    /// <summary>Takes a handler out wherever it sits, for pieces that may close out of order; false when absent.</summary>
    public bool RemoveHandler(IEscButtonHandler handler)
    {
        if (!_handlers.Contains(handler)) return false;
        var kept = _handlers.Where(h => !ReferenceEquals(h, handler)).Reverse().ToList();
        _handlers.Clear();
        foreach (var h in kept) _handlers.Push(h);
        return true;
    }

    protected override void Update()
    {
        if (App.Input.BackPressed && _handlers.Count > 0)
            _handlers.Peek().OnEscButtonPressed();
    }

    private void OnSceneUnloaded(string sceneName) => _handlers.Clear();
}
