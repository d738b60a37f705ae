using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Game.Table;

/// <summary>
/// Keeps the shadow falling the same way on the table whichever way the tile faces. The shadow sprite is offset
/// down and to the right in its own frame; each facing flips or turns it so that offset stays down-right on screen.
/// </summary>
public sealed class TileViewShadow : Component
{
    private const float DirectionMatch = 0.9f;

    private float _lastAngle;

    public ShadowConfiguration TileLookUp { get; set; } = new();

    public ShadowConfiguration TileLookDown { get; set; } = new() { EulerZ = 180f };

    public ShadowConfiguration TileLookLeft { get; set; } = new() { EulerZ = 180f, ScaleY = -1f };

    public ShadowConfiguration TileLookRight { get; set; } = new() { ScaleY = -1f };

    public Transform? Shadow { get; set; }

    public ShadowConfiguration? Current { get; private set; }

    protected override void Awake() => _lastAngle = Transform.Rotation;

    protected override void Update()
    {
        float angle = Transform.Rotation;
        if (MathF.Abs(angle - _lastAngle) <= float.Epsilon) return;
        _lastAngle = angle;
        var configuration = Pick(Transform.Up);
        if (configuration is null) return;
        Current = configuration;
        if (Shadow is null) return;
        Shadow.LocalRotation = configuration.EulerZ;
        Shadow.LocalScale = new Vector3(1f, configuration.ScaleY, 1f);
    }

    private ShadowConfiguration? Pick(Vector2 up)
    {
        if (Vector2.Dot(up, Vector2.UnitY) > DirectionMatch) return TileLookUp;
        if (Vector2.Dot(up, -Vector2.UnitY) > DirectionMatch) return TileLookDown;
        if (Vector2.Dot(up, Vector2.UnitX) > DirectionMatch) return TileLookRight;
        if (Vector2.Dot(up, -Vector2.UnitX) > DirectionMatch) return TileLookLeft;
        return null;
    }
}
