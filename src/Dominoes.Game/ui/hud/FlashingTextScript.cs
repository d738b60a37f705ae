using System.Collections;
using Dominoes.Engine;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Hud;

/// <summary>Blinks "Your turn!" on and off every half second for as long as it is shown.</summary>
public sealed class FlashingTextScript : Component
{
    public const string Message = "Your turn!";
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
