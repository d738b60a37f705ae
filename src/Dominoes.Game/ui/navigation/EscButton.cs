using Dominoes.Engine.Instances;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Scenes;

namespace Dominoes.Game.Ui.Navigation;

/// <summary>
/// Gives the back key to the screen piece that opened last. The stack is emptied whenever a scene
/// is taken down, so no handler outlives its scene.
/// </summary>
public sealed class EscButton : SingleInstance<EscButton>
{
    private readonly List<IEscButtonHandler> _handlers = new();

    public int Count => _handlers.Count;

    protected override bool SurvivesSceneLoads => true;

    protected override void Awake() => App.Scenes.SceneUnloaded += OnSceneUnloaded;

    protected override void OnDestroy() => App.Scenes.SceneUnloaded -= OnSceneUnloaded;

    public void PushHandler(IEscButtonHandler handler) => _handlers.Add(handler);

    public IEscButtonHandler PopHandler()
    {
        if (_handlers.Count == 0)
            throw new InvalidOperationException("EscButton: PopHandler without a matching PushHandler.");
        var top = _handlers[^1];
        _handlers.RemoveAt(_handlers.Count - 1);
        return top;
    }

    /// <summary>
    /// Takes this very handler off, wherever it stands: a piece that closes while another opened over it
    /// (a panel under a question) must not take the other's place. False when it was not on the stack.
    /// </summary>
    public bool RemoveHandler(IEscButtonHandler handler)
    {
        int index = _handlers.LastIndexOf(handler);
        if (index < 0) return false;
        _handlers.RemoveAt(index);
        return true;
    }

    public bool IsTop(IEscButtonHandler handler) => _handlers.Count > 0 && _handlers[^1] == handler;

    protected override void Update()
    {
        if ((App.Input.BackPressed || App.Input.WasPressed(GamepadButtons.B)) && _handlers.Count > 0)
            _handlers[^1].OnEscButtonPressed();
    }

    private void OnSceneUnloaded(string sceneName) => _handlers.Clear();
}
