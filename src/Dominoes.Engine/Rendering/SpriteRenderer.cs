using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Rendering;

/// <summary>A sprite (or a plain coloured rectangle when there is none) of <see cref="Size"/> world units, centred on
/// the node plus <see cref="Offset"/>, turned and scaled with the node.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    protected internal override void Draw(IRenderer renderer, Camera camera)
    {
        var centre = camera.WorldToScreenPoint(Transform.TransformPoint(Offset));
        var scale = Transform.LossyScale;
        var size = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * camera.PixelsPerUnit;
        renderer.DrawSprite(Sprite ?? App.WhitePixel, centre, size, -Transform.Rotation, Color);
    }
}
