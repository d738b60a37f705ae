using System.Collections;
using Dominoes.Engine.Logging;

namespace Dominoes.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Lifecycle: <see cref="Awake"/> when it first becomes active,
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> as it goes live or not, <see cref="Start"/> before its first
/// frame, <see cref="Update"/> and <see cref="LateUpdate"/> every frame, <see cref="OnDestroy"/> at the end of
/// the frame in which it was destroyed.
/// </summary>
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    internal Node? NodeOrNull => _node;

    public Transform Transform => Node.Transform;

    /// <summary>The rect transform of an interface node; throws for a table node.</summary>
    public RectTransform RectTransform => Node.RectTransform ?? throw new InvalidOperationException($"Node '{Node.Name}' has no rect transform.");

    public Application App => Node.App;

    protected Logger Log => App.Log;

    public string Name => Node.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (_node is null || !_node.ActiveInHierarchy) return;
            if (value) App.Lifecycle.Activate(this);
            else App.Lifecycle.Deactivate(this, hierarchyChange: false);
        }
    }

    /// <summary>Enabled and on an active node: it receives updates and events.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>True once the end-of-frame destroy has run; a dispatcher holding it should drop it.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool IsDestroyPending { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsLive { get; set; }
    internal bool IsListed { get; set; }
    internal bool IsStartQueued { get; set; }

    /// <summary>Starts a timed sequence owned by this component; it runs up to its first yield at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => App.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => App.Sequences.StopAll(this);

    /// <summary>Destroys this component (not its node) at the end of the frame.</summary>
    public void Destroy() => App.Destroyer.Destroy(this);

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The window lost focus or was minimised (true), or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The window is closing or the game asked to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    // Engine-side hooks around the public lifecycle, so subclasses need not call base methods.
    internal virtual void BeforeAwake() { }
    internal virtual void AfterDestroy() { }

    internal void Attach(Node node) => _node = node;

    public override string ToString() => _node is null ? GetType().Name : $"{GetType().Name} on '{_node.Name}'";
}
