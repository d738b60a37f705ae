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

    protected override void Update()
    {
        if (App.Input.BackPressed && _handlers.Count > 0)
            _handlers.Peek().OnEscButtonPressed();
    }

    private void OnSceneUnloaded(string sceneName) => _handlers.Clear();
}
