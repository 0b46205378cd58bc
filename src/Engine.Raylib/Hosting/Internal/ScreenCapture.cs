using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Hosting.Internal;

/// <summary>Writes what has been drawn so far this frame to a PNG at a full path.</summary>
internal static class ScreenCapture
{
    public static void WritePng(string path)
    {
        // 2D drawing waits in rlgl's batch until flushed; the capture must see it.
        Rlgl.DrawRenderBatchActive();
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var image = Rl.LoadImageFromScreen();
        try
        {
            if (!Rl.ExportImage(image, path)) throw new IOException($"Could not write the screenshot '{path}'.");
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
