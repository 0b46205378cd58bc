using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Rendering;

/// <summary>
/// Shows a simulated safe area (<see cref="Screen.SafeAreaInsets"/>) the way a phone would: the strips outside it
/// are shaded like a notch and a home bar, so a maker sees what the layout must keep clear of.
/// </summary>
public sealed class SafeAreaOverlay : IOverlayDrawer
{
    private static readonly Raylib_cs.Color Shade = new(0, 0, 0, 170);
    private static readonly Raylib_cs.Color Edge = new(255, 80, 80, 200);

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        var insets = world.Screen.SafeAreaInsets;
        if (insets.IsNone) return;
        // The insets as the screen applies them: scaled down when they would cover it.
        var area = insets.Inside(screenWidth, screenHeight);
        int left = (int)area.X, bottom = (int)area.Y;
        int right = screenWidth - left - (int)area.Width, top = screenHeight - bottom - (int)area.Height;
        // Raylib's origin is the top left: the top inset is drawn from y = 0.
        Rl.DrawRectangle(0, 0, screenWidth, top, Shade);
        Rl.DrawRectangle(0, screenHeight - bottom, screenWidth, bottom, Shade);
        Rl.DrawRectangle(0, top, left, screenHeight - top - bottom, Shade);
        Rl.DrawRectangle(screenWidth - right, top, right, screenHeight - top - bottom, Shade);
        Rl.DrawRectangleLines(left, top, screenWidth - left - right, screenHeight - top - bottom, Edge);
    }
}
