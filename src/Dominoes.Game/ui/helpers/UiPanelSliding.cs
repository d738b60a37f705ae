using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Helpers;

/// <summary>
/// Slides a panel in from the right, by its own width, and out again. The slide is linear over
/// <see cref="SlidingTime"/> seconds of real time, so a paused game does not hold a panel half way.
/// A new slide replaces the running one and starts from its own start position.
/// </summary>
public sealed class UiPanelSliding : Component
{
    // Frame times such as 1/60 do not add up to exactly 1 in binary.
    private const float Tolerance = 1e-5f;

    private Vector2 _from;
    private Vector2 _to;
    private float _t;
    private bool _deactivateAtEnd;
    private UiEvent? _finish;

    public float SlidingTime { get; set; } = 0.5f;

    /// <summary>The panel that moves; this node's own when unset.</summary>
    public RectTransform? Panel { get; set; }

    public UiEvent OnSlideInFinish { get; } = new();

    public UiEvent OnSlideOutFinish { get; } = new();

    public bool IsSliding { get; private set; }

    private RectTransform Target => Panel ?? RectTransform;

    public void SlideIn() => Begin(new Vector2(Target.Rect.Width, 0f), Vector2.Zero, deactivateAtEnd: false, OnSlideInFinish);

    public void SlideOut() => Begin(Vector2.Zero, new Vector2(Target.Rect.Width, 0f), deactivateAtEnd: true, OnSlideOutFinish);

    protected override void Update()
    {
        if (!IsSliding) return;
        _t += SlidingTime > 0f ? App.Clock.UnscaledDeltaTime / SlidingTime : 1f;
        if (_t < 1f - Tolerance)
        {
            Target.AnchoredPosition = _from + (_to - _from) * _t;
            return;
        }
        Finish();
    }

    private void Begin(Vector2 from, Vector2 to, bool deactivateAtEnd, UiEvent finish)
    {
        Target.Node.SetActive(true);
        _from = from;
        _to = to;
        _t = 0f;
        _deactivateAtEnd = deactivateAtEnd;
        _finish = finish;
        IsSliding = true;
        Target.AnchoredPosition = from;
        // The slide runs in this component's updates; on a node that is not live it would never move.
        if (!IsActiveAndEnabled) Finish();
    }

    private void Finish()
    {
        IsSliding = false;
        Target.AnchoredPosition = _to;
        if (_deactivateAtEnd) Target.Node.SetActive(false);
        _finish?.Invoke(App);
    }
}
