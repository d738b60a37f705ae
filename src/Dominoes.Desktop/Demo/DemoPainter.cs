/*
 * Paints a fixed test picture each frame through the renderer it is handed, keeping no scene
 * objects of its own. Paint copies the time and input into fields, then calls the private draw
 * methods in a fixed order, on which the layering depends: what is drawn later lies on top. Those
 * methods read the fields, so they show the current frame only when reached through Paint. The
 * left column sits at fixed coordinates, while the text panel and ticker take their width from the
 * screen and the title and status line follow its size.
 */
using System.Numerics;
using Dominoes.Engine;

namespace Dominoes.Desktop.Demo;

/// <summary>
/// Stand-in content that exercises every renderer call: shapes, a rotating sprite, clipped and
/// accented text in all four styles, and the pointer. Shown until the game's own scenes are wired in.
/// </summary>
internal sealed class DemoPainter
{
    /// <summary>
    /// Public because DemoScene gives it to the camera as background colour; Paint itself clears
    /// nothing.
    /// </summary>
    public static readonly Color Felt = Color.FromBytes(22, 96, 62);
    private static readonly Color Panel = Color.FromBytes(14, 54, 36, 230);
    private static readonly Color Gold = Color.FromBytes(240, 196, 70);

    private static readonly string[] Samples =
    [
        "Deutsch: Größe, Übung, Spaß — „Dominosteine“",
        "Français : « Où est le café ? » Œuvre, garçon, naïve…",
        "Español: ¿Señor? ¡Año nuevo! Pingüino",
        "Português: Ação, coração, não; Italiano: perché, città",
        "Nederlands: ‘coöperatie’, één, Ĳsselmeer – € 12,50",
    ];

    private readonly ITextMeasurer _measurer;
    private readonly string _language;
    /// <summary>
    /// Built once per painter: SpriteTextureCache finds textures by sprite reference, so a new
    /// sprite every frame would mean a new upload every frame.
    /// </summary>
    private readonly Sprite _tile = DemoSprites.CreateTile(6, 3);
    private float _seconds;
    private FrameInput _input;

    public DemoPainter(ITextMeasurer measurer, string language)
    {
        _measurer = measurer;
        _language = language;
    }

    /// <summary>Paints one frame over a background already cleared to <see cref="Felt"/>.</summary>
    public void Paint(IRenderer renderer, float seconds, in FrameInput input)
    {
        _seconds = seconds;
        _input = input;
        var size = input.ScreenSize;
        DrawTitle(renderer, size);
        DrawShapes(renderer);
        DrawTiles(renderer);
        // The column starts at x 520 and leaves 40 free at the right: a width of 1280 gives a
        // panel 720 wide, ending at 1240.
        DrawTextPanel(renderer, new Rect(520f, 150f, size.X - 560f, 330f));
        DrawClippedTicker(renderer, new Rect(520f, 510f, size.X - 560f, 60f));
        DrawStatus(renderer, size);
    }

    private void DrawTitle(IRenderer renderer, Vector2 size)
    {
        const string title = "Dominoes — Raylib backend";
        var measured = _measurer.Measure(title, 48f, FontStyle.Bold);
        // Centred from the measured width, so size and style must match the draw calls below: 1280
        // wide with a title of 700 starts at x 290.
        var position = new Vector2((size.X - measured.X) / 2f, 40f);
        renderer.DrawText(title, position + new Vector2(2f, 3f), 48f, FontStyle.Bold, Color.Black.WithAlpha(0.4f));
        renderer.DrawText(title, position, 48f, FontStyle.Bold, Color.White);
        renderer.DrawLine(new Vector2(position.X, 102f), new Vector2(position.X + measured.X, 102f), 3f, Gold);
    }

    private static void DrawShapes(IRenderer renderer)
    {
        renderer.DrawRect(new Rect(40f, 150f, 200f, 90f), Color.FromBytes(200, 60, 50));
        renderer.DrawRoundedRect(new Rect(260f, 150f, 200f, 90f), 24f, Color.FromBytes(60, 110, 220));
        renderer.DrawCircle(new Vector2(140f, 330f), 60f, Gold);
        renderer.DrawCircle(new Vector2(140f, 330f), 30f, Color.FromBytes(255, 255, 255, 120));
        for (int i = 0; i < 6; i++)
        {
            // Steps of 30 degrees from 0 to 150 are enough, since each line runs through the
            // centre both ways and 180 would repeat the first. Thickness grows from 2 to 7.
            float angle = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 60f;
            renderer.DrawLine(new Vector2(360f, 330f) - dir, new Vector2(360f, 330f) + dir, 2f + i, Color.White.WithAlpha(0.8f));
        }
    }

