using System.Runtime.InteropServices;

namespace Dominoes.Desktop.Hosting;

/// <summary>
/// Asks the X server for a connection before raylib does: when GLFW cannot reach a display, raylib carries on
/// with no window and the process dies on a null context, so the missing display has to be found first.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? FindProblem()
    {
        // Windows and macOS always have their own window system; only the X11 build of GLFW needs a server.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 client library (libX11.so.6) is not installed";
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
            IntPtr display = open(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"cannot connect to the X display {Environment.GetEnvironmentVariable("DISPLAY")}";
            close(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);
}
