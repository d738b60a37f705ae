using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>The colours of the drawn tiles and table.</summary>
public static class ArtPalette
{
    public static readonly Color Ivory = new(0.965f, 0.937f, 0.863f);
    public static readonly Color IvoryShade = new(0.875f, 0.835f, 0.745f);
    public static readonly Color IvoryHighlight = new(1f, 0.988f, 0.949f);
    public static readonly Color TileRim = new(0.60f, 0.55f, 0.47f);

    public static readonly Color Pip = new(0.075f, 0.068f, 0.065f);
    public static readonly Color PipRim = new(0.30f, 0.27f, 0.24f);
    public static readonly Color Divider = new(0.22f, 0.20f, 0.18f);

    public static readonly Color Brass = new(0.80f, 0.64f, 0.32f);
    public static readonly Color BrassDark = new(0.45f, 0.33f, 0.14f);
    public static readonly Color BrassLight = new(1f, 0.93f, 0.70f);

    public static readonly Color Back = new(0.13f, 0.20f, 0.30f);
    public static readonly Color BackShade = new(0.07f, 0.11f, 0.17f);
    public static readonly Color BackHighlight = new(0.25f, 0.34f, 0.46f);
    public static readonly Color BackRim = new(0.04f, 0.06f, 0.10f);

    /// <summary>A tint for the tile sprites of an open end that fits the selected tile.</summary>
    public static readonly Color HighlightTint = new(0.78f, 1f, 0.70f);

    public static readonly Color ScoreGlowMyTeam = new(1f, 0.84f, 0.32f);
    public static readonly Color ScoreGlowOpponents = new(0.95f, 0.32f, 0.26f);

    /// <summary>Table cloth colours a skin can tint the felt with.</summary>
    public static readonly Color FeltGreen = new(0.11f, 0.42f, 0.24f);
    public static readonly Color FeltBlue = new(0.10f, 0.28f, 0.46f);
    public static readonly Color FeltRed = new(0.50f, 0.12f, 0.14f);
}
