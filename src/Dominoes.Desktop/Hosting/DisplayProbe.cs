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

    private DisplayProbe(IntPtr library, IntPtr display, CloseDisplay? close, bool directRendering = true)
    {
        _library = library;
        _display = display;
        _close = close;
        OffersDirectRendering = directRendering;
    }

    /// <summary>
    /// The X server offers direct rendering (DRI2, DRI3, or NVIDIA's own GLX), so GL can reach a GPU; without it
    /// (Xvfb, a remote display) every frame is drawn by the CPU. Always true off X11.
    /// </summary>
    public bool OffersDirectRendering { get; }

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
        if (display != IntPtr.Zero) return new DisplayProbe(x11, display, close, HasDirectRendering(x11, display));
        NativeLibrary.Free(x11);
        problem = $"cannot connect to the X display {name}";
        return null;
    }

    private static bool HasDirectRendering(IntPtr x11, IntPtr display)
    {
        var query = Marshal.GetDelegateForFunctionPointer<QueryExtension>(NativeLibrary.GetExport(x11, "XQueryExtension"));
        foreach (string name in (string[])["DRI3", "DRI2", "NV-GLX"])
            if (query(display, name, out _, out _, out _) != 0) return true;
        return false;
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

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int QueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int opcode, out int firstEvent, out int firstError);
}
