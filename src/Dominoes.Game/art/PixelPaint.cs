using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// Colour of a shape at a pixel centre (<paramref name="x"/>, <paramref name="y"/>), given how far
/// inside the shape's edge that pixel lies (<paramref name="depth"/> pixels, negative just outside).
/// Lets bevels, rims and glows be written as functions of the distance to the edge.
/// </summary>
public delegate Color PixelPaint(float x, float y, float depth);
