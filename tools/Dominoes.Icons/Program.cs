/*
 * Paints and PNG-encodes the icon sizes in memory, then shares those bytes between the loose files
 * and both icon containers.
 */
using Dominoes.Game.Art;

namespace Dominoes.Icons;

/// <summary>`Dominoes.Icons OUTDIR`: writes dominoes-N.png for every icon size, dominoes.ico and dominoes.icns.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Dominoes.Icons OUTDIR");
            return 2;
        }
        // An existing folder is accepted, and same-named files in it are overwritten.
        string folder = Directory.CreateDirectory(args[0]).FullName;
        var painter = new IconPainter();
        // ToList paints each size once; a lazy query would repaint on every pass below.
        var images = IconPainter.Sizes.Select(size => (Size: size, Png: PngWriter.Encode(painter.PaintSprite(size)))).ToList();
        foreach (var (size, png) in images)
            File.WriteAllBytes(Path.Combine(folder, $"dominoes-{size}.png"), png);
        // Sizes above MaxSize reach only the PNGs and the .icns.
        File.WriteAllBytes(Path.Combine(folder, "dominoes.ico"), IcoWriter.Encode(images.Where(i => i.Size <= IcoWriter.MaxSize).ToList()));
        File.WriteAllBytes(Path.Combine(folder, "dominoes.icns"), IcnsWriter.Encode(images));
        Console.WriteLine($"Icons written to {folder}");
        return 0;
    }
}
