using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Ui;

/// <summary>Something drawn in an interface tree; with <see cref="RaycastTarget"/> it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    protected internal abstract void DrawUi(IRenderer renderer, float alpha);

    /// <summary>Whether the screen point (pixels, Y down) falls on this graphic.</summary>
    public virtual bool ContainsScreenPoint(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Screen placement of the rectangle: centre, size in pixels and clockwise screen rotation.</summary>
    protected void GetScreenBox(out Vector2 centre, out Vector2 size, out float rotationDegrees)
    {
        var rect = RectTransform;
        centre = RectTransform.WorldToScreen(App, rect.WorldCenter);
        size = rect.WorldSize;
        rotationDegrees = -rect.Rotation;
    }

    protected static bool IsUpright(float rotationDegrees) => MathF.Abs(rotationDegrees % 360f) < 0.01f;
}
