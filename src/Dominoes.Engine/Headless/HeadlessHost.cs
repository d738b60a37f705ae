using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Hosting;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;

namespace Dominoes.Engine.Headless;

/// <summary>
/// Runs an <see cref="Application"/> without a window: a fixed frame time, a scripted pointer and keys, text measured
/// by <see cref="HeadlessTextMeasurer"/>, and every frame's draw calls kept by <see cref="Renderer"/>.
/// Scene tests read as steps: act (<see cref="Click"/>, <see cref="Drag"/>, ...), <see cref="Step"/> or
/// <see cref="Until"/>, then assert.
/// </summary>
public sealed class HeadlessHost
{
    private Vector2 _pointer;
    private bool _held, _pressed, _released, _back, _close;
    private float _scroll;
    private KeyboardKeys _keys;
    private GamepadButtons _pad;

    /// <param name="textMeasurer">measures text in place of <see cref="HeadlessTextMeasurer"/>, for a test of what fits</param>
    public HeadlessHost(int width = 1280, int height = 720, float frameSeconds = 1f / 60f, IPreferencesStore? preferences = null,
        ITextMeasurer? textMeasurer = null)
    {
        ScreenSize = new Vector2(width, height);
        FrameSeconds = frameSeconds;
        Log = new MemoryLogListener();
        var logger = new Logger { MinimumLevel = LogLevel.Debug };
        logger.AddListener(Log);
        App = StandardApplication.Create(textMeasurer ?? new HeadlessTextMeasurer(), logger, Audio, preferences, ScreenSize);
    }

    public Application App { get; }

    public RecordingRenderer Renderer { get; } = new();

    public RecordingAudioOutput Audio { get; } = new();

    public MemoryLogListener Log { get; }

    public float FrameSeconds { get; set; }

    public Vector2 ScreenSize { get; set; }

    public bool Focused { get; set; } = true;

    public bool Minimized { get; set; }

    public Vector2 PointerPosition => _pointer;

    /// <summary>Runs frames: each one ticks with the scripted input, then renders.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; throws when <paramref name="timeoutSeconds"/> of frame time pass first.</summary>
    public void Until(Func<bool> condition, float timeoutSeconds = 10f, string? what = null)
    {
        float elapsed = 0f;
        while (!condition())
        {
            if (elapsed >= timeoutSeconds)
                throw new TimeoutException($"Not reached within {timeoutSeconds} s of frame time: {what ?? "condition"}.");
            Frame();
            elapsed += FrameSeconds;
        }
    }

    public void PointerDown(Vector2 position)
    {
        _pointer = position;
        _held = true;
        _pressed = true;
    }

    public void PointerMove(Vector2 position) => _pointer = position;

    public void PointerUp()
    {
        _held = false;
        _released = true;
    }

    /// <summary>Press and release at a point over two frames.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="moveFrames"/> frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 5)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= moveFrames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)moveFrames));
            Step();
        }
        PointerUp();
        Step();
    }

    public void Scroll(float delta) => _scroll = delta;

    public void PressBack() => _back = true;

    /// <summary>The keys go down in the next frame.</summary>
    public void PressKeys(KeyboardKeys keys) => _keys |= keys;

    /// <summary>The gamepad buttons go down in the next frame.</summary>
    public void PressPad(GamepadButtons buttons) => _pad |= buttons;

    /// <summary>A Shift key is held from the next frame on, until cleared.</summary>
    public bool ShiftHeld { get; set; }

    public void CloseWindow() => _close = true;

    public FrameInput NextInput() => new()
    {
        DeltaSeconds = FrameSeconds,
        ScreenSize = ScreenSize,
        PointerPosition = _pointer,
        PointerHeld = _held,
        PointerPressed = _pressed,
        PointerReleased = _released,
        ScrollDelta = _scroll,
        BackPressed = _back,
        KeysPressed = _keys,
        ShiftHeld = ShiftHeld,
        PadPressed = _pad,
        Focused = Focused,
        Minimized = Minimized,
        CloseRequested = _close,
    };

    private void Frame()
    {
        var input = NextInput();
        _pressed = _released = _back = _close = false;
        _scroll = 0f;
        _keys = KeyboardKeys.None;
        _pad = GamepadButtons.None;
        App.Tick(input);
        App.Render(Renderer);
    }
}
