using System.Globalization;
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// Every drawn visual of the game, painted on first use and kept. Tile sprites stand upright with
/// face 0 (value a) in the upper half; see <see cref="TileMetrics"/> for their sizes in pixels and
/// table units.
/// </summary>
public sealed class DominoArt
{
    public const string BodyName = "tile_body";
    public const string PipName = "pip";
    public const string BackName = "tile_back";
    public const string ShadowName = "tile_shadow";
    public const string HighlightName = "tile_highlight";
    public const string GlowMyTeamName = "glow_my_team";
    public const string GlowOpponentsName = "glow_opponents";
    public const string FeltName = "felt";

    private readonly TilePainter _tiles = new();
    private readonly OverlayPainter _overlays = new();
    private readonly FeltPainter _felt = new();
    private readonly TrophyPainter _trophies = new();
    private Canvas? _bodyCanvas;

    public SpriteCache Cache { get; } = new();

    /// <summary>
    /// The whole face-up tile, named "a_b": value <paramref name="a"/> on the upper half, <paramref name="b"/>
    /// on the lower. 256 × 496 pixels; drawn at <see cref="TileMetrics.TileSpriteWorldSize"/>.
    /// </summary>
    public Sprite TileFace(int a, int b)
    {
        CheckValue(a, nameof(a));
        CheckValue(b, nameof(b));
        return Cache.GetOrCreate(TileSpriteNaming.NameFor(a, b),
            () => _tiles.PaintFace(BodyCanvas(), a, b).ToSprite(TileSpriteNaming.NameFor(a, b), ArtPalette.TileRim));
    }

    /// <summary>The 28 tiles of a double-six set, each once, smaller value on top: the interface tile sprites.</summary>
    public IReadOnlyList<Sprite> InterfaceTiles()
    {
        var sprites = new List<Sprite>(28);
        for (int a = 0; a <= PipLayout.MaxValue; a++)
            for (int b = a; b <= PipLayout.MaxValue; b++)
                sprites.Add(TileFace(a, b));
        return sprites;
    }

    /// <summary>The blank tile with its divider, for a view that shows its pips as separate pip sprites.</summary>
    public Sprite TileBody() => Cache.GetOrCreate(BodyName, () => BodyCanvas().ToSprite(BodyName, ArtPalette.TileRim));

    /// <summary>One pip, 64 × 64 pixels, drawn at <see cref="TileMetrics.PipSpriteWorldSize"/> square, centred on its slot.</summary>
    public Sprite Pip() => Cache.GetOrCreate(PipName, () => _tiles.PaintSinglePip().ToSprite(PipName, ArtPalette.PipRim));

    /// <summary>The face-down tile, same size as a face.</summary>
    public Sprite Back() => Cache.GetOrCreate(BackName, () => _tiles.PaintBack().ToSprite(BackName, ArtPalette.BackRim));

    /// <summary>Black with alpha; 216 × 336 pixels at <see cref="TileMetrics.OverlaySpriteWorldSize"/>.</summary>
    public Sprite Shadow() => Cache.GetOrCreate(ShadowName, () => _overlays.PaintShadow().ToSprite(ShadowName, Color.Black));

    /// <summary>White outline around the tile, to be tinted; same size as the shadow.</summary>
    public Sprite HighlightOutline() =>
        Cache.GetOrCreate(HighlightName, () => _overlays.PaintHighlightOutline().ToSprite(HighlightName, Color.White));

    /// <summary>The scoring halo: gold for the player's team, red for the opponents; same size as the shadow.</summary>
    public Sprite ScoreGlow(bool isMyTeam)
    {
        var name = isMyTeam ? GlowMyTeamName : GlowOpponentsName;
        var color = isMyTeam ? ArtPalette.ScoreGlowMyTeam : ArtPalette.ScoreGlowOpponents;
        return Cache.GetOrCreate(name, () => _overlays.PaintScoreGlow(color).ToSprite(name, color));
    }

    /// <summary>Neutral (light grey) felt, 512 × 512, tiling; multiply by the skin's table colour when drawing.</summary>
    public Sprite Felt() => Cache.GetOrCreate(FeltName, () => _felt.Paint(Color.White).ToSprite(FeltName, Color.White));

    /// <summary>Felt already in a table colour, for a skin whose background is a sprite rather than a tint.</summary>
    public Sprite Felt(Color tint)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"felt_{tint.RByte:x2}{tint.GByte:x2}{tint.BByte:x2}");
        return Cache.GetOrCreate(name, () => _felt.Paint(tint with { A = 1f }).ToSprite(name, tint));
    }

    /// <summary>The game result's cup: gold for a win, pewter for a loss; 256 × 288 pixels.</summary>
    public Sprite Trophy(bool won)
    {
        var name = won ? "trophy_win" : "trophy_lose";
        return Cache.GetOrCreate(name, () => _trophies.PaintCup(won).ToSprite(name, won ? TrophyPainter.Gold : TrophyPainter.Pewter));
    }

    /// <summary>A firework rocket pointing up, 64 × 160 pixels.</summary>
    public Sprite Rocket() => Cache.GetOrCreate("rocket", () => _trophies.PaintRocket().ToSprite("rocket", Color.White));

    /// <summary>A soft white dot, 32 × 32, to be tinted.</summary>
    public Sprite Spark() => Cache.GetOrCreate("spark", () => _trophies.PaintSpark().ToSprite("spark", Color.White));

    private Canvas BodyCanvas() => _bodyCanvas ??= _tiles.PaintBody();

    private static void CheckValue(int value, string name)
    {
        if (value is < 0 or > PipLayout.MaxValue)
            throw new ArgumentOutOfRangeException(name, value, "A face value is 0 to 6.");
    }
}
