using System.Numerics;
using Vantric.Engine.Raylib.Rendering.Internal;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Rendering;

/// <summary>
/// Draws a world's 3D view: clears to the main camera's background, then the lit, unlit and outlined meshes
/// in instanced batches (outlines as inverted hulls in a flat shader), then the particles.
/// Needs an open window; create it after the window and dispose it before closing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly DrawList _drawList = new();
    private readonly PrimitiveMeshes _meshes;
    private readonly LitShader _opaque, _lit;
    private readonly HullShader _hull;
    private readonly MeshBatches _batches = new();
    private readonly ParticleBatch _particles;

    public SceneRenderer()
    {
        _meshes = new PrimitiveMeshes();
        _opaque = new LitShader(opaque: true);
        _lit = new LitShader(opaque: false);
        _hull = new HullShader();
        _particles = new ParticleBatch();
    }

    /// <summary>What the last frame drew: meshes, particles and the draw calls spent on meshes.</summary>
    public int MeshCount => _drawList.Meshes.Count;
    public int ParticleCount => _drawList.Particles.Count;
    public int MeshDrawCalls => _batches.DrawCalls;

    /// <summary>
    /// Draws inside BeginDrawing/EndDrawing, but the passes in <paramref name="leftOut"/> (for measuring what each
    /// costs); leaves rlgl in its 2D state for overlays.
    /// </summary>
    public void Draw(World world, int width, int height, ScenePasses leftOut = ScenePasses.None)
    {
        var camera = world.Cameras.Main;
        Rl.ClearBackground((camera?.backgroundColor ?? Color.Black).ToRaylib());
        if (leftOut == ScenePasses.All) return;
        world.Drawing.Collect(_drawList, camera?.cullingMask ?? ~0);
        if (camera == null || width <= 0 || height <= 0) return;

        var view = CameraMatrices.View(camera);
        var projection = CameraProjection.Projection(camera, width, height);
        Begin3D(view, projection);
        var eye = CameraMatrices.Eye(view);
        var viewProjection = view * projection;
        _batches.Fill(_drawList.Meshes, eye, projection.M22 * height / 2f, new ViewFrustum(viewProjection));
        _batches.Upload();
        // Lit meshes are opaque (a see-through colour goes to the faded pass): blending them would only make the
        // rasteriser read every pixel it writes back first.
        Rlgl.DisableColorBlend();
        _opaque.Begin(view, viewProjection, world.RenderSettings);
        if ((leftOut & ScenePasses.LitMeshes) == 0) _batches.Draw(MeshBatches.Lit, _meshes);
        Rlgl.EnableColorBlend();
        _lit.Begin(view, viewProjection, world.RenderSettings);
        _lit.SetUnlit(true);
        if ((leftOut & ScenePasses.UnlitMeshes) == 0) _batches.Draw(MeshBatches.Unlit, _meshes);
        // Last, so the depth test rejects the hull wherever the mesh it surrounds is in front.
        _hull.Begin(view, viewProjection, world.RenderSettings);
        if ((leftOut & ScenePasses.Outlines) == 0) _batches.Draw(MeshBatches.Outline, _meshes);
        // See-through meshes over everything solid, so what they stood in front of shows through them.
        _lit.Begin(view, viewProjection, world.RenderSettings);
        if ((leftOut & ScenePasses.SeeThroughMeshes) == 0) _batches.Draw(MeshBatches.Faded, _meshes);
        Rlgl.DisableShader();
        if ((leftOut & ScenePasses.Particles) == 0) _particles.Draw(_drawList.Particles, view);
        End3D();
    }

    private static void Begin3D(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        _batches.Dispose();
        _particles.Dispose();
        _opaque.Dispose();
        _lit.Dispose();
        _hull.Dispose();
        _meshes.Dispose();
    }
}
