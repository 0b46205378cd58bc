using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>
/// Particles as camera-facing soft discs, unlit and alpha-blended, through rlgl's batched quads
/// (one draw call per few thousand particles). They test depth but do not write it, so they need no sorting among themselves.
/// </summary>
/// <remarks>
/// A software rasteriser pays for every blended pixel, and big puffs of smoke in front of the camera cover the
/// screen several times over, so each disc is as cheap as it can be: an octagon around it instead of a square
/// (a sixth fewer pixels, none of them the square's see-through corners) and its fade worked out from the
/// distance to its centre instead of read from a texture. The fade is the one a radial gradient texture had:
/// solid to 35 % of the radius, then linear to nothing at the rim.
/// </remarks>
internal sealed class ParticleBatch : IDisposable
{
    private const int Quads = 0x0007;
    /// <summary>The corner of the octagon around the unit circle: its vertices lie at (±1, ±Corner) and (±Corner, ±1).</summary>
    private static readonly float s_corner = MathF.Tan(MathF.PI / 8f);

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragOffset;
        out vec4 fragColor;
        void main()
        {
            fragOffset = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragOffset;   // from the disc's centre, 1 at its rim
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            float fade = clamp((1.0 - length(fragOffset)) * (1.0 / 0.65), 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * fade);
        }
        """;

    private readonly Shader _shader;

    public ParticleBatch()
    {
        _shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (_shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The particle shader did not compile (raylib fell back to its default shader); see the raylib log above.");
    }

    /// <summary>Draws with rlgl's matrices already set to the camera's view and projection.</summary>
    public void Draw(List<ParticleDraw> particles, in Matrix4x4 view)
    {
        if (particles.Count == 0) return;
        // The camera's right and up axes in world space are the first two columns of the world-to-camera matrix.
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rl.BeginShaderMode(_shader);
        Rlgl.Begin(Quads);
        for (int i = 0; i < particles.Count; i++) Octagon(particles[i], right, up);
        Rlgl.End();
        Rl.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The octagon as three quads: a band across the middle and a trapezoid above and below it.</summary>
    private static void Octagon(in ParticleDraw particle, Vector3 right, Vector3 up)
    {
        var r = right * (particle.Size * 0.5f);
        var u = up * (particle.Size * 0.5f);
        var p = particle.Position;
        var c = particle.Color;
        float k = s_corner;
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        Quad(p, r, u, new(-1, -k), new(1, -k), new(1, k), new(-1, k));
        Quad(p, r, u, new(-1, k), new(1, k), new(k, 1), new(-k, 1));
        Quad(p, r, u, new(-k, -1), new(k, -1), new(1, -k), new(-1, -k));
    }

    private static void Quad(Vector3 centre, Vector3 right, Vector3 up, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Corner(centre, right, up, a);
        Corner(centre, right, up, b);
        Corner(centre, right, up, c);
        Corner(centre, right, up, d);
    }

    /// <summary>A vertex at <paramref name="offset"/> from the centre in units of the half size; the shader fades by its length.</summary>
    private static void Corner(Vector3 centre, Vector3 right, Vector3 up, Vector2 offset)
    {
        var at = centre + right * offset.X + up * offset.Y;
        Rlgl.TexCoord2f(offset.X, offset.Y);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose() => Rl.UnloadShader(_shader);
}
