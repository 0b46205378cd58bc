namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>
/// The outline's inverted hull: its flat colour under fog and nothing else. The fog, by depth as on the meshes, is taken per vertex, which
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
        uniform vec4 viewDepth;
        uniform vec3 fogColor;
        uniform vec2 fogRamp;   // fog = depth × x + y, clamped
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            float depth = abs(dot(world.xyz, viewDepth.xyz) + viewDepth.w);
            float fog = clamp(depth * fogRamp.x + fogRamp.y, 0.0, 1.0);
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
