/*
 * Turns the engine's draw calls into raylib calls between BeginFrame and EndFrame. Filled shapes
 * are written by ShapeOutline into one shared point list and then filled by AntialiasedShapes,
 * while sprites come from a texture cache and text from the font library. Shapes and text blend
 * with straight alpha and sprites with premultiplied alpha, so each draw selects its mode first.
 * Clips nest in a stack whose current entry is mirrored to raylib's scissor.
 */
using System.Numerics;
using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>Draws the engine's screen-space calls with raylib. Lives between window creation and close.</summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly SpriteTextureCache _textures = new(SpriteUploader.Upload, SpriteUploader.Free);
    private readonly ClipStack _clips = new();
    private readonly AntialiasedShapes _shapes = new();
    /// <summary>
    /// Scratch list refilled by each shape, so its points hold only until the next shape is drawn.
    /// </summary>
    private readonly List<Vector2> _outline = [];
    /// <summary>
    /// Mirrors raylib's blend mode; change that mode only through the two Use methods, or this flag
    /// goes stale and colours blend wrongly.
    /// </summary>
    private bool _premultipliedBlend;

    public RaylibRenderer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public int CachedTextureCount => _textures.Count;

    public void BeginFrame()
    {
        _clips.Clear();
        Raylib.EndScissorMode();
    }

    public void EndFrame()
    {
        // A frame that ends on a sprite would otherwise leave premultiplied blending on for
        // whatever is drawn next.
        UseStraightAlpha();
        // A PushClip without its PopClip must not keep cutting off later drawing.
        if (_clips.Depth > 0)
        {
            _clips.Clear();
            Raylib.EndScissorMode();
        }
        _textures.EndFrame();
    }

    public void Clear(Dominoes.Engine.Platform.Color color) => Raylib.ClearBackground(color.ToRaylib());

    public void DrawRect(Rect rect, Dominoes.Engine.Platform.Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var (grown, faded) = AtLeastOnePixel(rect, color);
        ShapeOutline.Rectangle(grown, _outline);
        FillOutline(faded);
    }

    public void DrawRoundedRect(Rect rect, float cornerRadius, Dominoes.Engine.Platform.Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var (grown, faded) = AtLeastOnePixel(rect, color);
        // At radius 0 the rounded outline would emit each corner twice, so the plain rectangle is
        // used.
        if (cornerRadius > 0f)
            ShapeOutline.RoundedRectangle(grown, cornerRadius, _outline);
        else
            ShapeOutline.Rectangle(grown, _outline);
        FillOutline(faded);
    }

    public void DrawCircle(Vector2 center, float radius, Dominoes.Engine.Platform.Color color)
    {
        if (radius <= 0f)
            return;
        // Below two pixels across the rim would fold over the centre; such dots only change in coverage.
        float drawn = MathF.Max(radius, 1f);
        ShapeOutline.Circle(center, drawn, _outline);
        // Alpha scales with the area ratio: radius 0.5 is drawn at radius 1 with 0.25 of the
        // alpha.
        FillOutline(color.WithAlpha(color.A * MathF.Min(1f, radius * radius / (drawn * drawn))));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Dominoes.Engine.Platform.Color color)
    {
        if (thickness <= 0f)
            return;
        ShapeOutline.Line(from, to, MathF.Max(thickness, 1f), _outline);
        // Only the width is widened, so the fade is linear: thickness 0.25 draws one pixel wide at
        // a quarter of the alpha.
        FillOutline(color.WithAlpha(color.A * MathF.Min(1f, thickness)));
    }

    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Dominoes.Engine.Platform.Color tint)
    {
        // Only an exact zero is skipped, since negative sizes are valid and mirror the sprite.
        if (size.X == 0f || size.Y == 0f)
            return;
        var texture = _textures.Get(sprite);
        UsePremultipliedAlpha();
        // A negative size mirrors the image, which raylib expresses as a negative source extent. The
        // quad grows by the transparent padding so the image itself keeps the requested size.
        const int pad = SpriteUploader.Padding;
        var source = new Rectangle(0f, 0f, (sprite.Width + 2 * pad) * MathF.Sign(size.X), (sprite.Height + 2 * pad) * MathF.Sign(size.Y));
        var absolute = Vector2.Abs(size);
        // A sprite 100 wide drawn at width 50 gets a quad (100 + 2 * pad) / 2 wide, so the padding
        // scales with the image.
        var padded = absolute * new Vector2((sprite.Width + 2f * pad) / sprite.Width, (sprite.Height + 2f * pad) / sprite.Height);
        var dest = new Rectangle(center.X, center.Y, padded.X, padded.Y);
        // Half the quad as origin puts its middle on the centre and makes it the pivot of the
        // rotation.
        Raylib.DrawTexturePro(texture, source, dest, padded / 2f, rotationDegrees, tint.ToRaylibPremultiplied());
    }

    public void DrawText(string text, Vector2 position, float fontSize, FontStyle style, Dominoes.Engine.Platform.Color color)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f)
            return;
        UseStraightAlpha();
        // Spacing 0 and the prepared text match RaylibTextMeasurer, so measured and drawn widths
        // agree.
        Raylib.DrawTextEx(_fonts.Get(style, fontSize), RaylibText.Prepare(text), position, fontSize, 0f, color.ToRaylib());
    }

    public void PushClip(Rect rect) => ApplyScissor(_clips.Push(rect));

    public void PopClip()
    {
        _clips.Pop();
        // raylib holds one scissor, not a nest, so the outer clip has to be applied again.
        if (_clips.Current is { } outer)
            ApplyScissor(outer);
        else
            Raylib.EndScissorMode();
    }

    public void Dispose() => _textures.Dispose();

    private static void ApplyScissor(Rect rect)
    {
        var (x, y, width, height) = ClipStack.ToPixels(rect);
        Raylib.BeginScissorMode(x, y, width, height);
    }

    private void UsePremultipliedAlpha()
    {
        if (_premultipliedBlend)
            return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _premultipliedBlend = true;
    }

    private void UseStraightAlpha()
    {
        if (!_premultipliedBlend)
            return;
        Raylib.EndBlendMode();
        _premultipliedBlend = false;
    }

    private void FillOutline(Dominoes.Engine.Platform.Color color)
    {
        UseStraightAlpha();
        _shapes.Fill(_outline, color.ToRaylib());
    }

    // The feathered rim needs a core at least a pixel wide; thinner shapes are drawn a pixel wide and
    // correspondingly fainter, which is what their true coverage would give.
    private static (Rect Rect, Dominoes.Engine.Platform.Color Color) AtLeastOnePixel(Rect rect, Dominoes.Engine.Platform.Color color)
    {
        float width = MathF.Max(rect.Width, 1f), height = MathF.Max(rect.Height, 1f);
        float coverage = rect.Width / width * (rect.Height / height);
        var grown = new Rect(rect.Center.X - width / 2f, rect.Center.Y - height / 2f, width, height);
        // At full coverage the original rectangle is returned, which spares it rounding through
        // the centre.
        return coverage < 1f ? (grown, color.WithAlpha(color.A * coverage)) : (rect, color);
    }
}
