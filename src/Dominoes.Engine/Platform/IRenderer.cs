using System.Numerics;

namespace Dominoes.Engine.Platform;

/// <summary>
/// What a backend draws. Every coordinate is in screen pixels (origin top left, Y down); the engine
/// has already applied cameras, canvases and transforms. Calls arrive in painter's order.
/// </summary>
public interface IRenderer
{
    void Clear(Color color);

    void DrawRect(Rect rect, Color color);

    void DrawRoundedRect(Rect rect, float cornerRadius, Color color);

    void DrawCircle(Vector2 center, float radius, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws the sprite scaled to <paramref name="size"/>, centred on <paramref name="center"/>,
    /// turned clockwise on screen by <paramref name="rotationDegrees"/>, multiplied by <paramref name="tint"/>.</summary>
    void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint);

    /// <summary>Draws one run of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float fontSize, FontStyle style, Color color);

    /// <summary>Limits drawing to the rectangle (intersected with any clip already pushed).</summary>
    void PushClip(Rect rect);

    void PopClip();
}
