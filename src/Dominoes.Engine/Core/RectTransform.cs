using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Core;

/// <summary>
/// Placement of an interface element inside its parent's rectangle: anchors (fractions of the parent's rectangle),
/// pivot (fraction of its own), anchored position (pivot from the anchor point) and size delta (size beyond the
/// anchors' span). Local space has Y up and its origin at the pivot. The world space of interface elements is
/// screen pixels with the origin at the bottom left and Y up.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _z;
    private int _rectVersion = -1;
    private Rect _rect;

    internal RectTransform(Node node) : base(node) { }

    /// <summary>The canvas whose root this is, or null for an inner element.</summary>
    internal IRectRoot? RootCanvas { get; set; }

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Both anchors at once (a point anchor when equal).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Anchors spanning the whole parent with no margin.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The element's rectangle in its local space (X, Y: bottom-left corner relative to the pivot).</summary>
    public Rect Rect
    {
        get
        {
            int version = Node.App.TransformVersion;
            if (_rectVersion != version)
            {
                var size = ComputeSize();
                _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
                _rectVersion = version;
            }
            return _rect;
        }
    }

    /// <summary>The current size; setting it changes the size delta so the anchors stay.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentSize() * (_anchorMax - _anchorMin);
    }

    public override Vector3 LocalPosition
    {
        get => RootCanvas is not null ? new Vector3(0f, 0f, _z) : new Vector3(AnchorReference() + _anchoredPosition, _z);
        set
        {
            if (RootCanvas is not null) { SetZ(value.Z); return; }
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            SetZ(value.Z);
        }
    }

    protected override bool IsWorldRoot => RootCanvas is not null;

    protected override Matrix3x2 ComputeLocalMatrix()
    {
        if (RootCanvas is null) return base.ComputeLocalMatrix();
        float scale = RootCanvas.ScaleFactor;
        var screen = Node.App.ScreenSize;
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(screen.X / 2f, screen.Y / 2f);
    }

    /// <summary>World corners: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The centre of the rectangle in world space.</summary>
    public Vector2 WorldCenter => TransformPoint(Rect.Center);

    /// <summary>The rectangle's size in world units (pixels), scale included.</summary>
    public Vector2 WorldSize
    {
        get
        {
            var scale = LossyScale;
            var size = Rect.Size;
            return new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y));
        }
    }

    /// <summary>The smallest screen rectangle (pixels, Y down) holding the element.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            float h = Node.App.ScreenSize.Y;
            return new Rect(minX, h - maxY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>Screen point (pixels, Y down) to this element's local point; false when the element is scaled to nothing.</summary>
    public bool ScreenToLocalPoint(Vector2 screenPoint, out Vector2 localPoint) =>
        TryInverseTransformPoint(ScreenToWorld(Node.App, screenPoint), out localPoint);

    public Vector2 LocalToScreenPoint(Vector2 localPoint) => WorldToScreen(Node.App, TransformPoint(localPoint));

    /// <summary>Whether the screen point falls inside the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocalPoint(screenPoint, out var local) && Rect.Contains(local);

    public static Vector2 ScreenToWorld(Application app, Vector2 screen) => new(screen.X, app.ScreenSize.Y - screen.Y);

    public static Vector2 WorldToScreen(Application app, Vector2 world) => new(world.X, app.ScreenSize.Y - world.Y);

    private Vector2 ComputeSize()
    {
        if (RootCanvas is not null) return Node.App.ScreenSize / RootCanvas.ScaleFactor;
        var size = ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
        return Vector2.Max(size, Vector2.Zero);
    }

    private Vector2 ParentSize() => (Parent as RectTransform)?.Rect.Size ?? Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent) return Vector2.Zero;
        var pr = parent.Rect;
        var min = new Vector2(pr.X, pr.Y) + pr.Size * _anchorMin;
        var max = new Vector2(pr.X, pr.Y) + pr.Size * _anchorMax;
        return min + (max - min) * _pivot;
    }

    private void SetZ(float z)
    {
        if (_z == z) return;
        _z = z;
        Changed();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }
}
