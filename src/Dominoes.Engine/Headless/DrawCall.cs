using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Headless;

/// <summary>One recorded draw call. <see cref="Rect"/> holds the rectangle, the clip, or the sprite/circle box
/// around its centre; <see cref="Clip"/> is the clip in force when it was drawn (null: none).</summary>
public readonly record struct DrawCall(
    DrawCallKind Kind,
    Rect Rect,
    Color Color,
    string? Text = null,
    Sprite? Sprite = null,
    float FontSize = 0f,
    FontStyle Style = FontStyle.Regular,
    float Rotation = 0f,
    Vector2 Position = default,
    Rect? Clip = null);
