using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Input;

/// <summary>
/// Turns the frame's pointer state into events on the topmost thing under the pointer: the hit sources are asked
/// in the order they were added (the interface's canvases from the top down, then the table's objects).
/// Order within a frame: enter/exit, down, begin drag and drag, then up, click, drop and end drag.
/// A drag begins once the pointer has moved <see cref="DragThreshold"/> pixels from the press; if another node
/// than the pressed one takes the drag, the press is released and no click follows.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly Application _app;
    private readonly PointerEventData _data = new();
    private readonly List<IPointerHitSource> _sources = new();
    private Vector2 _lastPosition;
    private bool _pressed;
    private bool _eligibleForClick;
    private Node? _clickTarget;
    private bool _hasLastPosition;

    internal PointerDispatcher(Application app) => _app = app;

    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer state of the last frame (read-only use).</summary>
    public PointerEventData Current => _data;

    public bool IsDragging => _data.Dragging;

    /// <summary>Where the pointer meets the table; without one the world position stays zero.</summary>
    public IPointerWorld? World { get; set; }

    /// <summary>Adds a source of hits; earlier sources are on top of later ones.</summary>
    public void AddHitSource(IPointerHitSource source) => _sources.Add(source);

    internal void Process(in FrameInput input)
    {
        var position = input.PointerPosition;
        _data.Delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        _lastPosition = position;
        _hasLastPosition = true;
        _data.Position = position;
        _data.DeltaTime = _app.Clock.UnscaledDeltaTime;
        _data.ScrollDelta = input.ScrollDelta;
        _data.WorldPosition = World is not null && World.TryScreenToWorld(position, out var world) ? world : Vector3.Zero;
        var hit = Raycast(position);
        _data.Hit = hit;

        UpdateHover(hit);
        if (input.ScrollDelta != 0f) PointerEvents.Send<IScrollHandler>(hit, _data, static (h, d) => h.OnScroll(d));
        if (input.PointerPressed) Press(hit);
        if (_pressed) ProcessDrag();
        if (input.PointerReleased && _pressed) Release(hit);
        if (_pressed && !input.PointerHeld && !input.PointerPressed) Release(hit);
    }

    /// <summary>The topmost node under a screen point that catches the pointer, or null.</summary>
    public Node? Raycast(Vector2 screenPoint)
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            var found = _sources[i].Raycast(screenPoint);
            if (found is not null) return found;
        }
        return null;
    }

    private void UpdateHover(Node? hit)
    {
        var target = PointerEvents.FindHandler<IPointerEnterHandler>(hit);
        var exitTarget = _data.PointerEnter;
        if (target == exitTarget) return;
        if (exitTarget is not null && !exitTarget.IsDestroyed)
            PointerEvents.Send<IPointerExitHandler>(PointerEvents.FindHandler<IPointerExitHandler>(exitTarget), _data, static (h, d) => h.OnPointerExit(d));
        _data.PointerEnter = target;
        if (target is not null) PointerEvents.Send<IPointerEnterHandler>(target, _data, static (h, d) => h.OnPointerEnter(d));
    }

    private void Press(Node? hit)
    {
        _pressed = true;
        _eligibleForClick = true;
        _data.Dragging = false;
        _data.PressPosition = _data.Position;
        var down = PointerEvents.Send<IPointerDownHandler>(hit, _data, static (h, d) => h.OnPointerDown(d));
        _clickTarget = PointerEvents.FindHandler<IPointerClickHandler>(hit);
        _data.PointerPress = down ?? _clickTarget;
        _data.PointerDrag = PointerEvents.FindHandler<IDragHandler>(hit);
    }

    private void ProcessDrag()
    {
        var drag = _data.PointerDrag;
        if (drag is null || drag.IsDestroyed) return;
        if (!_data.Dragging && Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            PointerEvents.Send<IBeginDragHandler>(drag, _data, static (h, d) => h.OnBeginDrag(d));
            if (_data.PointerPress != drag)
            {
                SendUp();
                _eligibleForClick = false;
                _data.PointerPress = null;
            }
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero)
            PointerEvents.Send<IDragHandler>(drag, _data, static (h, d) => h.OnDrag(d));
    }

    private void Release(Node? hit)
    {
        _pressed = false;
        SendUp();
        if (_eligibleForClick && _clickTarget is not null && _clickTarget == PointerEvents.FindHandler<IPointerClickHandler>(hit))
            PointerEvents.Send<IPointerClickHandler>(_clickTarget, _data, static (h, d) => h.OnPointerClick(d));
        if (_data.Dragging && _data.PointerDrag is { IsDestroyed: false } drag)
        {
            PointerEvents.Send<IDropHandler>(hit, _data, static (h, d) => h.OnDrop(d));
            PointerEvents.Send<IEndDragHandler>(drag, _data, static (h, d) => h.OnEndDrag(d));
        }
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _clickTarget = null;
        _eligibleForClick = false;
    }

    private void SendUp()
    {
        if (_data.PointerPress is { IsDestroyed: false } press)
            PointerEvents.Send<IPointerUpHandler>(press, _data, static (h, d) => h.OnPointerUp(d));
    }
}
