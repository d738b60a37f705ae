/*
 * Builds value tweens over a property's getter and setter and hands them to the application's
 * TweenRunner, which must be installed first. The start value is read when the tween begins, not
 * when it is made, so a delayed one starts from the value at that time. Starting a tween does not
 * stop an earlier one on the same property; while both run, the one added later writes last.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tweening;

/// <summary>Tweens of interface and camera values; their target is the component (or the node for rect placement).</summary>
public static class UiTweens
{
    public static Tween TweenColor(this Graphic graphic, Color to, float duration, Ease ease = Ease.OutQuad) =>
        Add(graphic, new ValueTween<Color>(graphic, () => graphic.Color, c => graphic.Color = c, to, duration, Color.Lerp), ease);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration, Ease ease = Ease.OutQuad) =>
        Add(group, new ValueTween<float>(group, () => group.Alpha, a => group.Alpha = a, to, duration, TweenRunner.LerpFloat), ease);

    /// <summary>
    /// Targets the node, so killing by node also stops its size and transform tweens.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        rect.Node.App.Tweens.Add(new ValueTween<Vector2>(rect.Node, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, duration, Vector2.Lerp)).SetEase(ease);

    public static Tween TweenSize(this RectTransform rect, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        rect.Node.App.Tweens.Add(new ValueTween<Vector2>(rect.Node, () => rect.Size, s => rect.Size = s, to, duration, Vector2.Lerp)).SetEase(ease);

    /// <summary>
    /// Targets the camera component, so Kill needs the camera and not its node.
    /// </summary>
    public static Tween TweenOrthographicSize(this Camera camera, float to, float duration, Ease ease = Ease.OutQuad) =>
        Add(camera, new ValueTween<float>(camera, () => camera.OrthographicSize, s => camera.OrthographicSize = s, to, duration, TweenRunner.LerpFloat), ease);

    private static Tween Add(Component component, Tween tween, Ease ease) => component.App.Tweens.Add(tween).SetEase(ease);
}
