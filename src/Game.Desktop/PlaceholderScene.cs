/*
 * Builds a small demonstration scene entirely in code. Load registers Build under the scene's name
 * and loads it; Build sets fog, light and camera, then creates its meshes through Shape. Two
 * behaviours animate the central cube: Spinner moves it, and Sparkles adds particles whenever the
 * draw list is collected. Both compute their state from the time since start instead of
 * accumulating it, and the forest comes from a seeded generator.
 */
using System.Numerics;
using Engine;

namespace Game.Desktop;

/// <summary>
/// What the window shows until the game exists: a foggy meadow of some two hundred meshes around a few
/// coloured shapes, one of them spinning, bobbing and outlined, with sparkles rising around it.
/// </summary>
public static class PlaceholderScene
{
    public const string SceneName = "Placeholder";

    public static void Load(World world)
    {
        // Registering only when the name is unknown lets Load be called again on the same world.
        if (world.Scenes.IndexOf(SceneName) < 0) world.Scenes.Register(SceneName, Build);
        world.Scenes.LoadScene(SceneName);
    }

    private static void Build(Scene scene)
    {
        var settings = scene.World.RenderSettings;
        // Fog and camera background share this colour, so distant meshes fade into the sky without
        // a visible edge. Change both together.
        var sky = new Color(0.62f, 0.76f, 0.9f);
        settings.Fog = true;
        settings.FogColor = sky;
        // Trees reach z = 36, some 47 units from the camera at z = -11, so the farthest lie beyond
        // FogEnd.
        settings.FogStart = 12f;
        settings.FogEnd = 45f;
        settings.SunDirection = Vector3.Normalize(new Vector3(-0.5f, -1f, 0.35f));
        settings.AmbientColor = new Color(0.42f, 0.45f, 0.55f);

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.backgroundColor = sky;
        camera.fieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 6.5f, -11f);
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 3f));

        Shape("Ground", PrimitiveMesh.Plane, new Vector3(0, 0, 10), new Vector3(60, 1, 60), new Color(0.36f, 0.62f, 0.3f));
        // The slab is 0.02 high and centred at 0.01, so its top lies just above the ground plane
        // and the two surfaces don't flicker. The standing shapes below likewise have a y of half
        // their height.
        Shape("Path", PrimitiveMesh.Cube, new Vector3(0, 0.01f, 8), new Vector3(2.2f, 0.02f, 30), new Color(0.74f, 0.62f, 0.44f));
        Shape("Red cube", PrimitiveMesh.Cube, new Vector3(3f, 0.6f, 2f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.9f, 0.22f, 0.2f));
        Shape("Blue sphere", PrimitiveMesh.Sphere, new Vector3(-3f, 0.75f, 2.5f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.22f, 0.42f, 0.92f));
        Shape("Yellow cylinder", PrimitiveMesh.Cylinder, new Vector3(-2.2f, 0.9f, 6.5f), new Vector3(1f, 1.8f, 1f), new Color(0.95f, 0.8f, 0.2f));
        Shape("Purple cone", PrimitiveMesh.Cone, new Vector3(2.6f, 0.75f, 6.5f), new Vector3(1.4f, 1.5f, 1.4f), new Color(0.6f, 0.3f, 0.8f));
        Shape("Orange capsule", PrimitiveMesh.Capsule, new Vector3(0f, 1f, 9f), new Vector3(1f, 2f, 1f), new Color(0.95f, 0.55f, 0.2f));

        var hero = Shape("Spinner", PrimitiveMesh.Cube, new Vector3(0f, 1.4f, 2.5f), new Vector3(0.9f, 0.9f, 0.9f), new Color(0.95f, 0.35f, 0.6f));
        hero.outlined = true;
        hero.outlineColor = new Color(0.1f, 0.05f, 0.1f);
        hero.outlineWidth = 0.06f;
        hero.SceneObject.AddComponent<Spinner>();
        hero.SceneObject.AddComponent<Sparkles>();

        foreach (var (x, z, size) in ShadowSpots) Shadow(new Vector3(x, 0f, z), size);
        PlantForest();
    }

    /// <summary>
    /// X and Z repeat the positions given in Build, so moving a shape means moving its entry too.
    /// The last entry belongs to the spinner, whose patch stays on the ground while it bobs.
    /// </summary>
    private static readonly (float X, float Z, float Size)[] ShadowSpots =
        [(3f, 2f, 1.9f), (-3f, 2.5f, 1.8f), (-2.2f, 6.5f, 1.4f), (2.6f, 6.5f, 1.6f), (0f, 9f, 1.2f), (0f, 2.5f, 1.1f)];

    /// <summary>A soft dark patch under a shape, so it sits on the ground.</summary>
    private static void Shadow(Vector3 at, float size)
    {
        // The flattened sphere is centred at 0.02, level with the path's top, so its upper half
        // shows on the path as well as on the grass.
        var shadow = Shape("Shadow", PrimitiveMesh.Sphere, at + new Vector3(0f, 0.02f, 0f), new Vector3(size, 0.02f, size), new Color(0.22f, 0.4f, 0.2f));
        shadow.unlit = true;
    }

    /// <summary>Trees (trunk and crown) and rocks on both sides of the path, placed from a fixed seed.</summary>
    private static void PlantForest()
    {
        // The layout depends on the order of the NextSingle calls: adding or removing one shifts
        // everything placed after it.
        var random = new Random(7);
        var trunk = new Color(0.45f, 0.3f, 0.18f);
        for (int i = 0; i < 80; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            // Even trees go right and odd ones left, 5 to 19 units from the middle, which keeps
            // the path clear.
            var at = new Vector3(side * (5f + random.NextSingle() * 14f), 0f, -4f + random.NextSingle() * 40f);
            float height = 1.6f + random.NextSingle() * 1.6f;
            // The trunk fills the lower half of the height, and the crown runs from 0.4 to 1.1 of
            // it, so they overlap without a gap. At height 2 the trunk spans 0 to 1 and the crown
            // 0.8 to 2.2.
            Shape("Trunk", PrimitiveMesh.Cylinder, at + new Vector3(0, height * 0.25f, 0), new Vector3(0.35f, height * 0.5f, 0.35f), trunk);
            var crown = Color.Lerp(new Color(0.16f, 0.45f, 0.2f), new Color(0.35f, 0.6f, 0.22f), random.NextSingle());
            var crownMesh = i % 3 == 0 ? PrimitiveMesh.Sphere : PrimitiveMesh.Cone;
            Shape("Crown", crownMesh, at + new Vector3(0, height * 0.75f, 0), new Vector3(1.4f, height * 0.7f, 1.4f), crown);
        }
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * 34f, 0.1f, -2f + random.NextSingle() * 36f);
            // Rocks near the path are pushed outwards, for example from 0.5 to 3.7. The added 0.01
            // matters at exactly 0, where Sign would return 0 and leave the rock in place.
            if (MathF.Abs(at.X) < 1.6f) at.X += 3.2f * MathF.Sign(at.X + 0.01f);
            float size = 0.3f + random.NextSingle() * 0.5f;
            var rock = Shape("Rock", PrimitiveMesh.Sphere, at, new Vector3(size * 1.3f, size * 0.7f, size), new Color(0.55f, 0.55f, 0.58f));
            rock.Transform.EulerAngles = new Vector3(0, random.NextSingle() * 360f, 0);
        }
    }

    private static MeshRenderer Shape(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.color = color;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }

    /// <summary>Turns and bobs its object.</summary>
    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// The resting position, read once on the first frame. Each frame sets the position from
        /// it, so the bobbing can't drift, but moves made by other code are overwritten.
        /// </summary>
        private Vector3 _home;

        protected override void OnFirstFrame() => _home = Transform.Position;

        protected override void OnFrame()
        {
            // The sine repeats about every 3.1 seconds and lifts or lowers the cube by 0.35; at 70
            // degrees a second a full turn takes about 5.1 seconds.
            float t = (float)World.Time.TimeSinceStart;
            Transform.Position = _home + new Vector3(0f, 0.35f * MathF.Sin(t * 2f), 0f);
            Transform.EulerAngles = new Vector3(20f, t * 70f, 10f);
        }
    }

    /// <summary>Glowing motes rising in a slow spiral around its object.</summary>
    private sealed class Sparkles : Behaviour, IDrawSource
    {
        private const int Count = 48;

        protected override void OnEnable() => World.Drawing.Add(this);
        /// <summary>
        /// The world may already be gone when the object is disabled, hence the null check that
        /// OnEnable does without.
        /// </summary>
        protected override void OnDisable() => SceneObject.World?.Drawing.Remove(this);

        public void Collect(DrawList list)
        {
            float t = (float)World.Time.TimeSinceStart;
            var centre = Transform.Position;
            for (int i = 0; i < Count; i++)
            {
                // Each mote lives 2.5 seconds, offset by its index. At t = 1 mote 24 is at 0.4 +
                // 0.5 = 0.9; at t = 2 it is at 1.3, which wraps to 0.3, so it has started again
                // from below.
                float life = (t * 0.4f + i / (float)Count) % 1f;
                // Neighbouring motes stand about 137 degrees apart, which spreads them around the
                // object instead of lining them up.
                float angle = i * 2.399f + t * 1.5f;
                float radius = 0.9f + 0.4f * life;
                var offset = new Vector3(MathF.Cos(angle) * radius, -0.8f + life * 2.2f, MathF.Sin(angle) * radius);
                // Alpha reaches zero as life nears 1, so the jump back to the bottom is not seen.
                var color = Color.Lerp(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.45f, 0.8f), life).WithAlpha(1f - life);
                list.Particles.Add(new ParticleDraw(centre + offset, 0.36f * (1f - 0.5f * life), color));
            }
        }
    }
}
