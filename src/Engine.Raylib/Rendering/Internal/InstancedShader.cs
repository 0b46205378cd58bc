using System.Numerics;
using Raylib_cs;

namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>
/// A shader for <see cref="MeshBatches"/>: it reads a model matrix and a colour per instance (<see cref="InstanceData"/>),
/// and has the view-projection and linear fog by depth in front of the eye as uniforms.
/// </summary>
internal abstract class InstancedShader : IDisposable
{
    public const uint ModelLocation = 8;   // a mat4 takes 8, 9, 10, 11
    public const uint ColorLocation = 12;

    private readonly int _viewProjection, _viewDepth, _fogColor, _fogRamp;

    public Shader Shader { get; }

    /// <param name="name">What the shader draws, for the message when it does not compile.</param>
    protected InstancedShader(string name, string vertexSource, string fragmentSource)
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} did not compile (raylib fell back to its default shader); see the raylib log above.");
        _viewProjection = Location("viewProjection");
        _viewDepth = Location("viewDepth");
        _fogColor = Location("fogColor");
        _fogRamp = Location("fogRamp");
    }

    protected int Location(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    /// <summary>Binds the shader and sets the uniforms every instanced shader has; it stays bound.</summary>
    public virtual unsafe void Begin(in Matrix4x4 view, in Matrix4x4 viewProjection, RenderSettings settings)
    {
        Rlgl.EnableShader(Shader.Id);
        // rlgl reads a matrix as column-vector maths; ours is row-vector, hence the transpose.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
        // A point's depth is the view's z of it, so the view's third column gives it from the world position.
        var depth = new Vector4(view.M13, view.M23, view.M33, view.M43);
        Rlgl.SetUniform(_viewDepth, &depth, (int)ShaderUniformDataType.Vec4, 1);
        SetVec3(_fogColor, Rgb(settings.FogColor));
        // The fog's ramp as depth × x + y, clamped to 0..1: 0 at its start and 1 at its end, and never above 0 while fog is off.
        float perUnit = 1f / MathF.Max(settings.FogEnd - settings.FogStart, 0.001f);
        var ramp = settings.Fog ? new Vector2(perUnit, -settings.FogStart * perUnit) : new Vector2(0f, -1f);
        Rlgl.SetUniform(_fogRamp, &ramp, (int)ShaderUniformDataType.Vec2, 1);
    }

    protected static unsafe void SetVec3(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    protected static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
