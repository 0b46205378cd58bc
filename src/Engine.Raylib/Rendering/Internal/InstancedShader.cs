using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering.Internal;

/// <summary>
/// A shader for <see cref="MeshBatches"/>: it reads a model matrix and a colour per instance (<see cref="InstanceData"/>),
/// and has the view-projection, the eye and linear fog as uniforms.
/// </summary>
internal abstract class InstancedShader : IDisposable
{
    public const uint ModelLocation = 8;   // a mat4 takes 8, 9, 10, 11
    public const uint ColorLocation = 12;

    private readonly int _viewProjection, _eyePosition, _fogColor, _fogRange;

    public Shader Shader { get; }

    /// <param name="name">What the shader draws, for the message when it does not compile.</param>
    protected InstancedShader(string name, string vertexSource, string fragmentSource)
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} did not compile (raylib fell back to its default shader); see the raylib log above.");
        _viewProjection = Location("viewProjection");
        _eyePosition = Location("eyePosition");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    protected int Location(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    /// <summary>Binds the shader and sets the uniforms every instanced shader has; it stays bound.</summary>
    public virtual void Begin(in Matrix4x4 viewProjection, Vector3 eye, RenderSettings settings)
    {
        Rlgl.EnableShader(Shader.Id);
        // rlgl reads a matrix as column-vector maths; ours is row-vector, hence the transpose.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
        SetVec3(_eyePosition, eye);
        SetVec3(_fogColor, Rgb(settings.FogColor));
        SetVec3(_fogRange, new Vector3(settings.FogStart, settings.FogEnd, settings.Fog ? 1f : 0f));
    }

    protected static unsafe void SetVec3(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    protected static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
