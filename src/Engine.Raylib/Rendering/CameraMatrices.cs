using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// View and projection of the engine's left-handed world (Y up, +Z forward) for OpenGL clip space.
/// Matrices use the System.Numerics row-vector convention (v * M).
/// </summary>
public static class CameraMatrices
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

    /// <summary>Perspective for a view space looking along +Z, depth mapped to OpenGL's [-1, 1].</summary>
    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far)
    {
        float yScale = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        float depth = far - near;
        return new Matrix4x4(
            yScale / aspect, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    /// <summary>Camera position in world space, also when the view is overridden.</summary>
    public static Vector3 Eye(in Matrix4x4 view)
    {
        Matrix4x4.Invert(view, out var cameraToWorld);
        return cameraToWorld.Translation;
    }
}
