using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Ui;

/// <summary>
/// Keyboard and gamepad focus over the canvases: within the topmost <see cref="FocusScope"/> that holds a control,
/// Tab and Shift-Tab walk the controls in reading order (rows from the top, each from the left), the arrows (and the D-pad) move to the nearest control that way
/// (else to the next or previous one), Enter, Space and the pad's A press the focused control. It runs before the
/// components update, so a piece that reads keys itself can stand back while <see cref="TakesKeys"/>.
/// </summary>
public sealed class FocusNavigator
{
    private const int CornerSegments = 5;

    private readonly CanvasRegistry _canvases;
    private readonly List<Selectable> _controls = new();
    private readonly List<Selectable> _found = new();

    internal FocusNavigator(CanvasRegistry canvases) => _canvases = canvases;

    /// <summary>The scope that has the keys this frame; null while no card, popup, panel or screen holds a control.</summary>
    public FocusScope? Scope { get; private set; }

    public Selectable? Focused { get; private set; }

    /// <summary>A scope had the keys this frame: the arrows, Enter and Space were its own.</summary>
    public bool TakesKeys => Scope is not null;

    public Color RingColor { get; set; } = Color.FromBytes(214, 178, 102);

    /// <summary>Thickness of the ring and its distance from the control, in screen pixels.</summary>
    public float RingThickness { get; set; } = 4f;

    public float RingGap { get; set; } = 5f;

    /// <summary>Moves the focus to the control (a pointer press does this); ignored outside the current scope.</summary>
    public void Focus(Selectable control)
    {
        if (Scope is null || !control.Node.IsDescendantOf(Scope.Node) && control.Node != Scope.Node) return;
        Focused = control;
        Scope.Remembered = control;
    }

    internal void Process(in FrameInput input)
    {
        var scope = TopScope();
        if (scope != Scope)
        {
            Scope = scope;
            Focused = null;
        }
        if (scope is null) return;
        CollectControls(scope, _controls, interactableOnly: true);
        SortInReadingOrder(_controls);
        if (Focused is null || !_controls.Contains(Focused)) Focused = Opening(scope);
        if (Focused is null) return;

        // A press comes before a move when both land in one frame: the key that was down first is more often Enter.
        if (input.WasPressed(KeyboardKeys.Enter) || input.WasPressed(KeyboardKeys.Space) || input.WasPressed(GamepadButtons.A))
        {
            var pressed = Focused;
            pressed.Submit();
            if (Scope != TopScope() || !pressed.IsInteractable()) return;
        }
        if (input.WasPressed(KeyboardKeys.Tab)) Step(input.ShiftHeld ? -1 : +1);
        if (input.WasPressed(KeyboardKeys.Right) || input.WasPressed(GamepadButtons.Right)) Move(new Vector2(1f, 0f), +1);
        if (input.WasPressed(KeyboardKeys.Left) || input.WasPressed(GamepadButtons.Left)) Move(new Vector2(-1f, 0f), -1);
        if (input.WasPressed(KeyboardKeys.Down) || input.WasPressed(GamepadButtons.Down)) Move(new Vector2(0f, 1f), +1);
        if (input.WasPressed(KeyboardKeys.Up) || input.WasPressed(GamepadButtons.Up)) Move(new Vector2(0f, -1f), -1);
        scope.Remembered = Focused;
    }

    private Selectable? Opening(FocusScope scope)
    {
        if (scope.Remembered is { } remembered && _controls.Contains(remembered)) return remembered;
        if (scope.MainAction?.Invoke() is { } main && _controls.Contains(main)) return main;
        return _controls.Count > 0 ? _controls[0] : null;
    }

    private void Step(int step)
    {
        int i = _controls.IndexOf(Focused!);
        Focused = _controls[(i + step + _controls.Count) % _controls.Count];
    }

    // The nearest control whose centre lies that way, off-axis distance counting double; with none, the next
    // or previous one in order, so a single column or row is walked by either pair of arrows.
    private void Move(Vector2 direction, int fallbackStep)
    {
        var from = Focused!.RectTransform.ScreenRect.Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var control in _controls)
        {
            if (control == Focused) continue;
            var offset = control.RectTransform.ScreenRect.Center - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (across > along * 3f) continue;
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        if (best is not null) Focused = best;
        else Step(fallbackStep);
    }

