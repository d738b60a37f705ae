using System.Collections;
using Dominoes.Engine;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;

namespace Dominoes.Game.Ui.Hud;

/// <summary>Blinks the your-turn text on and off every half second for as long as it is shown.</summary>
public sealed class FlashingTextScript : Component
{
    public static string Message => Texts.Get(StringIds.YourTurn);
    public const float Interval = 0.5f;

    private Sequence? _blinking;

    public Label? flashingText { get; set; }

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
            if (flashingText is not null) flashingText.Text = "";
            yield return new WaitForSeconds(Interval);
            if (flashingText is not null) flashingText.Text = Message;
            yield return new WaitForSeconds(Interval);
        }
    }
}
