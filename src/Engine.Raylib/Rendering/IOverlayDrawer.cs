namespace Vantric.Engine.Raylib.Rendering;

/// <summary>Draws in screen space after the 3D scene of a frame (the user interface, debug text).</summary>
public interface IOverlayDrawer
{
    /// <summary>Called inside the frame's drawing, after the 3D pass, with the window size in pixels.</summary>
    void Draw(World world, int screenWidth, int screenHeight);
}
