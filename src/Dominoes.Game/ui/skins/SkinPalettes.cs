using Dominoes.Engine.Platform;
using Dominoes.Game.Art;
using Canvas = Dominoes.Game.Art.Canvas;

namespace Dominoes.Game.Ui.Skins;

/// <summary>
/// The table colours of both designs and their sprites, painted in code. Every colour is a deep cloth against
/// which the ivory tiles and the light text stand out. The older design keeps the colour order of earlier
/// releases, whose stored choices convert to these indices. Without art (headless) the sprites are absent.
/// </summary>
public static class SkinPalettes
{
    public static readonly Color OstrelGreen = ArtPalette.FeltGreen;
    public static readonly Color OstrelBurgundy = new(0.46f, 0.12f, 0.15f);
    public static readonly Color OstrelAubergine = new(0.29f, 0.16f, 0.38f);
    public static readonly Color OstrelTeal = new(0.05f, 0.34f, 0.38f);
    public static readonly Color OstrelNavy = new(0.13f, 0.32f, 0.54f);

    // In the order of the older releases' stored colour names: blue, red, purple, cyan, black, pink.
    private static readonly Color[] BrimmonBases =
    [
        new(0.13f, 0.31f, 0.52f),
        new(0.50f, 0.12f, 0.14f),
        new(0.32f, 0.17f, 0.42f),
        new(0.06f, 0.38f, 0.43f),
        new(0.16f, 0.17f, 0.18f),
        new(0.54f, 0.20f, 0.34f),
    ];

    private const int SwatchSize = 96;
    private const int ButtonWidth = 256, ButtonHeight = 72;

    public static IReadOnlyList<Color> OstrelTableColors { get; } = [OstrelGreen, OstrelBurgundy, OstrelAubergine, OstrelTeal, OstrelNavy];

    public static IReadOnlyList<Color> BrimmonTableColors => BrimmonBases;

    public static UiSkinOstrelColors Ostrel(DominoArt? art)
    {
        var felt = art?.Felt();
        return new UiSkinOstrelColors([.. OstrelTableColors.Select((tint, i) =>
            new UiSkinOstrelColors.ColorData(art is null ? null : Swatch(tint, i), felt, tint))]);
    }

    public static UiSkinBrimmonColors Brimmon(DominoArt? art) =>
        new([.. BrimmonBases.Select((tint, i) =>
        {
            var medium = Mix(tint, Color.White, 0.3f);
            var dark = Mix(tint, Color.Black, 0.55f);
            return new UiSkinBrimmonColors.ColorData(tint, medium, dark, art is null ? null : ButtonFace(medium, dark, i));
        })]);

    // The colour button: the table colour in a disc with an ivory ring.
    private static Sprite Swatch(Color tint, int index)
    {
        var canvas = new Canvas(SwatchSize, SwatchSize);
        float c = SwatchSize / 2f;
        canvas.FillCircle(c, c, c - 2f, ArtPalette.Ivory);
        canvas.FillCircle(c, c, c - 9f, tint);
        return canvas.ToSprite($"skin_swatch_{index}", tint);
    }

    private static Sprite ButtonFace(Color face, Color rim, int index)
    {
        var canvas = new Canvas(ButtonWidth, ButtonHeight);
        canvas.FillRoundedRect(0f, 0f, ButtonWidth, ButtonHeight, 18f, rim);
        canvas.FillRoundedRect(4f, 4f, ButtonWidth - 8f, ButtonHeight - 8f, 14f, face);
        return canvas.ToSprite($"skin_button_{index}", rim);
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
}
