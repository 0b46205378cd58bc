using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting.Internal;

/// <summary>
/// Whether a window can be opened here. The bundled GLFW speaks only X11 on Linux and crashes the process
/// when it cannot reach the server, so the server is asked directly first: a DISPLAY naming no running
/// server, or a Wayland session without XWayland, both count as no display.
/// </summary>
internal static class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
}
