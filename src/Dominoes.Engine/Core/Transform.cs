using System.Numerics;

namespace Dominoes.Engine.Core;

/// <summary>
/// Placement of a node: local position (Z is depth; smaller is nearer the viewer), rotation in degrees
/// counter-clockwise about the axis out of the screen, and scale; world values follow the parent chain.
/// World space has Y up.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private int _cacheVersion = -1;
    private Matrix3x2 _world;
    private float _worldZ;
    private float _worldRotation;

    internal Transform(Node node) => Node = node;

    public Node Node { get; }

    public Transform? Parent => Node.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; Changed(); } }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation != value) { _localRotation = value; Changed(); } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; Changed(); } }
    }

    public Matrix3x2 WorldMatrix { get { EnsureWorld(); return _world; } }

    public Vector3 Position
    {
        get { EnsureWorld(); return new Vector3(_world.Translation, _worldZ); }
        set
        {
            var parent = Parent;
            if (parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.WorldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees (the sum of the chain's rotations).</summary>
    public float Rotation
    {
        get { EnsureWorld(); return _worldRotation; }
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    public Vector3 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
            if (m.GetDeterminant() < 0) sy = -sy;
            float sz = _localScale.Z;
            for (var p = Parent; p is not null; p = p.Parent) sz *= p._localScale.Z;
            return new Vector3(sx, sy, sz);
        }
    }

    /// <summary>The node's local X axis in world space, unit length.</summary>
    public Vector2 Right => Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitX, WorldMatrix));

    /// <summary>The node's local Y axis in world space, unit length.</summary>
    public Vector2 Up => Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitY, WorldMatrix));

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector3 TransformPoint(Vector3 local) => new(TransformPoint(new Vector2(local.X, local.Y)), Position.Z + local.Z);

    /// <summary>World point to this node's local space; false when the node is scaled to nothing.</summary>
    public bool TryInverseTransformPoint(Vector2 world, out Vector2 local)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse)) { local = default; return false; }
        local = Vector2.Transform(world, inverse);
        return true;
    }

    public Vector2 InverseTransformPoint(Vector2 world) => TryInverseTransformPoint(world, out var local) ? local : Vector2.Zero;

    internal void SetWorldPlacement(Vector3 position, float rotation, Vector3 lossyScale)
    {
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(Divide(lossyScale.X, parentScale.X), Divide(lossyScale.Y, parentScale.Y), Divide(lossyScale.Z, parentScale.Z));
        Rotation = rotation;
        Position = position;
    }

    protected virtual Matrix3x2 ComputeLocalMatrix() =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>True when this transform's world ignores its parent (the root of a canvas).</summary>
    protected virtual bool IsWorldRoot => false;

    protected void Changed() => Node.App.MarkTransformsChanged();

    internal bool CacheValid => _cacheVersion == Node.App.TransformVersion;

    private void EnsureWorld()
    {
        int version = Node.App.TransformVersion;
        if (_cacheVersion == version) return;
        var local = ComputeLocalMatrix();
        var parent = Parent;
        if (parent is null || IsWorldRoot)
        {
            _world = local;
            _worldZ = LocalPosition.Z;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * parent.WorldMatrix;
            _worldZ = parent.Position.Z + LocalPosition.Z;
            _worldRotation = parent.Rotation + _localRotation;
        }
        _cacheVersion = version;
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
