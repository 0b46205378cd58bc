using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Effects;
using Vantric.Engine.Physics;
using Game.Content.Characters;
using Game.Content.Effects;
using VantricTools.LevelManager;
using static Game.Content.Characters.ModelParts;

namespace Game.Content.Levels;

/// <summary>
/// Builds one level template along +Z: the floor and its walls, cross walls with doors, enemies with their
/// paths, breakables, props and the boss. Everything is made under a template, so no component runs before
/// the level manager copies the level into the world.
/// </summary>
public sealed class LevelKit
{
    public const float HalfWidth = 11f;
    public const float StartZ = -5f;
    public const float EndZ = 110f;
    public const float WallHeight = 2.4f;
    public const float PillarDiameter = 1.3f;
    public const float DoorWidth = 6f;
    public const float WalkSpeed = 2f;
    public const float RunSpeed = 4.5f;
    /// <summary>Everything that moves stands on the floor at once: the enemies, the player and fallen pieces.</summary>
    private const int FloorContacts = 64;

    private readonly ParticleEffect _blood;
    private int _enemyCount;

    public LevelTheme Theme { get; }
    public SceneObject Root { get; }
    public CustomLevel Level { get; }
    public Transform Content => Root.Transform;

    public LevelKit(string name, LevelTheme theme, ParticleEffect blood)
    {
        Theme = theme;
        _blood = blood;
        Root = SceneObject.CreateTemplate(name);
        Level = Root.AddComponent<CustomLevel>();
        Root.AddComponent<LevelSky>().sky = theme.Sky;
    }

    public TemplateLevelData Data(string id) => new() { Name = Root.Name, Id = id, LevelRef = Level };

    /// <summary>The walkable floor, the ground around the level, and the walls that enclose it.</summary>
    public void Enclosure()
    {
        float length = EndZ - StartZ, midZ = (StartZ + EndZ) / 2f;
        Outside(midZ, length);
        var floor = Mesh(Content, "Floor", PrimitiveMesh.Cube, new Vector3(0, -0.5f, midZ), new Vector3(HalfWidth * 2, 1, length), Theme.Floor);
        floor.SceneObject.Layer = Layers.Ground;
        floor.SceneObject.AddComponent<BoxCollider>().ReservedContacts = FloorContacts;
        var stripe = Color.Lerp(Theme.Floor, Theme.FloorAccent, 0.35f);
        for (float z = StartZ + 4f; z < EndZ; z += 8f)
            Mesh(Content, "Stripe", PrimitiveMesh.Cube, new Vector3(0, 0.005f, z + 2f), new Vector3(HalfWidth * 2, 0.01f, 4f), stripe);
        Wall(new Vector3(-HalfWidth - 0.5f, 0, midZ), new Vector3(1, WallHeight, length + 2));
        Wall(new Vector3(HalfWidth + 0.5f, 0, midZ), new Vector3(1, WallHeight, length + 2));
        Wall(new Vector3(0, 0, StartZ - 0.5f), new Vector3(HalfWidth * 2, WallHeight, 1));
        Wall(new Vector3(0, 0, EndZ + 0.5f), new Vector3(HalfWidth * 2, WallHeight, 1));
    }

    /// <summary>
    /// The ground around the level, 140 m wide and 40 m past each end, as four slabs round the floor rather than
    /// one under it: a software rasteriser pays for the pixels the floor hides as well. The slabs before and after
    /// the floor reach under the side walls, so no seam can open where they meet the side slabs.
    /// </summary>
    private void Outside(float midZ, float length)
    {
        const float halfGround = 70f, beyondEnds = 40f, underWall = 0.5f;
        float side = halfGround - HalfWidth;
        for (int sign = -1; sign <= 1; sign += 2)
            Mesh(Content, "Outside", PrimitiveMesh.Cube, new Vector3(sign * (HalfWidth + side / 2f), -0.6f, midZ), new Vector3(side, 1, length + 2 * beyondEnds), Theme.Outside);
        var endSize = new Vector3(2 * (HalfWidth + underWall), 1, beyondEnds);
        Mesh(Content, "Outside", PrimitiveMesh.Cube, new Vector3(0, -0.6f, StartZ - beyondEnds / 2f), endSize, Theme.Outside);
        Mesh(Content, "Outside", PrimitiveMesh.Cube, new Vector3(0, -0.6f, EndZ + beyondEnds / 2f), endSize, Theme.Outside);
    }

