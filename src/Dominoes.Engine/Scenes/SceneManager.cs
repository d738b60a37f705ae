using Dominoes.Engine.Core;
using Dominoes.Engine.Logging;

namespace Dominoes.Engine.Scenes;

/// <summary>
/// Scenes by name, each with the code that builds it. <see cref="Load"/> replaces the current scene at the end
/// of the frame: every root node not kept across loads is destroyed, <see cref="SceneUnloaded"/> is raised,
/// then the new scene is built and <see cref="SceneLoaded"/> is raised.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Application>> _builders = new(StringComparer.Ordinal);
    private readonly Application _app;
    private readonly Logger _log;
    private string? _pending;

    internal SceneManager(Application app, Logger log)
    {
        _app = app;
        _log = log;
    }

    /// <summary>Name of the scene now shown; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    public string? PendingSceneName => _pending;

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Raised with the name of the scene just taken down, before the next one is built.</summary>
    public event Action<string>? SceneUnloaded;

    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Application> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for the scene to replace the current one at the end of this frame (the last request wins).</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        _pending = name;
    }

    /// <summary>Replaces the scene at once; for start-up and tests, outside a frame.</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ProcessPending();
    }

    internal void ProcessPending()
    {
        if (_pending is null) return;
        string name = _pending;
        _pending = null;
        Unload();
        ActiveSceneName = name;
        try { _builders[name](_app); }
        catch (Exception e) { _log.Error("Engine", $"Building scene '{name}' failed: {e.Message}", e); }
        SceneLoaded?.Invoke(name);
    }

    private void Unload()
    {
        var roots = _app.RootList;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var root = roots[i];
            if (!root.IsKeptAcrossSceneLoads) _app.Destroyer.DestroyNow(root);
        }
        _app.Destroyer.Flush();
        if (ActiveSceneName.Length > 0) SceneUnloaded?.Invoke(ActiveSceneName);
    }
}
