using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;

namespace Dominoes.Game.Ui.Hud;

/// <summary>
/// Blinks the your-turn text on and off every half second for as long as it is shown; the backdrop behind it, when
/// there is one, blinks with it, so no empty pill stands on the table between the blinks.
/// </summary>
public sealed class FlashingTextScript : Component
{
    public static string Message => Texts.Get(StringIds.YourTurn);
    public const float Interval = 0.5f;

    private Sequence? _blinking;

    public Label? flashingText { get; set; }

    public Image? Backdrop { get; set; }

    protected override void OnEnable() => _blinking = StartSequence(Blink());

    protected override void OnDisable()
    {
        _blinking?.Stop();
        _blinking = null;
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            Show("");
            yield return new WaitForSeconds(Interval);
            Show(Message);
            yield return new WaitForSeconds(Interval);
        }
    }

    private void Show(string text)
    {
        if (flashingText is not null) flashingText.Text = text;
        if (Backdrop is not null) Backdrop.Enabled = text.Length > 0;
    }
}
