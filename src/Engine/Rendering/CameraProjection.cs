using System.Numerics;

namespace Vantric.Engine;

/// <summary>
/// A camera's view and projection for a screen of a given size, and where a world point lands on it. The desktop
/// renderer draws with these matrices, so the game can place its interface around what the camera shows without a
/// window. Matrices use the System.Numerics row-vector convention (v * M), depth mapped to [-1, 1].
/// </summary>
public static class CameraProjection
{
    /// <summary>World-to-camera: the camera's local axes become view space (+X right, +Y up, +Z into the screen).</summary>
    public static Matrix4x4 View(Camera camera)
    {
        if (camera.viewMatrixOverride is { } overridden) return overridden;
        var transform = camera.Transform;
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(transform.Position);
        Matrix4x4.Invert(cameraToWorld, out var view);
        return view;
    }

    /// <summary>Perspective for a view space looking along +Z.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float yScale = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        float depth = far - near;
        return new Matrix4x4(
            yScale / aspect, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    /// <summary>
    /// The camera's projection on a <paramref name="width"/> × <paramref name="height"/> screen: its field of view
    /// spans <see cref="Camera.viewRect"/>, and the picture goes on beyond it to the screen's edges.
    /// </summary>
    public static Matrix4x4 Projection(Camera camera, int width, int height)
    {
        var r = camera.viewRect;
        if (r.Width <= 0 || r.Height <= 0) r = Camera.FullScreen;
        var lens = Perspective(camera.fieldOfView, r.Width * width / (r.Height * height), camera.nearClip, camera.farClip);
        if (r == Camera.FullScreen) return lens;
        // From the rectangle's normalised device coordinates to the screen's: scale about its centre, then move it.
        var toScreen = Matrix4x4.Identity;
        toScreen.M11 = r.Width;
        toScreen.M22 = r.Height;
        toScreen.M41 = r.X * 2f + r.Width - 1f;
        toScreen.M42 = r.Y * 2f + r.Height - 1f;
        return lens * toScreen;
    }

    /// <summary>
    /// Where <paramref name="worldPoint"/> lands on the screen, in pixels from the bottom left (as the interface's
    /// rectangles are), and whether it is in front of the camera.
    /// </summary>
    public static bool WorldToScreenPoint(Camera camera, Vector3 worldPoint, int width, int height, out Vector2 screenPoint)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), View(camera) * Projection(camera, width, height));
        screenPoint = default;
        if (clip.W <= 1e-5f) return false;
        screenPoint = new Vector2((clip.X / clip.W + 1f) * 0.5f * width, (clip.Y / clip.W + 1f) * 0.5f * height);
        return true;
    }
}
