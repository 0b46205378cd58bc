using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>
/// Particles as camera-facing soft discs, unlit and alpha-blended, through rlgl's batched quads
/// (one draw call per few thousand particles). They test depth but do not write it, so they need no sorting among themselves.
/// </summary>
internal sealed class ParticleBatch : IDisposable
{
    private const int Quads = 0x0007;
    private readonly Texture2D _disc;

    public ParticleBatch()
    {
        var image = Rl.GenImageGradientRadial(64, 64, 0.35f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _disc = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(_disc, TextureFilter.Bilinear);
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
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(Quads);
        for (int i = 0; i < particles.Count; i++) Quad(particles[i], right, up);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Quad(in ParticleDraw particle, Vector3 right, Vector3 up)
    {
        var r = right * (particle.Size * 0.5f);
        var u = up * (particle.Size * 0.5f);
        var p = particle.Position;
        var c = particle.Color;
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        Corner(p - r - u, 0, 1);
        Corner(p + r - u, 1, 1);
        Corner(p + r + u, 1, 0);
        Corner(p - r + u, 0, 0);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose() => Rl.UnloadTexture(_disc);
}
