using System.Numerics;

namespace Dominoes.Engine.Input;

/// <summary>Maps the pointer onto the table plane, for <see cref="PointerEventData.WorldPosition"/>.</summary>
public interface IPointerWorld
{
    /// <summary>False when nothing draws the table (no camera).</summary>
    bool TryScreenToWorld(Vector2 screenPoint, out Vector3 world);
}
