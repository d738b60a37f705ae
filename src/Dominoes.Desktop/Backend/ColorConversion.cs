/*
 * Turns engine colours with float channels into raylib's byte colours, either directly or with
 * red, green and blue scaled by alpha.
 */
using RlColor = Raylib_cs.Color;

namespace Dominoes.Desktop.Backend;

internal static class ColorConversion
{
    public static RlColor ToRaylib(this Dominoes.Engine.Platform.Color color) =>
        new(color.RByte, color.GByte, color.BByte, color.AByte);

    /// <summary>The tint for a texture whose texels hold premultiplied alpha.</summary>
    public static RlColor ToRaylibPremultiplied(this Dominoes.Engine.Platform.Color color)
    {
        // Clamped first because it scales the other channels: alpha 0.5 turns a red of 1 into 0.5.
        float a = Math.Clamp(color.A, 0f, 1f);
        return new Dominoes.Engine.Platform.Color(color.R * a, color.G * a, color.B * a, a).ToRaylib();
    }
}
