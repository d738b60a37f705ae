using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Engine.Rendering;

/// <summary>Lets the pointer hit table objects with a <see cref="HitRect"/> through the main camera, and places it on the table plane.</summary>
internal sealed class WorldHitSource : IPointerHitSource, IPointerWorld
{
    private readonly CameraRegistry _cameras;
    private readonly WorldObjects _world;

    public WorldHitSource(Application app, CameraRegistry cameras)
    {
        _cameras = cameras;
        _world = new WorldObjects(app);
    }

    public bool TryScreenToWorld(Vector2 screenPoint, out Vector3 world)
    {
        var camera = _cameras.Main;
        world = camera?.ScreenToWorldPoint(screenPoint) ?? Vector3.Zero;
        return camera is not null;
    }

    public Node? Raycast(Vector2 screenPoint)
    {
        var camera = _cameras.Main;
        if (camera is null) return null;
        var world = camera.ScreenToWorldPoint(screenPoint);
        var point = new Vector2(world.X, world.Y);
        _world.Collect();
        HitRect? best = null;
        float bestZ = float.MaxValue;
        foreach (var h in _world.HitRects)
        {
            if (!h.ContainsWorldPoint(point)) continue;
            float z = h.Transform.Position.Z;
            // Later in the tree wins at equal depth, as it is drawn on top.
            if (best is null || z <= bestZ) { best = h; bestZ = z; }
        }
        return best?.Node;
    }
}
