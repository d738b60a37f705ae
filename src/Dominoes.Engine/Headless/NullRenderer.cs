/*
 * Discards drawing work and keeps only a running total, so a frame can be rendered without storing
 * or painting anything.
 */
using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Headless;

/// <summary>Accepts every draw call and counts them; for measuring the engine's own cost.</summary>
public sealed class NullRenderer : IRenderer
{
    public int CallCount { get; private set; }

    /// <summary>
    /// Restarts the total and isn't counted itself: Clear, DrawRect, PushClip, PopClip leaves 3, as
    /// clip changes count like drawing.
    /// </summary>
    public void Clear(Color color) => CallCount = 0;
    public void DrawRect(Rect rect, Color color) => CallCount++;
    public void DrawRoundedRect(Rect rect, float cornerRadius, Color color) => CallCount++;
    public void DrawCircle(Vector2 center, float radius, Color color) => CallCount++;
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => CallCount++;
    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint) => CallCount++;
    public void DrawText(string text, Vector2 position, float fontSize, FontStyle style, Color color) => CallCount++;
    public void PushClip(Rect rect) => CallCount++;
    public void PopClip() => CallCount++;
}
