using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Effects;
using Vantric.Engine.Physics;

namespace Game.Content.Characters;

/// <summary>
/// Builds the player at the origin facing +Z: its body, the girl and the three forms' skins (each skin carries
/// its share of the colliders, so the body grows with the form), the transformation effects and the per-form
/// designer values.
/// </summary>
public static class PlayerBuilder
{
    public const float RotationSpeed = 10f;

    public static Player Build(Transform parent)
    {
        var root = new SceneObject("Player", parent) { Layer = Layers.Player };
        var body = root.AddComponent<PhysicsBody>();
        body.FreezeRotation = true;
        body.CollisionDetection = CollisionDetection.Continuous;
        body.UseGravity = true;
        // Steering sets the whole velocity every step: friction would only drag along walls.
        body.Friction = 0f;

        var gfx = new SceneObject("Gfx", root.Transform).Transform;
        GirlModel.Build(gfx);

        var player = root.AddComponent<Player>();
        player.rotationSpeed = RotationSpeed;
        player.gfx = gfx;
        player.transformationsData = Forms();
        player.smokeFX = Effect("Smoke FX", root.Transform, new Vector3(0f, 0.4f, 0f), 3f, ParticlePresets.Smoke);
        player.evolutionFX = Effect("Evolution FX", root.Transform, new Vector3(0f, 1f, 0f), 2f, ParticlePresets.EvolutionSparkle);
        player.zoneFX = Effect("Zone FX", root.Transform, new Vector3(0f, 0.05f, 0f), 1f, ParticlePresets.ZoneRing);
        player.hitPropsFXTemplate = ParticlePresets.PropHit(SceneObject.CreateTemplate("Hit Props FX").AddComponent<ParticleEffect>());
        player.hitPropsFXTemplate.destroyOnFinish = false;   // its copies go back to the object pooler
        player.enemiesLayer = LayerMask.GetMask(Layers.Enemies);
        player.bossLayer = LayerMask.GetMask(Layers.Boss);
        player.propsLayer = LayerMask.GetMask(Layers.Props);
        player.breakablesLayer = LayerMask.GetMask(Layers.Breakables);
        player.doorsLayer = LayerMask.GetMask(Layers.Doors);
        return player;
    }

    /// <summary>Enemies eaten to grow out of each form but the last: little to medium, medium to big.</summary>
    public static readonly int[] EnemiesToGrow = [4, 5];

    /// <summary>The forms in growth order: faster and heavier as they grow, the camera drawing back for each.</summary>
    public static List<TransformData> Forms() =>
    [
        new TransformData
        {
            transformationType = Transformations.Little, skinTemplate = MonsterForms.Little(), eatenEnemiesToLevelUp = EnemiesToGrow[0],
            speed = 7f, mass = 1f, scaleUpFrom = 0.2f, cameraOffset = Vector3.Zero,
        },
        new TransformData
        {
            transformationType = Transformations.Medium, skinTemplate = MonsterForms.Medium(), eatenEnemiesToLevelUp = EnemiesToGrow[1],
            speed = 8f, mass = 3f, scaleUpFrom = 0.2f, cameraOffset = new Vector3(0f, 3f, -4f),
        },
        new TransformData
        {
            transformationType = Transformations.Big, skinTemplate = MonsterForms.Big(), eatenEnemiesToLevelUp = 0,
            speed = 9f, mass = 6f, scaleUpFrom = 0.2f, cameraOffset = new Vector3(0f, 7f, -9f),
        },
    ];

    private static ParticleEffect Effect(string name, Transform parent, Vector3 at, float scale, Func<ParticleEffect, ParticleEffect> preset)
    {
        var effect = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        effect.Transform.LocalPosition = at;
        effect.Transform.LocalScale = new Vector3(scale);
        return preset(effect);
    }
}
