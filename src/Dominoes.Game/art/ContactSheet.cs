/*
 * Gives each sprite a cell as large as the widest and tallest of the set and centres it there,
 * filling rows left to right over an optional repeated background.
 */
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>Lays sprites out in a grid on one canvas, to look at a whole set in a single image.</summary>
public static class ContactSheet
{
    public static Sprite Compose(string name, IReadOnlyList<Sprite> sprites, int columns, int gap, Sprite? background)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        if (sprites.Count == 0)
            throw new ArgumentException("A contact sheet needs at least one sprite.", nameof(sprites));
        int cellW = sprites.Max(s => s.Width), cellH = sprites.Max(s => s.Height);
        // Integer division rounded up, so a part-filled last row still counts: 7 sprites in 3
        // columns give (7 + 2) / 3 = 3 rows.
        int rows = (sprites.Count + columns - 1) / columns;
        var canvas = new Canvas(columns * (cellW + gap) + gap, rows * (cellH + gap) + gap);
        // Laid before the sprites because Blit composites over what is there; copies overhanging
        // the right or bottom edge are clipped by Blit.
        if (background is not null)
            for (int y = 0; y < canvas.Height; y += background.Height)
                for (int x = 0; x < canvas.Width; x += background.Width)
                    canvas.Blit(background, x, y);
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            int x = gap + (i % columns) * (cellW + gap) + (cellW - s.Width) / 2;
            int y = gap + (i / columns) * (cellH + gap) + (cellH - s.Height) / 2;
            canvas.Blit(s, x, y);
        }
        return canvas.ToSprite(name, Color.Black);
    }
}
