namespace Engine.Raylib.Rendering.Internal;

/// <summary>
/// The outline's inverted hull: its flat colour under fog and nothing else. The fog is taken per vertex, which
/// on a thin rim around a small mesh looks the same as per pixel, so each pixel only copies its colour.
/// </summary>
internal sealed class HullShader() : InstancedShader("outline shader", VertexSource, FragmentSource)
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        uniform mat4 viewProjection;
        uniform vec3 eyePosition;
        uniform vec3 fogColor;
        uniform vec3 fogRange;   // start, end, on (0 or 1)
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            float fog = clamp((length(world.xyz - eyePosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogRange.z;
            fragColor = vec4(mix(instanceColor.rgb, fogColor, fog), instanceColor.a);
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;
}