    /// <summary>A flat coloured patch on the floor (paths, plazas); it has no collider.</summary>
    public void Patch(Vector3 center, Vector3 size, Color? color = null, PrimitiveMesh mesh = PrimitiveMesh.Cube) =>
        Mesh(Content, "Patch", mesh, center + new Vector3(0, 0.01f, 0), new Vector3(size.X, 0.02f, size.Z), color ?? Theme.FloorAccent);

    /// <summary>A solid wall standing on the floor, centred at <paramref name="baseCenter"/>, with a cap of the top colour.</summary>
    public Transform Wall(Vector3 baseCenter, Vector3 size)
    {
        var wall = Mesh(Content, "Wall", PrimitiveMesh.Cube, baseCenter + new Vector3(0, size.Y / 2f, 0), size, Theme.Wall);
        wall.SceneObject.AddComponent<BoxCollider>();
        Mesh(Content, "Wall Top", PrimitiveMesh.Cube, baseCenter + new Vector3(0, size.Y + 0.1f, 0), new Vector3(size.X + 0.2f, 0.2f, size.Z + 0.2f), Theme.WallTop);
        return wall.Transform;
    }

    /// <summary>A wall across the level at <paramref name="z"/> with a door filling the gap at <paramref name="doorX"/>.</summary>
    public Door CrossWall(float z, float doorX, float doorWidth = DoorWidth)
    {
        float left = doorX - doorWidth / 2f, right = doorX + doorWidth / 2f;
        Wall(new Vector3((-HalfWidth + left) / 2f, 0, z), new Vector3(left + HalfWidth, WallHeight, 1.2f));
        Wall(new Vector3((right + HalfWidth) / 2f, 0, z), new Vector3(HalfWidth - right, WallHeight, 1.2f));
        Pillar(new Vector3(left, 0, z));
        Pillar(new Vector3(right, 0, z));
        return Door(new Vector3(doorX, 0, z), doorWidth);
    }

    /// <summary>
    /// A round pillar of a door frame, solid as it is drawn: a grown form that meets it off the doorway's middle
    /// slides round it into the opening instead of catching on the wall's square end.
    /// </summary>
    private void Pillar(Vector3 baseCenter)
    {
        var pillar = Mesh(Content, "Pillar", PrimitiveMesh.Cylinder, baseCenter + new Vector3(0, 1.7f, 0), new Vector3(PillarDiameter, 3.4f, PillarDiameter), Theme.WallTop);
        var capsule = pillar.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 1f;
    }

