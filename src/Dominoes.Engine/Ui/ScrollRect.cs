using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>
/// A scroll area: dragging or the mouse wheel moves <see cref="Content"/> (a child of <see cref="Viewport"/>) along
/// <see cref="Axis"/>, kept so that it never leaves a gap at either end. Put a <see cref="RectMask"/> on the viewport
/// to clip. At rest a horizontal area shows the content's left end and a vertical one its top. Horizontal normalized
/// position 0 shows the left end, 1 the right end; vertical normalized position 1 shows the top, 0 the bottom.
/// The drag methods may be called by other handlers to pass a drag on; they do nothing while the area is disabled.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Viewport { get; set; }

    public RectTransform? Content { get; set; }

    public ScrollAxis Axis { get; set; } = ScrollAxis.Horizontal;

    /// <summary>Interface units moved per unit of mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public bool IsDragging { get; private set; }

    /// <summary>Called with the normalized position along the axis whenever the content moves.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public float HorizontalNormalizedPosition
    {
        get => Axis == ScrollAxis.Horizontal ? ScrolledFraction() : 0f;
        set
        {
            if (Axis == ScrollAxis.Horizontal) ScrollToFraction(value);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => Axis == ScrollAxis.Vertical ? 1f - ScrolledFraction() : 0f;
        set
        {
            if (Axis == ScrollAxis.Vertical) ScrollToFraction(1f - Math.Clamp(value, 0f, 1f));
        }
    }

    private bool IsVertical => Axis == ScrollAxis.Vertical;

    protected internal override void Awake() => Viewport ??= Node.RectTransform;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled) IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsDragging || Viewport is null) return;
        var scale = Viewport.LossyScale;
        // Pointer deltas are in screen pixels with Y down; the content follows the pointer.
        float pixels = IsVertical ? -eventData.Delta.Y : eventData.Delta.X;
        float s = IsVertical ? scale.Y : scale.X;
        if (s != 0f) ScrollBy(pixels / s);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>The wheel turned away from the reader shows the start (left end, top).</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled) return;
        float units = eventData.ScrollDelta * ScrollSensitivity;
        ScrollBy(IsVertical ? -units : units);
    }

    /// <summary>Moves the content right (horizontal) or up (vertical) by <paramref name="units"/> interface units,
    /// within its limits.</summary>
    public void ScrollBy(float units)
    {
        if (units != 0f) MoveContent(units);
    }

    protected internal override void LateUpdate() => MoveContent(0f);

    protected internal override void OnDisable() => IsDragging = false;

    // How far the content has moved from its rest position, as a fraction of the distance it can move.
    private float ScrolledFraction()
    {
        if (!TryMeasure(out var m)) return 0f;
        float range = m.Range;
        return range <= 0f ? 0f : Math.Clamp(m.Scrolled / range, 0f, 1f);
    }

    private void ScrollToFraction(float fraction)
    {
        if (!TryMeasure(out var m)) return;
        float scrolled = Math.Clamp(fraction, 0f, 1f) * m.Range;
        MoveContent(IsVertical ? scrolled - m.Scrolled : m.Scrolled - scrolled);
    }

    private void MoveContent(float delta)
    {
        if (Content is null || !TryMeasure(out var m)) return;
        // Content longer than the viewport may move between its two ends; shorter content stays at rest.
        float rest = IsVertical ? m.ViewMin + m.ViewLength - m.ContentLength : m.ViewMin;
        float other = IsVertical ? m.ViewMin : m.ViewMin + m.ViewLength - m.ContentLength;
        float lowest = m.ContentLength > m.ViewLength ? MathF.Min(rest, other) : rest;
        float highest = m.ContentLength > m.ViewLength ? MathF.Max(rest, other) : rest;
        float target = Math.Clamp(m.ContentMin + delta, lowest, highest);
        float move = target - m.ContentMin;
        if (MathF.Abs(move) < 1e-4f) return;
        Content.AnchoredPosition += IsVertical ? new Vector2(0f, move) : new Vector2(move, 0f);
        OnValueChanged.Invoke(IsVertical ? VerticalNormalizedPosition : HorizontalNormalizedPosition, App);
    }

    // Content and viewport edges along the axis in the viewport's local space (the content is the viewport's child).
    private bool TryMeasure(out Measure measure)
    {
        measure = default;
        if (Content is null || Viewport is null) return false;
        var c = Content.Rect;
        var v = Viewport.Rect;
        if (IsVertical)
        {
            float scale = Content.LocalScale.Y;
            measure = new Measure(Content.LocalPosition.Y + c.Y * scale, c.Height * scale, v.Y, v.Height, true);
        }
        else
        {
            float scale = Content.LocalScale.X;
            measure = new Measure(Content.LocalPosition.X + c.X * scale, c.Width * scale, v.X, v.Width, false);
        }
        return true;
    }

    private readonly record struct Measure(float ContentMin, float ContentLength, float ViewMin, float ViewLength, bool Vertical)
    {
        public float Range => MathF.Max(0f, ContentLength - ViewLength);

        // Distance from rest: left ends aligned (horizontal), top ends aligned (vertical).
        public float Scrolled => Vertical
            ? ContentMin + ContentLength - (ViewMin + ViewLength)
            : ViewMin - ContentMin;
    }
}
