using System.Runtime.InteropServices;

namespace Dominoes.Desktop.Backend;

/// <summary>Which OpenGL renderer the window's context got, read from the driver once the context is current.</summary>
internal static class GlRenderer
{
    private const uint Renderer = 0x1F01;

    // Mesa's CPU rasterizers and Google's: multisampling there costs frames a GPU gives away for free.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader"];

    /// <summary>The renderer's name, or null where it cannot be asked (off Linux, no libGL).</summary>
    public static string? Name()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            return Marshal.PtrToStringUTF8(GetString(Renderer));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public static bool IsSoftware(string? name) =>
        name is not null && SoftwareNames.Any(n => name.Contains(n, StringComparison.OrdinalIgnoreCase));

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GetString(uint name);
}
