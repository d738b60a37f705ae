using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Rendering;

/// <summary>
/// Makes a table object touchable: a rectangle of <see cref="Size"/> world units centred on the node plus
/// <see cref="Offset"/>. Pointer events reach the handlers on its node (or the nearest ancestor that has one)
/// when no interface element is under the pointer; the nearest (smallest Z) hit wins.
/// </summary>
public sealed class HitRect : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Transform.TryInverseTransformPoint(world, out var local)) return false;
        var d = local - Offset;
        return MathF.Abs(d.X) <= Size.X / 2f && MathF.Abs(d.Y) <= Size.Y / 2f;
    }
}
