using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering.Internal;

/// <summary>
/// Mesh draws sorted into instanced batches, one per pass, mesh and level of detail, so a frame costs at most
/// <see cref="PassCount"/> × <see cref="PrimitiveMeshes.Count"/> draw calls however many objects it shows.
/// A round mesh small on screen takes the coarse level: its vertices cost the same however few pixels it covers.
/// All instances of a frame go to the GPU in one upload.
/// </summary>
internal sealed class MeshBatches : IDisposable
{
    public const int PassCount = 3;
    private const int Lit = 0, Unlit = 1, Outline = 2;
    private const int GlFloat = 0x1406;
    private const int CullFront = 0, CullBack = 1;
    /// <summary>Round meshes whose largest side spans fewer pixels than this use the coarse level.</summary>
    public const float CoarseBelowPixels = 56f;

    private readonly InstanceData[][] _buckets = new InstanceData[PassCount * PrimitiveMeshes.Count][];
    private readonly int[] _counts = new int[PassCount * PrimitiveMeshes.Count];
    private InstanceData[] _upload = new InstanceData[256];
    private uint _buffer;
    private int _bufferCapacity;

    public MeshBatches()
    {
        for (int i = 0; i < _buckets.Length; i++) _buckets[i] = new InstanceData[16];
    }

    /// <summary>Draw calls issued by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <param name="pixelsPerUnit">Screen pixels a unit spans one unit in front of the eye.</param>
    public void Fill(List<MeshDraw> meshes, Vector3 eye, float pixelsPerUnit)
    {
        Array.Clear(_counts);
        for (int i = 0; i < meshes.Count; i++)
        {
            var draw = meshes[i];
            int slot = PrimitiveMeshes.Slot(draw.Mesh, Detail(draw.Mesh, draw.World, eye, pixelsPerUnit));
            Add(draw.Unlit ? Unlit : Lit, slot, new InstanceData(draw.World, draw.Color));
            if (draw.Outlined) Add(Outline, slot, new InstanceData(Grown(draw.World, draw.OutlineWidth), draw.OutlineColor));
        }
    }

    /// <summary>The level of detail for a mesh drawn with <paramref name="model"/>, from the pixels its largest side spans.</summary>
    public static int Detail(PrimitiveMesh mesh, in Matrix4x4 model, Vector3 eye, float pixelsPerUnit)
    {
        if (!PrimitiveMeshes.IsRound(mesh)) return 0;
        float size = MathF.Max(AxisLength(model, 0), MathF.Max(AxisLength(model, 1), AxisLength(model, 2)));
        float distance = Vector3.Distance(model.Translation, eye);
        // Within its own size of the eye a mesh may fill the view: keep it fine.
        if (distance <= size) return 0;
        return size * pixelsPerUnit / distance < CoarseBelowPixels ? 1 : 0;
    }

    private static float AxisLength(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).Length(),
        1 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    private void Add(int pass, int slot, in InstanceData instance)
    {
        int bucket = pass * PrimitiveMeshes.Count + slot;
        ref var items = ref _buckets[bucket];
        if (_counts[bucket] == items.Length) Array.Resize(ref items, items.Length * 2);
        items[_counts[bucket]++] = instance;
    }

    /// <summary>The model grown by <paramref name="width"/> world units on every side, for an inverted-hull outline.</summary>
    private static Matrix4x4 Grown(in Matrix4x4 model, float width)
    {
        var scale = new Vector3(
            1f + 2f * width / MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(), 1e-4f),
            1f + 2f * width / MathF.Max(new Vector3(model.M21, model.M22, model.M23).Length(), 1e-4f),
            1f + 2f * width / MathF.Max(new Vector3(model.M31, model.M32, model.M33).Length(), 1e-4f));
        return Matrix4x4.CreateScale(scale) * model;
    }

    /// <summary>Draws every batch with the bound lit shader; depth test on.</summary>
    public void Draw(LitShader shader, PrimitiveMeshes meshes)
    {
        DrawCalls = 0;
        int total = Upload();
        if (total == 0) return;
        int offset = 0;
        for (int pass = 0; pass < PassCount; pass++)
        {
            shader.SetUnlit(pass != Lit);
            // Our world is mirrored against raylib's right-handed meshes, so their front faces wind clockwise on screen:
            // cull GL's front faces for solid meshes, and the back ones for the outline's inverted hull.
            Rlgl.SetCullFace(pass == Outline ? CullBack : CullFront);
            for (int slot = 0; slot < PrimitiveMeshes.Count; slot++)
            {
                int count = _counts[pass * PrimitiveMeshes.Count + slot];
                if (count == 0) continue;
                DrawInstances(meshes[slot], offset, count);
                offset += count;
            }
        }
        Rlgl.SetCullFace(CullBack);
    }

    private unsafe int Upload()
    {
        int total = 0;
        for (int i = 0; i < _counts.Length; i++) total += _counts[i];
        if (total == 0) return 0;
        if (_upload.Length < total) _upload = new InstanceData[Math.Max(total, _upload.Length * 2)];
        int at = 0;
        for (int i = 0; i < _counts.Length; i++)
        {
            Array.Copy(_buckets[i], 0, _upload, at, _counts[i]);
            at += _counts[i];
        }
        fixed (InstanceData* data = _upload)
        {
            if (_bufferCapacity < total) Reallocate(data, _upload.Length);
            else Rlgl.UpdateVertexBuffer(_buffer, data, total * InstanceData.Stride, 0);
        }
        return total;
    }

    private unsafe void Reallocate(InstanceData* data, int capacity)
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(data, capacity * InstanceData.Stride, true);
        _bufferCapacity = capacity;
    }

    private unsafe void DrawInstances(in Mesh mesh, int first, int count)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        int start = first * InstanceData.Stride;
        for (uint column = 0; column < 4; column++)
            Attribute(LitShader.ModelLocation + column, start + (int)column * 16);
        Attribute(LitShader.ColorLocation, start + 64);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        Rlgl.DisableVertexArray();
        DrawCalls++;
    }

    private static void Attribute(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, InstanceData.Stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }
}
