using System.Globalization;
using System.Net.Sockets;

namespace Vantric.Engine.Raylib.Hosting.Internal;

/// <summary>
/// Whether a window can be opened here. The bundled GLFW speaks only X11 on Linux and crashes the process
/// when it cannot reach the server, so the server's socket is tried first: a DISPLAY naming no running
/// server, or a Wayland session without XWayland, both count as no display. Only the socket is tried: an
/// Xlib connection opened and closed just before GLFW's own made GLFW's open fail now and then under Xvfb.
/// </summary>
internal static class DisplayProbe
{
    private const int X11TcpBase = 6000;
    private static readonly TimeSpan TcpTimeout = TimeSpan.FromSeconds(2);

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return false;
        if (!TryParse(display, out var host, out int number)) return true;   // an unusual form: let GLFW judge it
        return host is "" or "unix" ? ReachesLocal(number) : ReachesTcp(host, number);
    }

    /// <summary>"host:display.screen", the host empty for a local server.</summary>
    private static bool TryParse(string display, out string host, out int number)
    {
        int colon = display.LastIndexOf(':');
        host = colon > 0 ? display[..colon] : "";
        var rest = colon >= 0 ? display[(colon + 1)..] : "";
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number) && colon >= 0;
    }

    // Xlib tries the abstract socket first, then the one in the file system.
    private static bool ReachesLocal(int number) =>
        Connects(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"))
        || Connects(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));

    private static bool Connects(UnixDomainSocketEndPoint endPoint)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool ReachesTcp(string host, int number)
    {
        using var client = new TcpClient();
        try
        {
            return client.ConnectAsync(host, X11TcpBase + number).Wait(TcpTimeout);
        }
        catch (AggregateException)
        {
            return false;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
