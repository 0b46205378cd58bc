using System.Numerics;
using Raylib_cs;

namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>
/// Mesh draws sorted into instanced batches, one per pass, mesh and level of detail, so a frame costs at most
/// <see cref="PassCount"/> × <see cref="PrimitiveMeshes.Count"/> draw calls however many objects it shows.
/// A round mesh small on screen takes a coarser level: its vertices and triangles cost the same however few pixels it covers.
/// Meshes wholly outside the view are left out. All instances of a frame go to the GPU in one upload.
/// </summary>
/// <remarks>
/// A software rasteriser pays for every pixel it shades, so the batches are drawn front to back: each batch's
/// instances nearest first (by the farthest point of their bounds, so big floors and walls come after what stands
/// on them), and the round shapes (characters, props) before the cubes and planes that floors and walls are made
/// of. The depth test then rejects most hidden pixels before they are shaded.
/// </remarks>
internal sealed class MeshBatches : IDisposable
{
    public const int PassCount = 4;
    /// <summary>Faded: lit meshes drawn see-through (colour alpha below 1), last and without writing depth.</summary>
    public const int Lit = 0, Unlit = 1, Outline = 2, Faded = 3;
    private const int GlFloat = 0x1406;
    private const int CullFront = 0, CullBack = 1;
    private const int Buckets = PassCount * PrimitiveMeshes.Count;
    /// <summary>Round meshes whose largest side spans fewer pixels than this use the coarse level (1).</summary>
    public const float CoarseBelowPixels = 96f;
    /// <summary>Round meshes whose largest side spans fewer pixels than this use the tiny level (2).</summary>
    public const float TinyBelowPixels = 20f;

    private static readonly int[] s_slotOrder = SlotOrder(
        PrimitiveMesh.Capsule, PrimitiveMesh.Sphere, PrimitiveMesh.Cone, PrimitiveMesh.Cylinder, PrimitiveMesh.Cube, PrimitiveMesh.Plane);

    private readonly InstanceData[][] _buckets = new InstanceData[Buckets][];
    /// <summary>Each instance's place in the drawing order (nearest first), beside it in its bucket.</summary>
    private readonly float[][] _orders = new float[Buckets][];
    private readonly int[] _counts = new int[Buckets];
    private readonly int[] _offsets = new int[Buckets];
    private InstanceData[] _upload = new InstanceData[256];
    private int _total;
    private uint _buffer;
    private int _bufferCapacity;

    public MeshBatches()
    {
        for (int i = 0; i < Buckets; i++)
        {
            _buckets[i] = new InstanceData[16];
            _orders[i] = new float[16];
        }
    }

    private static int[] SlotOrder(params PrimitiveMesh[] kinds)
    {
        var slots = new int[PrimitiveMeshes.Count];
        for (int i = 0; i < slots.Length; i++) slots[i] = PrimitiveMeshes.Slot(kinds[i / PrimitiveMeshes.Details], i % PrimitiveMeshes.Details);
        return slots;
    }

    /// <summary>Draw calls issued since the last <see cref="Upload"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Instances the last <see cref="Fill"/> batched: the meshes in view, and a hull for each outlined one.</summary>
    public int InstanceCount => _total;

