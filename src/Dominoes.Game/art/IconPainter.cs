/*
 * Paints the icon in layers on a fresh canvas: felt, shadow, tile body, divider, then pips, each
 * composited over the last, so the order of the calls in Paint matters. TileFrame ties the layers
 * together by holding the tilt and the tile's size for one icon. Body and shadow ask it for the
 * distance from a canvas pixel to the tilted outline, while divider and pips are placed in upright
 * tile coordinates and mapped out to the canvas. Lengths are fractions of the icon size, and the
 * thin details also have a minimum in pixels so they survive at small sizes.
 */
using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// The program's icon: a six-five domino (three-one in the smallest sizes) lying aslant on a square of green felt. It is painted
/// afresh at each size rather than scaled down, so the 16-pixel icon keeps crisp edges and pips.
/// </summary>
public sealed class IconPainter
{
    /// <summary>The sizes the platforms ask for: window and taskbar icons up to the macOS Retina icon.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 32, 48, 64, 128, 256, 512, 1024];

    /// <summary>
    /// With y pointing down, a negative angle turns the tile anticlockwise, so its upper half leans
    /// to the left.
    /// </summary>
    private const float TiltDegrees = -32f;
    // Eleven pips blur into grey below 48 pixels; the small icons show fewer, larger ones.
    private const int SmallIconLimit = 32;
    private static readonly (int Upper, int Lower) LargeFaces = (6, 5);
    private static readonly (int Upper, int Lower) SmallFaces = (3, 1);

    private static readonly Color FeltTop = new(0.16f, 0.52f, 0.31f);
    private static readonly Color FeltBottom = new(0.07f, 0.31f, 0.17f);
    private static readonly Color FeltRim = new(0.04f, 0.20f, 0.11f);

    /// <summary>
    /// Accepts any size from 16 up, not just those in Sizes; smaller values throw.
    /// </summary>
    public Canvas Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var canvas = new Canvas(size, size);
        PaintFelt(canvas, size);
        var tile = new TileFrame(size);
        PaintShadow(canvas, tile);
        PaintTile(canvas, tile);
        return canvas;
    }

    public Sprite PaintSprite(int size) => Paint(size).ToSprite($"icon_{size}", FeltBottom);

    private static void PaintFelt(Canvas canvas, int size)
    {
        float inset = size * 0.03f;
        float side = size - 2 * inset;
        float radius = size * 0.2f;
        // A 64th of the size but at least one pixel: 1 at size 16, 16 at size 1024.
        float rim = MathF.Max(1f, size / 64f);
        canvas.FillRoundedRect(inset, inset, side, side, radius, (_, y, depth) =>
        {
            var felt = Color.Lerp(FeltTop, FeltBottom, Math.Clamp((y - inset) / side, 0f, 1f));
            return depth < rim ? Color.Lerp(FeltRim, felt, depth / rim) : felt;
        });
    }

    private static void PaintShadow(Canvas canvas, TileFrame tile)
    {
        float blur = tile.Scale * 0.09f;
        var offset = new Vector2(tile.Scale * 0.03f, tile.Scale * 0.05f);
        // Subtracting the offset from the sampled point moves the shadow right and down. Its alpha
        // is 0.225 on the outline, rises to 0.45 one blur width inside and falls to 0 one blur
        // width outside. That outer half needs soft, since edge coverage would cut it off.
        canvas.FillShape(0, 0, canvas.Width, canvas.Height,
            (x, y) => tile.Distance(x - offset.X, y - offset.Y),
            (_, _, depth) => Color.Black.WithAlpha(0.45f * Math.Clamp(0.5f + depth / (2f * blur), 0f, 1f)),
            soft: true);
    }

    private static void PaintTile(Canvas canvas, TileFrame tile)
    {
        float rim = MathF.Max(0.8f, tile.Scale * 0.012f);
        float slope = tile.Scale * 0.05f;
        canvas.FillShape(0, 0, canvas.Width, canvas.Height, tile.Distance, (_, _, depth) =>
            depth < rim ? Color.Lerp(ArtPalette.TileRim, ArtPalette.IvoryShade, depth / rim)
            : depth < slope ? Color.Lerp(ArtPalette.IvoryShade, ArtPalette.Ivory, (depth - rim) / (slope - rim))
            : ArtPalette.Ivory);

        float dividerHalf = tile.HalfWidth * 0.78f;
        var left = tile.ToCanvas(new Vector2(-dividerHalf, 0f));
        var right = tile.ToCanvas(new Vector2(dividerHalf, 0f));
        canvas.DrawLine(left.X, left.Y, right.X, right.Y, MathF.Max(1f, tile.Scale * 0.018f), ArtPalette.Divider);

        // Scale is the icon size in pixels, so 16 and 32 get the small faces and 48 upwards the
        // large ones.
        var faces = tile.Scale <= SmallIconLimit ? SmallFaces : LargeFaces;
        // Each half of the tile is a square of side 2 * HalfWidth, which puts the face centres one
        // HalfWidth above and below the divider.
        PaintPips(canvas, tile, faces.Upper, faceCentreY: -tile.HalfWidth);
        PaintPips(canvas, tile, faces.Lower, faceCentreY: tile.HalfWidth);
    }

    private static void PaintPips(Canvas canvas, TileFrame tile, int value, float faceCentreY)
    {
        // At size 16 the fraction gives 3.2 * 0.22 = 0.70, so the 0.9 minimum applies; at 32 it
        // gives 1.41.
        float radius = MathF.Max(0.9f, tile.HalfWidth * (tile.Scale <= SmallIconLimit ? 0.22f : 0.17f));
        foreach (var slot in PipLayout.SlotsFor(value))
        {
            var offset = PipLayout.Offset(slot) * tile.HalfWidth;
            // The slot's y is subtracted because this frame's y points down. Mapping the centre is
            // enough, as a circle looks the same when turned.
            var centre = tile.ToCanvas(new Vector2(offset.X, faceCentreY - offset.Y));
            canvas.FillCircle(centre.X, centre.Y, radius, ArtPalette.Pip);
        }
    }

    /// <summary>The tile's own frame: centred on the icon, turned by the tilt, y down, in canvas pixels.</summary>
    private readonly struct TileFrame
    {
        private readonly Vector2 _centre;
        private readonly float _cos;
        private readonly float _sin;

        public TileFrame(int size)
        {
            Scale = size;
            HalfWidth = size * 0.2f;
            HalfHeight = HalfWidth * 2f;
            _centre = new Vector2(size / 2f, size / 2f);
            float angle = TiltDegrees * MathF.PI / 180f;
            _cos = MathF.Cos(angle);
            _sin = MathF.Sin(angle);
        }

        public float Scale { get; }
        public float HalfWidth { get; }
        public float HalfHeight { get; }

        public Vector2 ToCanvas(Vector2 local) =>
            _centre + new Vector2(local.X * _cos - local.Y * _sin, local.X * _sin + local.Y * _cos);

        /// <summary>
        /// Undoes ToCanvas, turning the point back so that an upright rectangle can be tested.
        /// Rotation keeps lengths, so the result is still in canvas pixels, as edge coverage and
        /// rim depth expect. Change both methods together, or pips and divider will drift off the
        /// body.
        /// </summary>
        public float Distance(float x, float y)
        {
            float dx = x - _centre.X, dy = y - _centre.Y;
            float lx = dx * _cos + dy * _sin, ly = -dx * _sin + dy * _cos;
            return SignedDistance.RoundedRect(lx, ly, -HalfWidth, -HalfHeight, 2 * HalfWidth, 2 * HalfHeight, HalfWidth * 0.22f);
        }
    }
}