    private void DrawTiles(IRenderer renderer)
    {
        renderer.DrawRoundedRect(new Rect(40f, 420f, 440f, 250f), 16f, Panel);
        // Keeps the 1:2 shape of the 128 by 256 sprite, so the tile is not distorted.
        var tileSize = new Vector2(64f, 128f);
        renderer.DrawSprite(_tile, new Vector2(120f, 545f), tileSize, 0f, Color.White);
        // The angle follows the clock and not a frame count, so speed is independent of frame
        // rate: 25 at the start, 115 after two seconds.
        renderer.DrawSprite(_tile, new Vector2(260f, 545f), tileSize, 25f + _seconds * 45f, Color.White);
        renderer.DrawSprite(_tile, new Vector2(400f, 545f), tileSize * 0.6f, 90f, Color.FromBytes(255, 230, 180, 200));
    }

    private void DrawTextPanel(IRenderer renderer, Rect panel)
    {
        renderer.DrawRoundedRect(panel, 16f, Panel);
        float y = panel.Y + 20f;
        foreach (string sample in Samples)
        {
            renderer.DrawText(sample, new Vector2(panel.X + 20f, y), 24f, FontStyle.Regular, Color.White);
            y += 34f;
        }
        float x = panel.X + 20f;
        foreach (var (style, label) in new[] { (FontStyle.Regular, "Regular"), (FontStyle.Bold, "Bold"), (FontStyle.Italic, "Italic"), (FontStyle.Bold | FontStyle.Italic, "Bold italic") })
        {
            renderer.DrawText(label, new Vector2(x, y + 6f), 28f, style, Gold);
            // Advances by the label's width in its own style plus a gap of 24, as bold and italic
            // text measure differently.
            x += _measurer.Measure(label, 28f, style).X + 24f;
        }
        y += 56f;
        renderer.DrawText("Small 12 px: Äpfel, Öl, Überfluss, façade, Ñandú", new Vector2(panel.X + 20f, y), 12f, FontStyle.Regular, Color.White);
        renderer.DrawText("16 px: Äpfel, Öl, Überfluss, façade, Ñandú", new Vector2(panel.X + 20f, y + 18f), 16f, FontStyle.Regular, Color.White);
    }

    private void DrawClippedTicker(IRenderer renderer, Rect box)
    {
        renderer.DrawRoundedRect(box, 10f, Color.Black.WithAlpha(0.35f));
        renderer.PushClip(box);
        // Narrows the sides by 10 but reaches far above and below the box, so text stays within
        // the box's height only if nested clips intersect.
        renderer.PushClip(new Rect(box.X + 10f, box.Y - 100f, box.Width - 20f, 500f));
        const string ticker = "Clipped: Très bien · Schön · Você · ¡Olé! · Città · Één · ";
        float width = _measurer.Measure(ticker, 30f, FontStyle.Bold).X;
        // Stays between minus one text width and zero, so the first copy starts at or left of the
        // box and the loop fills the rest. With a width of 800, ten seconds give 1200 % 800, an
        // offset of -400, and copies start at -400, 400 and so on.
        float offset = -(_seconds * 120f % width);
        for (float x = box.X + offset; x < box.XMax; x += width)
            renderer.DrawText(ticker, new Vector2(x, box.Y + 14f), 30f, FontStyle.Bold, Color.White);
        // One pop for each push; a clip left behind would also cut the status line and pointer
        // drawn next.
        renderer.PopClip();
        renderer.PopClip();
    }

    private void DrawStatus(IRenderer renderer, Vector2 size)
    {
        string status = $"{size.X:F0}×{size.Y:F0} · lang {_language} · {(_input.Focused ? "focused" : "unfocused")}";
        renderer.DrawText(status, new Vector2(520f, size.Y - 40f), 18f, FontStyle.Italic, Color.White.WithAlpha(0.85f));
        renderer.DrawCircle(_input.PointerPosition, _input.PointerHeld ? 10f : 6f, Gold.WithAlpha(0.9f));
    }
}
