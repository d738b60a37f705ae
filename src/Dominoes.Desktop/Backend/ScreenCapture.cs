using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>Saves what has been drawn so far this frame, before the buffers swap.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes a PNG to <paramref name="path"/> (its folder is created); returns an error text or null.</summary>
    public static string? SavePng(string path)
    {
        string fullPath = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot create the folder for screenshot '{fullPath}': {e.Message}";
        }
        // Pending batched draws must reach the framebuffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, fullPath) ? null : $"cannot write screenshot '{fullPath}'";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
