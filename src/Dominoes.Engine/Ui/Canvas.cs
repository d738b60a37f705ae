using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>
/// The root of an interface tree drawn over the table. Its scale factor fits the reference resolution to the window,
/// blending the width and height ratios (logarithmically) by <see cref="MatchWidthOrHeight"/> (0 width, 1 height).
/// Canvases are drawn by ascending <see cref="SortOrder"/>, later ones on top at equal order.
/// </summary>
public sealed class Canvas : Component, IRectRoot
{
    private Vector2 _referenceResolution = new(1920f, 1080f);
    private float _match = 0.5f;
    private int _sortOrder;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { _referenceResolution = Vector2.Max(value, Vector2.One); Node.App.MarkTransformsChanged(); }
    }

    public float MatchWidthOrHeight
    {
        get => _match;
        set { _match = Math.Clamp(value, 0f, 1f); Node.App.MarkTransformsChanged(); }
    }

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsActiveAndEnabled) { Unlist(); List(); }
        }
    }

    /// <summary>Screen pixels per interface unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Node.App.ScreenSize;
            float logW = MathF.Log2(screen.X / _referenceResolution.X);
            float logH = MathF.Log2(screen.Y / _referenceResolution.Y);
            return MathF.Pow(2f, logW + (logH - logW) * _match);
        }
    }

    protected internal override void Awake()
    {
        var rect = Node.RectTransform ?? throw new InvalidOperationException($"Canvas on '{Node.Name}' needs an interface node (CreateUiNode).");
        if (Node.Parent?.RectTransform is null) rect.RootCanvas = this;
        App.MarkTransformsChanged();
    }

    protected internal override void OnEnable() => List();

    protected internal override void OnDisable() => Unlist();

    protected internal override void OnDestroy()
    {
        if (Node.RectTransform is { } rect && rect.RootCanvas == this) rect.RootCanvas = null;
    }

    private void List() => App.Canvases.Add(this);

    private void Unlist() => App.Canvases.Remove(this);
}
