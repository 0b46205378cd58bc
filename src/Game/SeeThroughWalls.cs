using System.Numerics;
using Vantric.Engine;

namespace Game;

/// <summary>
/// Fades the level's walls, wall tops and door pillars that stand between the camera and the player, so she is
/// never hidden behind a hedge she has just passed; they come back once the view is clear. The solids are found
/// once per loaded level, by name; each frame is a few box tests and allocates nothing.
/// </summary>
[ExecutionOrder(10)]
public sealed class SeeThroughWalls : Behaviour
{
    public static readonly string[] SOLID_NAMES = ["Wall", "Wall Top", "Pillar"];

    public CustomCamera? rig;
    /// <summary>How opaque a wall in the way is drawn.</summary>
    public float fadedAlpha = 0.3f;
    /// <summary>How fast a wall fades out and back, per second.</summary>
    public float fadeRate = 8f;
    /// <summary>The point of the player the camera must see, above her feet.</summary>
    public float chestHeight = 1f;

    [NonSerializedData] private readonly List<MeshRenderer> _found = new();
    [NonSerializedData] private readonly List<(MeshRenderer Renderer, Color Opaque)> _solids = new();
    [NonSerializedData] private CustomLevel? _level;

    /// <summary>How many solids are drawn faded now, for tests.</summary>
    public int FadedCount { get; private set; }

    protected override void OnAfterFrame()
    {
        var camera = rig?.mainCam;
        var player = Player.instance;
        var level = GameManager.instance?.LoadedLevel;
        if (camera == null || player == null || level == null) return;
        if (level != _level) Collect(level);

        var eye = camera.Transform.Position;
        var chest = player.SceneObject.Transform.Position + new Vector3(0, chestHeight * player.SceneObject.Transform.LossyScale.Y, 0);
        float t = 1f - MathF.Exp(-fadeRate * World.Time.UnscaledDeltaTime);
        int faded = 0;
        for (int i = 0; i < _solids.Count; i++)
        {
            var (renderer, opaque) = _solids[i];
            if (!renderer.IsAlive()) continue;
            bool inTheWay = SegmentHitsBox(eye, chest, renderer.Transform.LocalToWorldMatrix);
            float goal = inTheWay ? fadedAlpha * opaque.A : opaque.A;
            var color = renderer.color;
            float alpha = MathF.Abs(goal - color.A) < 0.01f ? goal : color.A + (goal - color.A) * t;
            if (alpha < opaque.A) faded++;
            if (alpha != color.A) renderer.color = color with { A = alpha };
        }
        FadedCount = faded;
    }

    private void Collect(CustomLevel pLevel)
    {
        _level = pLevel;
        _solids.Clear();
        pLevel.SceneObject.GetComponentsInChildren(_found);
        foreach (var renderer in _found)
            if (Array.IndexOf(SOLID_NAMES, renderer.Name) >= 0) _solids.Add((renderer, renderer.color));
        _found.Clear();
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> crosses the unit cube placed by <paramref name="model"/> (a slab test in its own space).</summary>
    public static bool SegmentHitsBox(Vector3 a, Vector3 b, in Matrix4x4 model)
    {
        if (!Matrix4x4.Invert(model, out var toLocal)) return false;
        var from = Vector3.Transform(a, toLocal);
        var d = Vector3.Transform(b, toLocal) - from;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? from.X : axis == 1 ? from.Y : from.Z;
            float v = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < -0.5f || o > 0.5f) return false;
                continue;
            }
            float t0 = (-0.5f - o) / v, t1 = (0.5f - o) / v;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }
}
