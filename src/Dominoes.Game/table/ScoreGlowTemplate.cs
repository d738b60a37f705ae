/*
 * Builds a node with a hidden sprite renderer and an animator that holds one pulse per team
 * trigger. Firing a trigger picks the look for that side and runs the pulse coroutine, which shows
 * the renderer, animates it frame by frame and hides it again. Both pulses drive the same
 * renderer.
 */
using System.Collections;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;

namespace Dominoes.Game.Table;

/// <summary>
/// The scoring animation placed on every tile view: a halo behind the tile that swells and fades twice, gold for
/// the player's team and red for the opponents. Without art the halo is a plain tinted rectangle.
/// </summary>
public static class ScoreGlowTemplate
{
    public const float PulseSeconds = 0.45f;
    public const int Pulses = 2;
    public const float PulseGrowth = 0.12f;

    public static NodeTemplate Create(DominoArt? art) => new("TileScoreGlow", (app, parent) => Build(app, parent, art));

    private static Node Build(Application app, Node? parent, DominoArt? art)
    {
        var node = app.CreateNode("TileScoreGlow", parent);
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Size = TileMetrics.OverlaySpriteWorldSize;
        renderer.Enabled = false;
        var animator = node.AddComponent<Animator>();
        animator.Define(TileViewScoreAnim.MyTeamTrigger, () => Pulse(renderer, Look(art, isMyTeam: true)));
        animator.Define(TileViewScoreAnim.OpponentsTrigger, () => Pulse(renderer, Look(art, isMyTeam: false)));
        return node;
    }

    /// <summary>
    /// Drawn art already carries its colour, so it gets a white tint; without art the sprite is
    /// null and the palette colour does the work.
    /// </summary>
    private static (Sprite? Sprite, Color Tint) Look(DominoArt? art, bool isMyTeam) =>
        art is null
            ? (null, isMyTeam ? ArtPalette.ScoreGlowMyTeam : ArtPalette.ScoreGlowOpponents)
            : (art.ScoreGlow(isMyTeam), Color.White);

    private static IEnumerator Pulse(SpriteRenderer renderer, (Sprite? Sprite, Color Tint) look)
    {
        renderer.Sprite = look.Sprite;
        renderer.Enabled = true;
        float total = PulseSeconds * Pulses, elapsed = 0f;
        while (elapsed < total)
        {
            // Half a sine per pulse: at 0.225 s the wave is 1 and the scale 1.12; at 0.45 s it is
            // back to 0 and the second pulse begins.
            float wave = MathF.Sin(MathF.PI * (elapsed % PulseSeconds) / PulseSeconds);
            renderer.Color = look.Tint.WithAlpha(wave);
            renderer.Transform.LocalScale = new Vector3(1f + PulseGrowth * wave, 1f + PulseGrowth * wave, 1f);
            yield return null;
            elapsed += renderer.App.Clock.DeltaTime;
        }
        renderer.Enabled = false;
        // The last frame rarely lands on a wave of exactly 0, so the leftover scale is reset.
        renderer.Transform.LocalScale = Vector3.One;
    }
}
