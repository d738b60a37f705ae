using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Hand;

/// <summary>Shrinks the tiles near both ends of the visible strip, so that the ends read as the strip's edge.</summary>
public sealed class UiMyHandTileScaler : Component
{
    private readonly List<RectTransform> _children = [];
    private Vector2? _baseSize;

    public required RectTransform Viewport { get; init; }

    public required RectTransform Content { get; init; }

    public float ScalingZoneOnEndings { get; set; } = 30f;

    public float ScaleFactorMin { get; set; } = 0.5f;

    public float ScaleFactorMax { get; set; } = 1f;

    /// <summary>The size factor of an element whose centre lies <paramref name="x"/> units from the viewport's left edge.</summary>
    public float ScaleFactorAt(float x, float viewportWidth)
    {
        float zone = MathF.Max(ScalingZoneOnEndings, 1e-4f);
        float f = 1f;
        if (x > viewportWidth - zone)
            f = Lerp(ScaleFactorMax, ScaleFactorMin, (x - (viewportWidth - zone)) / zone);
        if (x < zone)
            f = Lerp(ScaleFactorMin, ScaleFactorMax, x / zone);
        return f;
    }

    protected override void LateUpdate()
    {
        _children.Clear();
        for (int i = 0; i < Content.Node.ChildCount; i++)
            if (Content.Node.GetChild(i) is { ActiveSelf: true, RectTransform: { } rect }) _children.Add(rect);
        if (_children.Count > 0 && _baseSize is null) _baseSize = _children[0].Size;
        if (_baseSize is not { } baseSize) return;
        var view = Viewport.Rect;
        foreach (var child in _children)
        {
            float x = Viewport.InverseTransformPoint(child.WorldCenter).X - view.X;
            child.Size = baseSize * ScaleFactorAt(x, view.Width);
        }
        Content.Node.GetComponent<LayoutGroup>()?.RequestRebuild();
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