    private FocusScope? TopScope()
    {
        var canvases = _canvases.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (TopScope(canvases[i].Node) is { } scope) return scope;
        return null;
    }

    // Later siblings are drawn on top, and a scope inside another is the nearer one.
    private FocusScope? TopScope(Node node)
    {
        if (!node.ActiveInHierarchy) return null;
        for (int i = node.ChildCount - 1; i >= 0; i--)
            if (TopScope(node.GetChild(i)) is { } inner) return inner;
        if (node.GetComponent<FocusScope>() is not { IsActiveAndEnabled: true } scope) return null;
        CollectControls(scope, _found, interactableOnly: false);
        // A card whose only button waits (Continue while a banner shows) still holds the keys.
        return _found.Count > 0 ? scope : null;
    }

    // Rows from the top, each from the left: a control up to a quarter of a row's height off counts as in it.
    private static void SortInReadingOrder(List<Selectable> controls)
    {
        if (controls.Count < 2) return;
        var keyed = controls.Select((c, i) => (Control: c, Rect: c.RectTransform.ScreenRect, Index: i)).ToList();
        keyed.Sort((a, b) =>
        {
            float tolerance = MathF.Min(a.Rect.Height, b.Rect.Height) / 4f;
            float dy = a.Rect.Center.Y - b.Rect.Center.Y;
            if (MathF.Abs(dy) > tolerance) return dy < 0 ? -1 : 1;
            int byX = a.Rect.Center.X.CompareTo(b.Rect.Center.X);
            return byX != 0 ? byX : a.Index.CompareTo(b.Index);
        });
        for (int i = 0; i < keyed.Count; i++) controls[i] = keyed[i].Control;
    }

    private static void CollectControls(FocusScope scope, List<Selectable> controls, bool interactableOnly)
    {
        controls.Clear();
        Collect(scope.Node, controls, interactableOnly);
    }

    private static void Collect(Node node, List<Selectable> controls, bool interactableOnly)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Selectable { Navigable: true, IsActiveAndEnabled: true } s && (!interactableOnly || s.IsInteractable()))
                controls.Add(s);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), controls, interactableOnly);
    }

    /// <summary>A rounded ring just outside the focused control, over everything drawn before.</summary>
    internal void DrawRing(IRenderer renderer)
    {
        if (Focused is not { } control || !control.IsInteractable()) return;
        var rect = control.RectTransform.ScreenRect;
        float gap = RingGap + RingThickness / 2f;
        var outer = new Rect(rect.X - gap, rect.Y - gap, rect.Width + 2f * gap, rect.Height + 2f * gap);
        float corner = control.TargetGraphic is Image image ? image.CornerRadius * control.RectTransform.LossyScale.Y : 0f;
        float radius = MathF.Min(corner + gap, MathF.Min(outer.Width, outer.Height) / 2f);
        DrawRoundedOutline(renderer, outer, radius);
    }

    private void DrawRoundedOutline(IRenderer renderer, Rect r, float radius)
    {
        Span<Vector2> centres =
        [
            new(r.X + r.Width - radius, r.Y + radius), new(r.X + r.Width - radius, r.Y + r.Height - radius),
            new(r.X + radius, r.Y + r.Height - radius), new(r.X + radius, r.Y + radius),
        ];
        Vector2? previous = null;
        Vector2 first = default;
        for (int corner = 0; corner < 4; corner++)
            for (int s = 0; s <= CornerSegments; s++)
            {
                // From the top of the right edge clockwise on screen (Y down): each corner turns a quarter.
                float angle = (-90f + corner * 90f + s * 90f / CornerSegments) * MathF.PI / 180f;
                var point = centres[corner] + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                if (previous is { } p) renderer.DrawLine(p, point, RingThickness, RingColor);
                else first = point;
                previous = point;
            }
        renderer.DrawLine(previous!.Value, first, RingThickness, RingColor);
    }
}
