using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering.Internal;

/// <summary>
/// The instanced mesh shader: one directional light, ambient light and linear fog.
/// Per instance it reads a model matrix (System.Numerics layout, so GLSL sees its transpose, which is what
/// column-vector maths wants) and a colour.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const uint ModelLocation = 8;   // a mat4 takes 8, 9, 10, 11
    public const uint ColorLocation = 12;

    // Light is computed per vertex: it is diffuse only, so on these flat and gently curved primitives it matches
    // per-pixel light, and a software rasteriser then shades each pixel with fog alone. The fog stays per pixel
    // (from the interpolated offset to the eye, which is exact) because level floors are long quads.
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        uniform mat4 viewProjection;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 eyePosition;
        uniform float unlit;
        out vec3 fragOffset;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            // Inverse-transpose of a rotation-scale matrix without building it: divide by the squared axis scales.
            vec3 inverseScaleSq = vec3(
                1.0 / dot(instanceModel[0].xyz, instanceModel[0].xyz),
                1.0 / dot(instanceModel[1].xyz, instanceModel[1].xyz),
                1.0 / dot(instanceModel[2].xyz, instanceModel[2].xyz));
            vec3 normal = normalize(mat3(instanceModel) * (vertexNormal * inverseScaleSq));
            float diffuse = max(dot(normal, -sunDirection), 0.0);
            vec3 light = mix(ambientColor + sunColor * diffuse, vec3(1.0), unlit);
            fragColor = vec4(instanceColor.rgb * light, instanceColor.a);
            fragOffset = world.xyz - eyePosition;
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragOffset;
        in vec4 fragColor;
        uniform vec3 fogColor;
        uniform vec3 fogRange;   // start, end, on (0 or 1)
        out vec4 finalColor;
        void main()
        {
            float fog = clamp((length(fragOffset) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogRange.z;
            finalColor = vec4(mix(fragColor.rgb, fogColor, fog), fragColor.a);
        }
        """;

    private readonly int _viewProjection, _sunDirection, _sunColor, _ambientColor, _eyePosition, _fogColor, _fogRange, _unlit;

    public Shader Shader { get; }

    public LitShader()
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit mesh shader did not compile (raylib fell back to its default shader); see the raylib log above.");
        _viewProjection = Location("viewProjection");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambientColor = Location("ambientColor");
        _eyePosition = Location("eyePosition");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _unlit = Location("unlit");
    }

    private int Location(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets the per-frame uniforms; leaves the shader bound.</summary>
    public void BeginFrame(in Matrix4x4 viewProjection, Vector3 eye, RenderSettings settings)
    {
        Rlgl.EnableShader(Shader.Id);
        // rlgl reads a matrix as column-vector maths; ours is row-vector, hence the transpose.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
        SetVec3(_sunDirection, Vector3.Normalize(settings.SunDirection));
        SetVec3(_sunColor, Rgb(settings.SunColor));
        SetVec3(_ambientColor, Rgb(settings.AmbientColor));
        SetVec3(_eyePosition, eye);
        SetVec3(_fogColor, Rgb(settings.FogColor));
        SetVec3(_fogRange, new Vector3(settings.FogStart, settings.FogEnd, settings.Fog ? 1f : 0f));
    }

    public unsafe void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        Rlgl.SetUniform(_unlit, &value, (int)ShaderUniformDataType.Float, 1);
    }

    private static unsafe void SetVec3(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
