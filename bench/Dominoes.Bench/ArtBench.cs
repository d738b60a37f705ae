/*
 * Times the painting of the domino art, then paints it once more and saves the result as PNGs for
 * checking by eye. Run drives it all: Measure repeats a piece of work and prints its spread,
 * AllSprites supplies both the timed workload and the set written out, and TablePreview and Halve
 * build the composed pictures. The timed runs discard what they paint; the saved files come from
 * one separate DominoArt made afterwards.
 */
using System.Diagnostics;
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;

namespace Dominoes.Bench;

/// <summary>
/// <c>art FOLDER [RUNS]</c>: writes every drawn sprite as a PNG into FOLDER, plus contact sheets,
/// and reports how long painting all 28 faces (and the full set) takes, median of RUNS.
/// </summary>
public static class ArtBench
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: art FOLDER [RUNS]");
            return 2;
        }
        string folder = args[0];
        // A missing, non-numeric, zero or negative RUNS falls back to 9, so Measure has at least
        // one time to sort and index.
        int runs = args.Length > 1 && int.TryParse(args[1], out int r) && r > 0 ? r : 9;
        Directory.CreateDirectory(folder);

        // Goes first so that much of the JIT cost falls here; its line is printed but its median
        // is not used. Every timed run builds a new DominoArt, so nothing an instance might keep
        // can shorten the next run.
        Measure("warm-up", 2, () => AllSprites(new DominoArt()));
        var faces = Measure("28 faces (incl. blank body)", runs, () => new DominoArt().InterfaceTiles());
        var all = Measure("all sprites (28 faces, body, pip, back, shadow, outline, 2 glows, felt)", runs, () => AllSprites(new DominoArt()));
        var felt = Measure("felt 512x512", runs, () => new DominoArt().Felt());

        var art = new DominoArt();
        var written = AllSprites(art);
        // The sprite's Name becomes the file name, so the names must differ or a later sprite
        // replaces an earlier file.
        foreach (var sprite in written)
            PngWriter.Write(sprite, Path.Combine(folder, sprite.Name + ".png"));

        var tableFelt = art.Felt(ArtPalette.FeltGreen);
        var sheet = ContactSheet.Compose("contact_sheet", art.InterfaceTiles(), columns: 7, gap: 24, tableFelt);
        PngWriter.Write(sheet, Path.Combine(folder, "contact_sheet.png"));
        // Two halvings give a quarter of the width and height: a 100-pixel side becomes 50, then
        // 25.
        var small = art.InterfaceTiles().Select(Halve).Select(Halve).ToList();
        var smallSheet = ContactSheet.Compose("contact_sheet_quarter", small, columns: 7, gap: 8, tableFelt);
        PngWriter.Write(smallSheet, Path.Combine(folder, "contact_sheet_quarter.png"));
        var extras = ContactSheet.Compose("extras_sheet",
            [Halve(art.TileFace(6, 6)), Halve(art.Back()), art.Shadow(), art.HighlightOutline(), art.ScoreGlow(true), art.ScoreGlow(false)],
            columns: 6, gap: 16, tableFelt);
        PngWriter.Write(extras, Path.Combine(folder, "extras_sheet.png"));
        // Four copies in two columns with no gap put the felt's edges against each other, so a
        // visible seam would show that it does not tile.
        PngWriter.Write(ContactSheet.Compose("felt_tiled", [tableFelt, tableFelt, tableFelt, tableFelt], 2, 0, null),
            Path.Combine(folder, "felt_tiled.png"));

        PngWriter.Write(TablePreview(art, tableFelt), Path.Combine(folder, "table_preview.png"));

        Console.WriteLine($"art: faces median {faces:F1} ms, all sprites median {all:F1} ms, felt median {felt:F1} ms ({runs} runs)");
        Console.WriteLine($"art: wrote {written.Count + 4} PNGs to {Path.GetFullPath(folder)}");
        return 0;
    }

    // A few tiles at half resolution as the table would show them: shadow offset down-right,
    // one tile highlighted, one glowing for each team, one face down.
    private static Sprite TablePreview(DominoArt art, Sprite felt)
    {
        // Felt is laid from the top left in steps of its own size; a felt taller than 400 runs
        // past the bottom, so this relies on Blit cutting off what lies outside.
        var canvas = new Canvas(1024, 400);
        for (int y = 0; y < canvas.Height; y += felt.Height)
            for (int x = 0; x < canvas.Width; x += felt.Width)
                canvas.Blit(felt, x, y);
        var tiles = new (Sprite Tile, Sprite? Over)[]
        {
            (art.TileFace(6, 6), null), (art.TileFace(3, 5), art.HighlightOutline()), (art.TileFace(1, 2), art.ScoreGlow(true)),
            (art.TileFace(0, 4), art.ScoreGlow(false)), (art.Back(), null), (art.TileFace(2, 2), null),
        };
        // Halving a tile also halves its padding, so inset plus that half padding equals
        // OverlayMargin: the tile's body then lines up with the overlay, which is drawn at full
        // size from left and top.
        int inset = TileMetrics.OverlayMargin - TileMetrics.TilePadding / 2;
        for (int i = 0; i < tiles.Length; i++)
        {
            // Blits cover what is below them, so the order is shadow, tile, overlay. With a step
            // of 165 the six tiles start at x = 20 to 845.
            int left = 20 + i * 165, top = 20;
            canvas.Blit(art.Shadow(), left + 6, top + 8);
            canvas.Blit(Halve(tiles[i].Tile), left + inset, top + inset);
            if (tiles[i].Over is { } over)
                canvas.Blit(over, left, top);
        }
        return canvas.ToSprite("table_preview", Color.Black);
    }

    /// <summary>
    /// A sprite added here is both timed and written as a PNG; the label in Run that lists the set
    /// has to be changed with it.
    /// </summary>
    private static List<Sprite> AllSprites(DominoArt art)
    {
        var sprites = new List<Sprite>(art.InterfaceTiles())
        {
            art.TileBody(), art.Pip(), art.Back(), art.Shadow(), art.HighlightOutline(),
            art.ScoreGlow(true), art.ScoreGlow(false), art.Felt(),
        };
        return sprites;
    }

    private static double Measure(string label, int runs, Action work)
    {
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            var watch = Stopwatch.StartNew();
            work();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // The middle of the sorted times: index 4 of 9. For an even count it is the upper of the
        // two middle values, so the two warm-up runs report the slower one.
        double median = times[runs / 2];
        Console.WriteLine($"  {label}: median {median:F1} ms, min {times[0]:F1} ms, max {times[^1]:F1} ms");
        return median;
    }

    // A 2×2 box filter, as one mipmap level would give: shows how the art holds up when drawn small.
    private static Sprite Halve(Sprite s)
    {
        // Integer division drops the last column or row of an odd size: width 5 gives 2.
        int w = s.Width / 2, h = s.Height / 2;
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float a = 0f, rr = 0f, g = 0f, b = 0f;
                for (int dy = 0; dy < 2; dy++)
                    for (int dx = 0; dx < 2; dx++)
                    {
                        int p = ((2 * y + dy) * s.Width + 2 * x + dx) * 4;
                        // Colours are weighted by alpha so that transparent pixels do not darken
                        // the edges. One opaque pixel with red 200 among three clear ones gives a
                        // = 1 and rr = 200: red stays 200 and alpha becomes 255 / 4, rounded to
                        // 64.
                        float pa = s.Pixels[p + 3] / 255f;
                        a += pa; rr += s.Pixels[p] * pa; g += s.Pixels[p + 1] * pa; b += s.Pixels[p + 2] * pa;
                    }
                int q = (y * w + x) * 4;
                // Four clear pixels would divide by zero; their colour stays at the zeros of the
                // new array.
                if (a > 0f)
                {
                    pixels[q] = (byte)(rr / a); pixels[q + 1] = (byte)(g / a); pixels[q + 2] = (byte)(b / a);
                }
                pixels[q + 3] = (byte)MathF.Round(a / 4f * 255f);
            }
        return new Sprite(s.Name + "_half", w, h, pixels);
    }
}