    /// <summary>A static door on the doors layer with its unlock glow and its explosion as children.</summary>
    public Door Door(Vector3 position, float width)
    {
        var root = new SceneObject("Door", Content) { Layer = Layers.Doors };
        root.Transform.LocalPosition = position;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 3.2f, 1f);
        box.Center = new Vector3(0, 1.6f, 0);
        Mesh(root.Transform, "Panel", PrimitiveMesh.Cube, new Vector3(0, 1.6f, 0), new Vector3(width, 3.2f, 0.8f), Theme.Door);
        Mesh(root.Transform, "Bar", PrimitiveMesh.Cube, new Vector3(0, 2.4f, -0.1f), new Vector3(width + 0.2f, 0.35f, 0.8f), Theme.DoorTrim);
        Mesh(root.Transform, "Bar", PrimitiveMesh.Cube, new Vector3(0, 0.8f, -0.1f), new Vector3(width + 0.2f, 0.35f, 0.8f), Theme.DoorTrim);
        Mesh(root.Transform, "Lock", PrimitiveMesh.Sphere, new Vector3(0, 1.6f, -0.45f), new Vector3(0.9f, 0.9f, 0.4f), new Color(1f, 0.85f, 0.2f));
        var door = root.AddComponent<Door>();
        door.unlockedFX = EffectTemplates.Child(root.Transform, "Unlocked FX", ParticlePresets.DoorUnlockGlow, 2.2f, new Vector3(0, 1.6f, -0.8f));
        door.explosionFX = EffectTemplates.Child(root.Transform, "Explosion FX", ParticlePresets.DoorExplosion, 2f, new Vector3(0, 1.6f, 0));
        return door;
    }

    /// <summary>An enemy walking the given waypoints in order (fewer than two: it stands where the first one is).</summary>
    public Enemy Enemy(params Vector3[] waypoints) => EnemyOnPath(waypoints, WalkSpeed, RunSpeed);

    /// <summary>An enemy walking its waypoints at <paramref name="walkSpeed"/> and fleeing at <paramref name="runSpeed"/>.</summary>
    public Enemy EnemyOnPath(IReadOnlyList<Vector3> waypoints, float walkSpeed, float runSpeed)
    {
        _enemyCount++;
        var path = new SceneObject($"Enemy {_enemyCount} Path", Content);
        foreach (var point in waypoints) new SceneObject("Waypoint", path.Transform).Transform.LocalPosition = point;
        var color = Theme.Enemies[(_enemyCount - 1) % Theme.Enemies.Length];
        var enemy = EnemyModel.Build(Content, $"Enemy {_enemyCount}", color);
        enemy.Transform.LocalPosition = waypoints[0];
        enemy.wayPointsContainer = path.Transform;
        enemy.bloodFX = _blood;
        enemy.walkSpeed = walkSpeed;
        enemy.runSpeed = runSpeed;
        enemy.rotationDuration = 0.4f;
        enemy.timeBetweenMoves = 1f;
        enemy.runawayDistanceData = [new(Transformations.Little, 6f), new(Transformations.Medium, 8f), new(Transformations.Big, 10f)];
        return enemy;
    }

    /// <summary>
    /// A breakable block of <paramref name="size"/> whose intact object weighs <paramref name="mass"/>, cut into
    /// a grid of pieces that fall on the debris layer.
    /// </summary>
    public Breakable Breakable(string name, Vector3 position, Vector3 size, Transformations required, float mass, Color color, PrimitiveMesh mesh = PrimitiveMesh.Cube, int cuts = 2)
    {
        var root = new SceneObject(name, Content) { Layer = Layers.Breakables };
        root.Transform.LocalPosition = position;
        var renderer = Mesh(root.Transform, "Intact", mesh, new Vector3(0, size.Y / 2f, 0), size, color);
        var intact = renderer.SceneObject;
        intact.Layer = Layers.Breakables;
        intact.AddComponent<BoxCollider>();
        var body = intact.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.Mass = mass;

        var pieceColor = Color.Lerp(color, Color.White, 0.15f);
        int rows = cuts + 1;
        float step = 1f / cuts;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cuts; x++)
                for (int z = 0; z < cuts; z++)
                {
                    var piece = Mesh(intact.Transform, "Piece", PrimitiveMesh.Cube,
                        new Vector3((x + 0.5f) * step - 0.5f, (y + 0.5f) / rows - 0.5f, (z + 0.5f) * step - 0.5f),
                        new Vector3(step * 0.95f, 0.95f / rows, step * 0.95f), (x + y + z) % 2 == 0 ? color : pieceColor).SceneObject;
                    piece.Layer = Layers.Debris;
                    piece.AddComponent<BoxCollider>();
                    piece.AddComponent<PhysicsBody>().Mass = 2f;
                }

        var bandRenderer = Mesh(root.Transform, "Band", mesh, new Vector3(0, size.Y * 0.8f, 0),
            new Vector3(size.X * 1.08f, size.Y * 0.12f, size.Z * 1.08f), Color.Lerp(color, Color.Black, 0.3f));

        var breakable = root.AddComponent<Breakable>();
        breakable.requiredTransformation = required;
        breakable.fullMeshes = [renderer, bandRenderer];
        return breakable;
    }

    public Boss Boss(Vector3 position) => BossModel.Build(Content, position, Theme.BossSkin, Theme.BossBelly, Theme.BossHorns);

    public void Crate(Vector3 at, float size = 1.4f, float yaw = 0f)
    {
        var crate = Prop("Crate", PrimitiveMesh.Cube, at + new Vector3(0, size / 2f, 0), new Vector3(size), Theme.PropA);
        crate.Transform.LocalRotation = Euler.ToQuaternion(0, yaw, 0);
        crate.SceneObject.AddComponent<BoxCollider>();
    }

    public void Barrel(Vector3 at)
    {
        var barrel = Prop("Barrel", PrimitiveMesh.Cylinder, at + new Vector3(0, 0.7f, 0), new Vector3(1f, 1.4f, 1f), Theme.PropB);
        var capsule = barrel.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 1f;
    }

    public void Rock(Vector3 at, float size = 1.2f)
    {
        var rock = Prop("Rock", PrimitiveMesh.Sphere, at + new Vector3(0, size * 0.3f, 0), new Vector3(size * 1.3f, size * 0.8f, size), Theme.Stone);
        rock.SceneObject.AddComponent<SphereCollider>().Radius = 0.5f;
    }

    /// <summary>A tree: a trunk with a collider and a crown (a cone, or a ball when <paramref name="round"/>).</summary>
    public void Tree(Vector3 at, float height = 3f, bool round = false)
    {
        var trunk = Prop("Tree", PrimitiveMesh.Cylinder, at + new Vector3(0, height * 0.25f, 0), new Vector3(0.5f, height * 0.5f, 0.5f), Theme.PropA);
        var capsule = trunk.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.6f;
        capsule.Height = 1f;
        var crown = round ? PrimitiveMesh.Sphere : PrimitiveMesh.Cone;
        Mesh(Content, "Crown", crown, at + new Vector3(0, height * 0.75f, 0), new Vector3(height * 0.6f, height * 0.65f, height * 0.6f), Theme.Foliage);
    }

    /// <summary>A tall pointed crystal on a rock base.</summary>
    public void Crystal(Vector3 at, float height = 2.4f)
    {
        var crystal = Prop("Crystal", PrimitiveMesh.Cone, at + new Vector3(0, height / 2f, 0), new Vector3(1f, height, 1f), Theme.Crystal);
        crystal.SceneObject.AddComponent<CapsuleCollider>().Radius = 0.45f;
    }

    /// <summary>A stone column with a square cap: a pillar to weave round.</summary>
    public void Column(Vector3 at, float height = 4f)
    {
        var shaft = Prop("Column", PrimitiveMesh.Cylinder, at + new Vector3(0, height / 2f, 0), new Vector3(1.2f, height, 1.2f), Theme.Stone);
        shaft.SceneObject.AddComponent<CapsuleCollider>().Radius = 0.5f;
        Mesh(Content, "Column Cap", PrimitiveMesh.Cube, at + new Vector3(0, height + 0.2f, 0), new Vector3(1.6f, 0.4f, 1.6f), Theme.WallTop);
    }

    /// <summary>A fallen log lying across the way, along x before it is turned.</summary>
    public void Log(Vector3 at, float length = 3f)
    {
        var log = Prop("Log", PrimitiveMesh.Cylinder, at + new Vector3(0, 0.4f, 0), new Vector3(0.8f, length, 0.8f), Theme.PropA);
        log.Transform.LocalRotation = Euler.ToQuaternion(0, 0, 90f);
        log.SceneObject.AddComponent<BoxCollider>();
    }

    /// <summary>A low fence of posts and two rails, along x before it is turned; one collider spans it.</summary>
    public void Fence(Vector3 at, float length = 4f)
    {
        var fence = new SceneObject("Fence", Content) { Layer = Layers.Props };
        fence.Transform.LocalPosition = at;
        var box = fence.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, 1.2f, 0.3f);
        box.Center = new Vector3(0, 0.6f, 0);
        int posts = Math.Max(2, (int)MathF.Round(length / 1.2f) + 1);
        for (int i = 0; i < posts; i++)
        {
            float x = -length / 2f + length * i / (posts - 1);
            Mesh(fence.Transform, "Post", PrimitiveMesh.Cube, new Vector3(x, 0.6f, 0), new Vector3(0.18f, 1.2f, 0.18f), Theme.PropA);
        }
        Mesh(fence.Transform, "Rail", PrimitiveMesh.Cube, new Vector3(0, 0.9f, 0), new Vector3(length, 0.14f, 0.1f), Theme.PropB);
        Mesh(fence.Transform, "Rail", PrimitiveMesh.Cube, new Vector3(0, 0.45f, 0), new Vector3(length, 0.14f, 0.1f), Theme.PropB);
    }

    /// <summary>A giant mushroom: a pale stem with a collider and a round cap of the second prop colour.</summary>
    public void Mushroom(Vector3 at, float height = 1.8f)
    {
        var stem = Prop("Mushroom", PrimitiveMesh.Cylinder, at + new Vector3(0, height * 0.35f, 0), new Vector3(0.5f, height * 0.7f, 0.5f), Color.Lerp(Theme.PropA, Color.White, 0.6f));
        stem.SceneObject.AddComponent<CapsuleCollider>().Radius = 0.5f;
        Mesh(Content, "Mushroom Cap", PrimitiveMesh.Sphere, at + new Vector3(0, height * 0.8f, 0), new Vector3(height * 0.9f, height * 0.45f, height * 0.9f), Theme.PropB);
    }

    private MeshRenderer Prop(string name, PrimitiveMesh mesh, Vector3 center, Vector3 scale, Color color)
    {
        var prop = Mesh(Content, name, mesh, center, scale, color);
        prop.SceneObject.Layer = Layers.Props;
        return prop;
    }
}
