using System.Diagnostics;

namespace Game.Desktop.Tests.Support;

/// <summary>Drives the mouse in a real window with xdotool, as a person's hand would.</summary>
public static class WindowDriver
{
    /// <summary>Why the mouse cannot be driven here, or null when a display and xdotool are there.</summary>
    public static string? UnavailableReason() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "no DISPLAY is set"
        : !File.Exists("/usr/bin/xdotool") ? "xdotool is not installed"
        : null;

    /// <summary>The id of the first visible window whose title matches, waiting up to <paramref name="seconds"/>.</summary>
    public static string WaitForWindow(string title, int seconds = 120)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            var id = Xdotool("search", "--onlyvisible", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id != null) return id;
            Thread.Sleep(200);
        }
        throw new TimeoutException($"No window titled '{title}' appeared within {seconds} s.");
    }

    public static void MoveTo(string window, int x, int y) => Xdotool("mousemove", "--window", window, x.ToString(), y.ToString());
    public static void Press() => Xdotool("mousedown", "1");
    public static void Release() => Xdotool("mouseup", "1");

    /// <summary>Presses and releases a key (an X key name such as "Escape") in the window, held long enough for one frame to see it.</summary>
    public static void PressKey(string window, string key)
    {
        Xdotool("keydown", "--window", window, key);
        Thread.Sleep(150);
        Xdotool("keyup", "--window", window, key);
    }

    /// <summary>A press and release of the left button as quick as the window system allows, as a touchpad's tap is.</summary>
    public static void InstantClick() => Xdotool("click", "1");

    /// <summary>A key pressed and released at once, both before the next frame can see it held.</summary>
    public static void InstantKey(string window, string key) => Xdotool("key", "--window", window, key);

    /// <summary>A press and release of the left button at a point of the window.</summary>
    public static void Click(string window, int x, int y)
    {
        MoveTo(window, x, y);
        Thread.Sleep(100);
        Press();
        Thread.Sleep(150);
        Release();
    }

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("/usr/bin/xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return output;
    }
}
