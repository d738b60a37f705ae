using System.Runtime.InteropServices;

namespace Dominoes.Desktop.Hosting;

/// <summary>
/// Asks the X server for a connection before raylib does: when GLFW cannot reach a display, raylib carries on
/// with no window and the process dies on a null context, so the missing display has to be found first.
/// The connection stays open until the window is up: an X server without clients resets when the last one
/// leaves, and GLFW connecting during that reset would fail.
/// </summary>
internal sealed class DisplayProbe : IDisposable
{
    private readonly IntPtr _library;
    private readonly IntPtr _display;
    private readonly CloseDisplay? _close;

    private DisplayProbe(IntPtr library, IntPtr display, CloseDisplay? close)
    {
        _library = library;
        _display = display;
        _close = close;
    }

    /// <summary>A held connection (empty off X11) when a window can be tried; otherwise null and why not.</summary>
    public static DisplayProbe? Connect(out string problem)
    {
        problem = "";
        // Windows and macOS always have their own window system; only the X11 build of GLFW needs a server.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return new DisplayProbe(IntPtr.Zero, IntPtr.Zero, null);
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "DISPLAY is not set";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = "the X11 client library (libX11.so.6) is not installed";
            return null;
        }
        var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
        var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
        IntPtr display = open(IntPtr.Zero);
        if (display != IntPtr.Zero) return new DisplayProbe(x11, display, close);
        NativeLibrary.Free(x11);
        problem = $"cannot connect to the X display {name}";
        return null;
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero) _close?.Invoke(_display);
        if (_library != IntPtr.Zero) NativeLibrary.Free(_library);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);
}
