/*
 * Places the Hint button and prepares a hidden round glow, then hands both to a UiHint on the
 * heads-up display. GameScene builds it only when a person plays.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Hint;

namespace Dominoes.Game.Scenes;

/// <summary>The Hint button at the window's lower right corner, beside the hand, and the glow that marks the suggested end.</summary>
public static class HintBuilder
{
    private const float EdgeMargin = 14f;
    /// <summary>
    /// HandStripBuilder places its tip 58 units above its own edge margin, so a taller button needs
    /// that offset changed too.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(120f, 50f);
    private static readonly Vector2 MarkerSize = new(92f, 92f);
    private static readonly Color Glow = new(1f, 0.84f, 0.30f, 0.6f);

    public static UiHint Build(Node hud)
    {
        var slot = GameHudBuilder.Anchored(hud, "HintSlot", new Vector2(1f, 0f), new Vector2(-EdgeMargin, EdgeMargin), ButtonSize);
        var button = UiKit.Button(slot, "Hint", new LocalizationString("Hint"), Vector2.Zero, ButtonSize, () => { }, 21f);
        var marker = hud.CreateUiChild("HintMarker");
        var rect = marker.RectTransform!;
        rect.SizeDelta = MarkerSize;
        var glow = marker.AddComponent<Image>();
        glow.Color = Glow;
        // Half the side as corner radius turns the 92-unit square into a circle.
        glow.CornerRadius = MarkerSize.X / 2f;
        // The glow lies over the table, so it must not take the pointer from what it marks.
        glow.RaycastTarget = false;
        marker.SetActive(false);
        // UiHint sits on the display rather than on the marker, which starts inactive.
        return hud.AddComponent(new UiHint { HintButton = button, Marker = rect });
    }
}
