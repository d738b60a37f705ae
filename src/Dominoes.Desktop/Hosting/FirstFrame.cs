using System.Diagnostics;
using Dominoes.Desktop.Backend;
using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Hosting;

/// <summary>
/// The frame shown the moment the window is up: the table's felt, read from the sprite cache, stretched as the
/// screens' backdrop is. The game's first screen needs its string tables, stored data, fonts and art first; until
/// then the window shows the felt the screen will be built on, not an empty black window.
/// </summary>
internal static class FirstFrame
{
    public const string ReportVariable = FrameLoopRunner.FirstFrameReportVariable;

    public static void Show(Sprite felt, Dominoes.Engine.Platform.Color tint)
    {
        var texture = SpriteUploader.UploadPlain(felt);
        try
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ColorConversion.ToRaylib(tint));
            var screen = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, felt.Width, felt.Height), new Rectangle(0, 0, screen.X, screen.Y),
                System.Numerics.Vector2.Zero, 0f, ColorConversion.ToRaylib(tint));
            Raylib.EndDrawing();
        }
        finally
        {
            SpriteUploader.Free(texture);
        }
        if (Environment.GetEnvironmentVariable(ReportVariable) is { Length: > 0 })
            Console.WriteLine($"first-frame-ms: {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0}");
    }
}
