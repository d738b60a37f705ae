/*
 * Moves a switch's knob and colours its track whenever the toggle changes. Awake subscribes Apply
 * to the toggle and Start applies the initial value; Apply sets the colour at once and leaves the
 * knob to the Move coroutine.
 */
using System.Collections;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Panels;

/// <summary>An on/off switch: the knob glides to its side and the track takes the colour of the value.</summary>
public sealed class UiToggleAnimation : Component
{
    private Sequence? _transition;

    public required Toggle Toggle { get; init; }
    public required RectTransform Marker { get; init; }
    public Vector2 MarkerPosOff { get; set; }
    public Vector2 MarkerPosOn { get; set; }
    public float TransitionTime { get; set; } = 0.1f;
    public Image? Background { get; set; }
    public Color BackgroundColorOff { get; set; }
    public Color BackgroundColorOn { get; set; }

    public bool IsMoving => _transition is { IsRunning: true };

    protected override void Awake() => Toggle.OnValueChanged.AddListener(Apply);

    protected override void Start() => Apply(Toggle.IsOn);

    public void Apply(bool value)
    {
        // Stopping the running glide keeps two coroutines from writing the marker; the new one
        // starts wherever the knob now stands.
        _transition?.Stop();
        if (Background is not null) Background.Color = value ? BackgroundColorOn : BackgroundColorOff;
        _transition = StartSequence(Move(Marker.AnchoredPosition, value ? MarkerPosOn : MarkerPosOff));
    }

    private IEnumerator Move(Vector2 from, Vector2 to)
    {
        float t = 0f;
        while (true)
        {
            Marker.AnchoredPosition = from + (to - from) * t;
            // The floor avoids dividing by a zero TransitionTime. At 0.1 s and 0.04 s frames, t
            // goes 0.4, 0.8, 1.2, and the third pass snaps to the target.
            t += App.Clock.DeltaTime / MathF.Max(TransitionTime, 1e-4f);
            if (t > 1f)
            {
                Marker.AnchoredPosition = to;
                yield break;
            }
            yield return null;
        }
    }
}
