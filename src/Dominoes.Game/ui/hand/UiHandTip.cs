using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Hand;

/// <summary>A short line beside the hand that says why the hand did not do what was asked, for a few seconds.</summary>
public sealed class UiHandTip : Component
{
    public const float ShowTime = 2.6f;
    private const float FadeTime = 0.3f;

    private Sequence? _showing;

    public required Node Content { get; init; }

    public required Label Text { get; init; }

    public required CanvasGroup Group { get; init; }

    public string Shown => Content.ActiveSelf ? Text.Text : "";

    /// <summary>While one of these is shown (a result card, which reaches down beside it) a tip has had its say and goes.</summary>
    public Node[] Covers { get; set; } = [];

    protected override void Awake() => Content.SetActive(false);

    protected override void Update()
    {
        if (!Content.ActiveSelf || !Array.Exists(Covers, c => c.ActiveInHierarchy)) return;
        _showing?.Stop();
        _showing = null;
        App.Tweens.Kill(Group);
        Content.SetActive(false);
    }

    public void Show(string text)
    {
        _showing?.Stop();
        App.Tweens.Kill(Group);
        Text.Text = text;
        Group.Alpha = 1f;
        Content.SetActive(true);
        _showing = StartSequence(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShowTime);
        Group.TweenAlpha(0f, FadeTime);
        yield return new WaitForSeconds(FadeTime);
        Content.SetActive(false);
    }
}
