using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Ui.Opponents;

/// <summary>
/// Keeps an opponent's row centred along its side of the screen, gliding as the row grows or shrinks; at the start
/// of a match it jumps there instead. The row lies turned a quarter in its seat, so its length runs along the seat's
/// local vertical.
/// </summary>
public sealed class UiProxyHandCentralizer : Component, IMatchStart, IMatchLoad
{
    private bool _snap = true;

    public float MotionDamp { get; set; } = 5f;

    /// <summary>The longest the row may be drawn; a longer row is drawn smaller. Unset, no limit.</summary>
    public Func<float>? MaxLength { get; set; }

    public Vector2 TargetPosition => new(0f, -RectTransform.Rect.Width * Scale / 2f);

    private float Scale => RectTransform.LocalScale.X;

    protected override void Awake() => GameEventsDispatcher.Required.Subscribe(this);

    // A scene taken down may destroy the dispatcher first.
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchStart() => _snap = true;

    public void OnMatchLoad() => _snap = true;

    public void OnDataUpdate()
    {
        if (!_snap) return;
        _snap = false;
        Node.GetComponent<LayoutGroup>()?.RequestRebuild();
        FitLength();
        RectTransform.AnchoredPosition = TargetPosition;
    }

    protected override void Update()
    {
        FitLength();
        if (Vector2.DistanceSquared(RectTransform.AnchoredPosition, TargetPosition) < 1e-6f) return;
        float t = Math.Clamp(MotionDamp * App.Clock.DeltaTime, 0f, 1f);
        RectTransform.AnchoredPosition = Vector2.Lerp(RectTransform.AnchoredPosition, TargetPosition, t);
        App.KeepAwake();
    }

    private void FitLength()
    {
        float width = RectTransform.Rect.Width;
        float scale = MaxLength is { } max && width > 0f ? Math.Clamp(max() / width, 0.3f, 1f) : 1f;
        if (MathF.Abs(scale - Scale) > 1e-4f) RectTransform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
