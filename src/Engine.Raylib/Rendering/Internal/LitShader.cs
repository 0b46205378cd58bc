using System.Numerics;
using Raylib_cs;

namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>
/// The solid meshes' shader: one directional light, ambient light and linear fog, or fog alone while unlit.
/// Per instance it reads a model matrix (System.Numerics layout, so GLSL sees its transpose, which is what
/// column-vector maths wants) and a colour. The opaque variant draws only lit meshes of a solid colour; the
/// other keeps each colour's alpha, for unlit and see-through meshes.
/// </summary>
internal sealed class LitShader : InstancedShader
{
    // Light is computed per vertex: it is diffuse only, so on these flat and gently curved primitives it matches
    // per-pixel light, and a software rasteriser then shades each pixel with fog alone. The fog grows with the
    // depth in front of the eye: unlike the distance, the depth is linear across a triangle, so its ramp,
    // interpolated and clamped per pixel, is exact on the long quads of level floors. The opaque variant carries
    // the ramp in the colour's alpha: one value fewer to interpolate at every pixel, a tenth of a frame here.
    private const string VertexSource = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        uniform mat4 viewProjection;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 viewDepth;
        uniform vec2 fogRamp;   // fog = depth × x + y, clamped
        uniform float unlit;
        #ifndef OPAQUE
        out float fragFog;
        #endif
        out vec4 fragColor;     // opaque: the fog's ramp in alpha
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
            float fog = abs(dot(world.xyz, viewDepth.xyz) + viewDepth.w) * fogRamp.x + fogRamp.y;
        #ifdef OPAQUE
            fragColor = vec4(instanceColor.rgb * light, fog);
        #else
            fragColor = vec4(instanceColor.rgb * light, instanceColor.a);
            fragFog = fog;
        #endif
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentSource = """
        #ifndef OPAQUE
        in float fragFog;
        #endif
        in vec4 fragColor;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef OPAQUE
            finalColor = vec4(mix(fragColor.rgb, fogColor, clamp(fragColor.a, 0.0, 1.0)), 1.0);
        #else
            finalColor = vec4(mix(fragColor.rgb, fogColor, clamp(fragFog, 0.0, 1.0)), fragColor.a);
        #endif
        }
        """;

    private readonly int _sunDirection, _sunColor, _ambientColor, _unlit;

    /// <param name="opaque">Only for lit meshes of a solid colour: it writes an alpha of 1.</param>
    public LitShader(bool opaque) : base(opaque ? "opaque mesh shader" : "lit mesh shader", Variant(VertexSource, opaque), Variant(FragmentSource, opaque))
    {
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambientColor = Location("ambientColor");
        _unlit = Location("unlit");
    }

    private static string Variant(string source, bool opaque) => "#version 330\n" + (opaque ? "#define OPAQUE\n" : "") + source;

    /// <summary>Sets the per-frame uniforms, light included; leaves the shader bound and lit.</summary>
    public override void Begin(in Matrix4x4 view, in Matrix4x4 viewProjection, RenderSettings settings)
    {
        base.Begin(view, viewProjection, settings);
        SetVec3(_sunDirection, Vector3.Normalize(settings.SunDirection));
        SetVec3(_sunColor, Rgb(settings.SunColor));
        SetVec3(_ambientColor, Rgb(settings.AmbientColor));
        SetUnlit(false);
    }

    public unsafe void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        Rlgl.SetUniform(_unlit, &value, (int)ShaderUniformDataType.Float, 1);
    }
}