    /// <param name="pixelsPerUnit">Screen pixels a unit spans one unit in front of the eye.</param>
    public void Fill(List<MeshDraw> meshes, Vector3 eye, float pixelsPerUnit, in ViewFrustum view)
    {
        Array.Clear(_counts);
        for (int i = 0; i < meshes.Count; i++)
        {
            var draw = meshes[i];
            float margin = draw.Outlined ? draw.OutlineWidth : 0f;
            float radius = BoundingRadius(draw.World);
            if (!view.MaySee(draw.World.Translation, radius + margin)) continue;
            int slot = PrimitiveMeshes.Slot(draw.Mesh, Detail(draw.Mesh, draw.World, eye, pixelsPerUnit));
            int pass = draw.Unlit ? Unlit : draw.Color.A < 1f ? Faded : Lit;
            float distance = Vector3.Distance(draw.World.Translation, eye);
            // Solid meshes by their farthest reach: a floor or a long wall, whose middle may be nearer than what
            // stands on it, goes after it. See-through ones keep the order of their middles, as they always have.
            float order = pass == Faded ? distance : distance + radius;
            Add(pass, slot, new InstanceData(draw.World, draw.Color), order);
            if (draw.Outlined) Add(Outline, slot, new InstanceData(Grown(draw.World, draw.OutlineWidth), draw.OutlineColor), order);
        }
        _total = 0;
        for (int i = 0; i < Buckets; i++)
        {
            Array.Sort(_orders[i], _buckets[i], 0, _counts[i]);
            _total += _counts[i];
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
        float pixels = size * pixelsPerUnit / distance;
        return pixels < TinyBelowPixels ? 2 : pixels < CoarseBelowPixels ? 1 : 0;
    }

    /// <summary>The radius of a sphere around the unit box as <paramref name="model"/> places it: half its diagonal.</summary>
    private static float BoundingRadius(in Matrix4x4 model) => 0.5f * MathF.Sqrt(
        AxisLengthSquared(model, 0) + AxisLengthSquared(model, 1) + AxisLengthSquared(model, 2));

    private static float AxisLength(in Matrix4x4 m, int axis) => MathF.Sqrt(AxisLengthSquared(m, axis));

    private static float AxisLengthSquared(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        1 => new Vector3(m.M21, m.M22, m.M23).LengthSquared(),
        _ => new Vector3(m.M31, m.M32, m.M33).LengthSquared(),
    };

    private void Add(int pass, int slot, in InstanceData instance, float order)
    {
        int bucket = pass * PrimitiveMeshes.Count + slot;
        ref var items = ref _buckets[bucket];
        if (_counts[bucket] == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref _orders[bucket], items.Length);
        }
        _orders[bucket][_counts[bucket]] = order;
        items[_counts[bucket]++] = instance;
    }

    /// <summary>The model grown by <paramref name="width"/> world units on every side, for an inverted-hull outline.</summary>
    private static Matrix4x4 Grown(in Matrix4x4 model, float width)
    {
        var scale = new Vector3(
            1f + 2f * width / MathF.Max(AxisLength(model, 0), 1e-4f),
            1f + 2f * width / MathF.Max(AxisLength(model, 1), 1e-4f),
            1f + 2f * width / MathF.Max(AxisLength(model, 2), 1e-4f));
        return Matrix4x4.CreateScale(scale) * model;
    }

    /// <summary>Sends every instance of the frame to the GPU; once after <see cref="Fill"/>, before the passes are drawn.</summary>
    public unsafe void Upload()
    {
        DrawCalls = 0;
        if (_total == 0) return;
        if (_upload.Length < _total) _upload = new InstanceData[Math.Max(_total, _upload.Length * 2)];
        int at = 0;
        for (int i = 0; i < Buckets; i++)
        {
            _offsets[i] = at;
            Array.Copy(_buckets[i], 0, _upload, at, _counts[i]);
            at += _counts[i];
        }
        fixed (InstanceData* data = _upload)
        {
            if (_bufferCapacity < _total) Reallocate(data, _upload.Length);
            else Rlgl.UpdateVertexBuffer(_buffer, data, _total * InstanceData.Stride, 0);
        }
    }

    private unsafe void Reallocate(InstanceData* data, int capacity)
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(data, capacity * InstanceData.Stride, true);
        _bufferCapacity = capacity;
    }

    /// <summary>Draws one pass's batches with the shader bound for it; depth test on (the faded pass tests but does not write it).</summary>
    public void Draw(int pass, PrimitiveMeshes meshes)
    {
        if (_total == 0) return;
        if (pass == Faded) Rlgl.DisableDepthMask();
        // Our world is mirrored against raylib's right-handed meshes, so their front faces wind clockwise on screen:
        // cull GL's front faces for solid meshes, and the back ones for the outline's inverted hull.
        Rlgl.SetCullFace(pass == Outline ? CullBack : CullFront);
        foreach (int slot in s_slotOrder)
        {
            int bucket = pass * PrimitiveMeshes.Count + slot;
            if (_counts[bucket] > 0) DrawInstances(meshes[slot], _offsets[bucket], _counts[bucket]);
        }
        Rlgl.SetCullFace(CullBack);
        if (pass == Faded) Rlgl.EnableDepthMask();
    }

    private unsafe void DrawInstances(in Mesh mesh, int first, int count)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        int start = first * InstanceData.Stride;
        for (uint column = 0; column < 4; column++)
            Attribute(InstancedShader.ModelLocation + column, start + (int)column * 16);
        Attribute(InstancedShader.ColorLocation, start + 64);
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
