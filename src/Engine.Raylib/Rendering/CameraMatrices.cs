using System.Numerics;

namespace Vantric.Engine.Raylib.Rendering;

/// <summary>
/// View and projection of the engine's left-handed world (Y up, +Z forward) for OpenGL clip space.
/// Matrices use the System.Numerics row-vector convention (v * M).
/// </summary>
public static class CameraMatrices
{
    /// <summary>World-to-camera: the camera's local axes become view space (+X right, +Y up, +Z into the screen).</summary>
    public static Matrix4x4 View(Camera camera) => CameraProjection.View(camera);

    /// <summary>Perspective for a view space looking along +Z, depth mapped to OpenGL's [-1, 1].</summary>
    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far) =>
        CameraProjection.Perspective(verticalFovDegrees, aspect, near, far);

    /// <summary>Camera position in world space, also when the view is overridden.</summary>
    public static Vector3 Eye(in Matrix4x4 view)
    {
        Matrix4x4.Invert(view, out var cameraToWorld);
        return cameraToWorld.Translation;
    }
}
