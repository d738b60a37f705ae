using System.Collections;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Hud;

/// <summary>The appear animations that the screens' triggers play, written in code.</summary>
public static class UiAppearAnimations
{
    /// <summary>Pops the node in, keeps it a moment, fades it out and hides it: a bubble that says one thing.</summary>
    public static IEnumerator PopHoldFade(Node node, CanvasGroup group, float popTime = 0.25f, float holdTime = 1.4f,
        float fadeTime = 0.35f)
    {
        node.App.Tweens.Kill(node);
        node.App.Tweens.Kill(group);
        node.SetActive(true);
        group.Alpha = 1f;
        node.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        node.Transform.TweenLocalScale(Vector3.One, popTime, Ease.OutBack);
        yield return new WaitForSeconds(popTime + holdTime);
        group.TweenAlpha(0f, fadeTime);
        yield return new WaitForSeconds(fadeTime);
        node.SetActive(false);
    }

    /// <summary>Grows a panel from a little smaller while it fades in: a result card arriving.</summary>
    public static IEnumerator GrowIn(Node node, CanvasGroup group, float time = 0.35f)
    {
        node.App.Tweens.Kill(node);
        node.App.Tweens.Kill(group);
        group.Alpha = 0f;
        node.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        node.Transform.TweenLocalScale(Vector3.One, time, Ease.OutBack);
        group.TweenAlpha(1f, time);
        yield return new WaitForSeconds(time);
    }
}
