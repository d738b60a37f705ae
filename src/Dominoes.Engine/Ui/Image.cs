using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Ui;

/// <summary>Fills its rectangle with a sprite tinted by <see cref="Graphic.Color"/>, or with the colour alone.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in interface units for a plain colour (ignored for sprites and turned images).</summary>
    public float CornerRadius { get; set; }

    protected internal override void DrawUi(IRenderer renderer, float alpha)
    {
        var color = Color.WithAlpha(Color.A * alpha);
        if (color.A <= 0f) return;
        GetScreenBox(out var centre, out var size, out float rotation);
        if (Sprite is null && IsUpright(rotation))
        {
            var rect = new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
            if (CornerRadius > 0f) renderer.DrawRoundedRect(rect, CornerRadius * RectTransform.LossyScale.Y, color);
            else renderer.DrawRect(rect, color);
            return;
        }
        renderer.DrawSprite(Sprite ?? App.WhitePixel, centre, size, rotation, color);
    }
}
