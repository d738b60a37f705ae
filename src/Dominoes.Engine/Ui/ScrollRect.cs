using System.Numerics;

namespace Dominoes.Engine.Ui;

/// <summary>
/// A horizontal scroll area: dragging moves <see cref="Content"/> (a child of <see cref="Viewport"/>) sideways,
/// kept so that it never leaves a gap at either end. Put a <see cref="RectMask"/> on the viewport to clip.
/// Normalized position 0 shows the content's left end, 1 its right end. The drag methods may be called by
/// other handlers to pass a drag on; they do nothing while the scroll area is disabled.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Viewport { get; set; }

    public RectTransform? Content { get; set; }

    /// <summary>Interface units moved per unit of mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public bool IsDragging { get; private set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryMeasure(out float contentMin, out float contentWidth, out float viewMin, out float viewWidth)) return 0f;
            float range = contentWidth - viewWidth;
            return range <= 0f ? 0f : (viewMin - contentMin) / range;
        }
        set
        {
            if (!TryMeasure(out float contentMin, out float contentWidth, out float viewMin, out float viewWidth)) return;
            float range = MathF.Max(0f, contentWidth - viewWidth);
            MoveContent(viewMin - Math.Clamp(value, 0f, 1f) * range - contentMin);
        }
    }

    protected internal override void Awake() => Viewport ??= Node.RectTransform;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled) IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsDragging || Viewport is null) return;
        float scale = Viewport.LossyScale.X;
        if (scale != 0f) ScrollBy(eventData.Delta.X / scale);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (IsActiveAndEnabled) ScrollBy(eventData.ScrollDelta * ScrollSensitivity);
    }

    /// <summary>Moves the content right by <paramref name="units"/> (interface units), within its limits.</summary>
    public void ScrollBy(float units)
    {
        if (units != 0f) MoveContent(units);
    }

    protected internal override void LateUpdate() => MoveContent(0f);

    protected internal override void OnDisable() => IsDragging = false;

    private void MoveContent(float dx)
    {
        if (Content is null || !TryMeasure(out float contentMin, out float contentWidth, out float viewMin, out float viewWidth)) return;
        float target = contentMin + dx;
        float lowest = contentWidth > viewWidth ? viewMin + viewWidth - contentWidth : viewMin;
        target = Math.Clamp(target, lowest, viewMin);
        float move = target - contentMin;
        if (MathF.Abs(move) < 1e-4f) return;
        Content.AnchoredPosition += new Vector2(move, 0f);
        OnValueChanged.Invoke(HorizontalNormalizedPosition, App);
    }

    // Content and viewport edges in the viewport's local space (the content is the viewport's child).
    private bool TryMeasure(out float contentMin, out float contentWidth, out float viewMin, out float viewWidth)
    {
        contentMin = contentWidth = viewMin = viewWidth = 0f;
        if (Content is null || Viewport is null) return false;
        var c = Content.Rect;
        float scale = Content.LocalScale.X;
        contentMin = Content.LocalPosition.X + c.X * scale;
        contentWidth = c.Width * scale;
        var v = Viewport.Rect;
        viewMin = v.X;
        viewWidth = v.Width;
        return true;
    }
}
