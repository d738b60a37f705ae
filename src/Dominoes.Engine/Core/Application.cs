using System.Numerics;
using Dominoes.Engine.Addresses;
using Dominoes.Engine.Audio;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Timing;

namespace Dominoes.Engine.Core;

/// <summary>
/// The application host: owns the scene's nodes and runs the frame. One <see cref="Tick"/> reads the input, raises
/// pause/resume/quit, runs the <see cref="FrameStage.Input"/> steps, starts new components, runs updates and
/// sequences, the <see cref="FrameStage.AfterSequences"/> steps, late updates, the
/// <see cref="FrameStage.AfterLateUpdates"/> steps, then carries out deferred destroys and runs the
/// <see cref="FrameStage.AfterDestroys"/> steps. <see cref="Render"/> runs the render steps.
/// Subsystems (pointer, tweens, interface, drawing, scenes, single instances) are not known here: they install
/// themselves as services and frame steps, in the order the host installs them.
/// </summary>
public sealed class Application : IGameLoop
{
    [ThreadStatic] private static Application? _current;

    private readonly List<Node> _roots = new();
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<Action>[] _frameSteps = new List<Action>[Enum.GetValues<FrameStage>().Length];
    private readonly List<Action<IRenderer>> _renderSteps = new();
    private bool _quitPending;
    private int _awakeFrame = -1;

    public Application(ITextMeasurer textMeasurer, Logger? log = null, IAudioOutput? audioOutput = null,
        IPreferencesStore? preferences = null, Vector2? screenSize = null)
    {
        TextMeasurer = textMeasurer;
        Log = log ?? new Logger();
        Clock = new FrameClock();
        Lifecycle = new ComponentLifecycle(Log);
        Destroyer = new DestroyQueue(this);
        Sequences = new SequenceRunner(Clock, Log);
        for (int i = 0; i < _frameSteps.Length; i++) _frameSteps[i] = new List<Action>();
        Audio = new AudioPlayer(audioOutput ?? new NullAudioOutput());
        Preferences = preferences ?? new MemoryPreferencesStore();
        ScreenSize = screenSize ?? new Vector2(1280f, 720f);
        Addresses = new UnavailableAddressOpener(Log);
        MakeCurrent();
    }

    /// <summary>The application of this thread that was made or ticked last; what single instances are looked up in.</summary>
    public static Application? Current => _current;

    public Logger Log { get; }
    public FrameClock Clock { get; }
    public SequenceRunner Sequences { get; }
    public AudioPlayer Audio { get; }
    public IPreferencesStore Preferences { get; }
    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Opens web and mail addresses outside the game; the window's host sets the system's own.</summary>
    public IAddressOpener Addresses { get; set; }

    /// <summary>The input of the current frame.</summary>
    public FrameInput Input { get; private set; }

    public Vector2 ScreenSize { get; private set; }

    /// <summary>The window is minimised or has lost focus.</summary>
    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>A white pixel, drawn stretched for plain coloured shapes that turn.</summary>
    public Sprite WhitePixel { get; } = new("white", 1, 1, [255, 255, 255, 255]);

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Raised for each node of a destroyed tree, after its components and its children are destroyed, so what targets it can let go.</summary>
    public event Action<Node>? NodeDestroying;

    /// <summary>Raised when a component is destroyed, before its OnDestroy.</summary>
    public event Action<Component>? ComponentDestroying;

    internal List<Node> RootList => _roots;
    internal ComponentLifecycle Lifecycle { get; }
    internal DestroyQueue Destroyer { get; }
    internal int TransformVersion { get; private set; }
    internal int HierarchyVersion { get; private set; }

    public void MakeCurrent() => _current = this;

    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(this, name, isRect: false);
        node.Attach(parent);
        node.RefreshActiveInHierarchy();
        return node;
    }

    public Node CreateUiNode(string name, Node? parent = null)
    {
        var node = new Node(this, name, isRect: true);
        node.Attach(parent);
        node.RefreshActiveInHierarchy();
        return node;
    }

    /// <summary>Installs a subsystem's service, one per type; a second of the same type is a wiring fault.</summary>
    public T AddService<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!_services.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"{typeof(T).Name} is already installed in this application.");
        return service;
    }

    /// <summary>The installed service; throws when the host did not install it.</summary>
    public T GetService<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"{typeof(T).Name} is required but not installed in this application.");

    public T? FindService<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Adds a step to every frame at the stage; steps of one stage run in the order they were added.</summary>
    public void AddFrameStep(FrameStage stage, Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _frameSteps[(int)stage].Add(step);
    }

    /// <summary>Adds a step to <see cref="Render"/>; render steps run in the order they were added.</summary>
    public void AddRenderStep(Action<IRenderer> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _renderSteps.Add(step);
    }

    /// <summary>
    /// Says that this frame changes what is on screen by itself (an animation driven from an update, a spinner), so
    /// the host draws it. Tweens and running sequences say so on their own.
    /// </summary>
    public void KeepAwake() => _awakeFrame = Clock.FrameCount;

    /// <summary>
    /// Something moved in the last <see cref="Tick"/>: a tween, a sequence that ran or steps every frame, or a component
    /// that asked with <see cref="KeepAwake"/>. A sequence only counting down a wait does not count. When nothing moved
    /// and no input came, a host may skip drawing (it must still tick, so waits run out on time): the screen stays as it is.
    /// </summary>
    public bool IsMoving => _awakeFrame == Clock.FrameCount || Sequences.IsMoving;

    public void Destroy(Node node) => Destroyer.Destroy(node);

    public void Destroy(Component component) => Destroyer.Destroy(component);

    /// <summary>Asks the host to close: every component hears OnApplicationQuit at the end of this frame.</summary>
    public void RequestQuit() => _quitPending = true;

    public void Tick(in FrameInput input)
    {
        MakeCurrent();
        Input = input;
        Clock.Advance(input.DeltaSeconds);
        SetScreenSize(input.ScreenSize);
        RaisePauseAndQuit(input);
        RunSteps(FrameStage.Input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Sequences.Tick();
        RunSteps(FrameStage.AfterSequences);
        Lifecycle.RunLateUpdates();
        RunSteps(FrameStage.AfterLateUpdates);
        Destroyer.Flush();
        RunSteps(FrameStage.AfterDestroys);
        if (_quitPending) Quit();
    }

    public void Render(IRenderer renderer)
    {
        MakeCurrent();
        for (int i = 0; i < _renderSteps.Count; i++) _renderSteps[i](renderer);
    }

    internal void RaiseNodeDestroying(Node node) => NodeDestroying?.Invoke(node);

    internal void RaiseComponentDestroying(Component component) => ComponentDestroying?.Invoke(component);

    internal void MarkTransformsChanged() => TransformVersion++;

    internal void MarkHierarchyChanged()
    {
        HierarchyVersion++;
        TransformVersion++;
    }

    internal void SetScreenSize(Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f || size == ScreenSize) return;
        ScreenSize = size;
        MarkTransformsChanged();
    }

    private void RunSteps(FrameStage stage)
    {
        var steps = _frameSteps[(int)stage];
        for (int i = 0; i < steps.Count; i++) steps[i]();
    }

    private void RaisePauseAndQuit(in FrameInput input)
    {
        bool paused = !input.Focused || input.Minimized;
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Lifecycle.BroadcastPause(paused);
        }
        if (input.CloseRequested) Quit();
    }

    private void Quit()
    {
        _quitPending = false;
        if (QuitRequested) return;
        QuitRequested = true;
        Lifecycle.BroadcastQuit();
        // What the components saved on quitting must be on disk before the host ends the process.
        Preferences.Flush();
    }
}
