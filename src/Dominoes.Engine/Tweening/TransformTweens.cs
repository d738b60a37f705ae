using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Tweening;

/// <summary>Tweens of a node's placement; their target is the node, so destroying it kills them.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration, Ease ease = Ease.OutQuad) =>
        Add(transform, new ValueTween<Vector3>(transform.Node, () => transform.Position, v => transform.Position = v, to, duration, Vector3.Lerp), ease);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration, Ease ease = Ease.OutQuad) =>
        Add(transform, new ValueTween<Vector3>(transform.Node, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, Vector3.Lerp), ease);

    /// <summary>Turns to <paramref name="toDegrees"/> the short way round; the end value is exactly <paramref name="toDegrees"/>.</summary>
    public static Tween TweenLocalRotation(this Transform transform, float toDegrees, float duration, Ease ease = Ease.OutQuad)
    {
        var tween = new ValueTween<float>(transform.Node, () => transform.LocalRotation, v => transform.LocalRotation = v, toDegrees, duration, ShortestAngleLerp);
        return Add(transform, tween, ease);
    }

    public static Tween TweenLocalScale(this Transform transform, Vector3 to, float duration, Ease ease = Ease.OutQuad) =>
        Add(transform, new ValueTween<Vector3>(transform.Node, () => transform.LocalScale, v => transform.LocalScale = v, to, duration, Vector3.Lerp), ease);

    /// <summary>Signed difference from <paramref name="from"/> to <paramref name="to"/> in -180..180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    private static float ShortestAngleLerp(float from, float to, float t) =>
        t == 1f ? to : from + DeltaAngle(from, to) * t;

    private static Tween Add(Transform transform, Tween tween, Ease ease) => transform.Node.App.Tweens.Add(tween).SetEase(ease);
}
