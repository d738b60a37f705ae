using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Tweening;

namespace Dominoes.Game.Table;

/// <summary>
/// Places a tile view's root at once and lets its visual part glide there from where it was on screen, so the
/// layout can re-place every tile in one pass without anything jumping.
/// </summary>
public sealed class TileViewMotion : Component
{
    // Pips are only turned upright once the tile is close, so a tile flying in from the hand keeps its look.
    private const float UprightPipsDistance = 1f;

    private bool _moving;

    public required TileView TileView { get; init; }

    public required Transform Visual { get; init; }

    public float LinkToTileTime { get; set; } = 0.4f;

    public Ease LinkToTileEase { get; set; } = Ease.OutCubic;

    public float MoveToPositionTime { get; set; } = 0.6f;

    public Ease MoveToPositionEase { get; set; } = Ease.InOutCubic;

    public bool IsMoving => _moving;

    public void Move(TileViewLinker myLinker, TileViewLinker otherLinker)
    {
        var (position, rotation) = RememberVisual();
        var root = TileView.Transform;
        root.Rotation = NormalizeAngle(root.Rotation + SignedAngle(myLinker.Direction, -otherLinker.Direction));
        var shift = otherLinker.Position - myLinker.Position;
        var p = root.Position;
        root.Position = new Vector3(p.X + shift.X, p.Y + shift.Y, p.Z);
        RestoreVisualAndGlide(position, rotation, LinkToTileTime, LinkToTileEase);
    }

    public void Move(Vector3 point)
    {
        var (position, rotation) = RememberVisual();
        TileView.Transform.Position = point;
        RestoreVisualAndGlide(position, rotation, MoveToPositionTime, MoveToPositionEase);
    }

    /// <summary>Stops any glide and puts the visual part back on the root (a recycled view starts clean).</summary>
    public void ResetVisual()
    {
        App.Tweens.Kill(Visual.Node);
        SettleVisual();
    }

    protected override void Update()
    {
        if (!_moving) return;
        var offset = Visual.Position - TileView.Transform.Position;
        if (new Vector2(offset.X, offset.Y).Length() >= UprightPipsDistance) return;
        foreach (var face in TileView.Faceses) face.UpdateDotsDirection();
    }

    /// <summary>Counter-clockwise angle in degrees that turns <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * (180f / MathF.PI);

    private (Vector3 Position, float Rotation) RememberVisual() => (Visual.Position, Visual.Rotation);

    private void RestoreVisualAndGlide(Vector3 position, float rotation, float duration, Ease ease)
    {
        App.Tweens.Kill(Visual.Node);
        Visual.Position = position;
        Visual.Rotation = rotation;
        var startOffset = Visual.LocalPosition;
        float startAngle = TransformTweens.DeltaAngle(0f, Visual.LocalRotation);
        _moving = true;
        App.Tweens.Value(0f, 1f, duration, progress =>
            {
                Visual.LocalPosition = startOffset * (1f - progress);
                Visual.LocalRotation = startAngle * (1f - progress);
            }, Visual.Node)
            .SetEase(ease)
            .OnComplete(SettleVisual);
    }

    private void SettleVisual()
    {
        _moving = false;
        Visual.LocalPosition = Vector3.Zero;
        Visual.LocalRotation = 0f;
    }

    private static float NormalizeAngle(float degrees)
    {
        float a = degrees % 360f;
        if (a > 180f) a -= 360f;
        else if (a <= -180f) a += 360f;
        return a;
    }
}
