using System.Numerics;
using Dominoes.Engine.Addresses;
using Dominoes.Engine.Audio;
using Dominoes.Engine.Input;
using Dominoes.Engine.Instances;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Scenes;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Core;

/// <summary>
/// The application host: owns the scene's nodes and runs the frame. One <see cref="Tick"/> reads the input, raises
/// pause/resume/quit, dispatches pointer events, starts new components, runs updates, sequences, tweens, late
/// updates and layout, then carries out deferred destroys and a pending scene load. <see cref="Render"/> draws the
/// table through the main camera, then the canvases by sort order.
/// </summary>
public sealed class Application : IGameLoop
{
    [ThreadStatic] private static Application? _current;

    private readonly List<Node> _roots = new();
    private readonly SceneRenderer _renderer;
    private readonly LayoutRunner _layout;
    private bool _quitPending;

    public Application(ITextMeasurer textMeasurer, Logger? log = null, IAudioOutput? audioOutput = null,
        IPreferencesStore? preferences = null, Vector2? screenSize = null)
    {
        TextMeasurer = textMeasurer;
        Log = log ?? new Logger();
        Clock = new FrameClock();
        Lifecycle = new ComponentLifecycle(Log);
        Destroyer = new DestroyQueue(this);
        Sequences = new SequenceRunner(Clock, Log);
        Tweens = new TweenRunner(Clock, Log);
        Scenes = new SceneManager(this, Log);
        Instances = new InstanceRegistry();
        Audio = new AudioPlayer(audioOutput ?? new NullAudioOutput());
        Preferences = preferences ?? new MemoryPreferencesStore();
        ScreenSize = screenSize ?? new Vector2(1280f, 720f);
        Pointer = new PointerDispatcher(this);
        Addresses = new UnavailableAddressOpener(Log);
        _renderer = new SceneRenderer(this);
        _layout = new LayoutRunner(this);
        MakeCurrent();
    }

    /// <summary>The application of this thread that was made or ticked last; what single instances are looked up in.</summary>
    public static Application? Current => _current;

    public Logger Log { get; }
    public FrameClock Clock { get; }
    public SequenceRunner Sequences { get; }
    public TweenRunner Tweens { get; }
    public SceneManager Scenes { get; }
    public InstanceRegistry Instances { get; }
    public AudioPlayer Audio { get; }
    public IPreferencesStore Preferences { get; }
    public ITextMeasurer TextMeasurer { get; }
    public PointerDispatcher Pointer { get; }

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

    /// <summary>The camera that draws the table: the first enabled camera marked main, else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in CameraList)
            {
                if (c.IsMain) return c;
                first ??= c;
            }
            return first;
        }
    }

    public IReadOnlyList<Node> Roots => _roots;

    internal List<Node> RootList => _roots;
    internal List<Camera> CameraList { get; } = new();
    internal List<Canvas> CanvasList { get; } = new();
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

    /// <summary>A root interface node carrying a <see cref="Canvas"/> scaled from the reference resolution.</summary>
    public Canvas CreateCanvas(string name, Vector2 referenceResolution, int sortOrder = 0)
    {
        var node = CreateUiNode(name);
        var canvas = node.AddComponent<Canvas>();
        canvas.ReferenceResolution = referenceResolution;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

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
        Pointer.Process(input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Sequences.Tick();
        Tweens.Tick();
        Lifecycle.RunLateUpdates();
        _layout.Run();
        Destroyer.Flush();
        Scenes.ProcessPending();
        if (_quitPending) Quit();
    }

    public void Render(IRenderer renderer)
    {
        MakeCurrent();
        _renderer.Render(renderer);
    }

    /// <summary>Rebuilds every layout group now instead of at the end of the frame.</summary>
    public void RebuildLayoutNow() => _layout.Run();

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
    }
}
