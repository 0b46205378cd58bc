/*
 * Assembles the boss in code, from an empty root to a finished Boss component. Build puts a
 * kinematic body and a trigger sphere on the root, a solid box on one child and the visible parts,
 * animator and outline on another, then adds Boss and hands it two effects. The animator follows a
 * state machine whose parameter names must match the strings Boss sets. Boss finds the animator
 * and outline by searching its children, so the model has to stay below the root.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;
using Vantric.Engine.Effects;
using Vantric.Engine.Physics;
using Game.Content.Effects;

namespace Game.Content.Characters;

/// <summary>
/// The boss: a horned giant on a kinematic body, with a wide trigger volume that starts the battle, a solid
/// body collider, an outline (off until highlighted), glow and hit effects, and an animator driven by
/// "Roar", "Attack", "TakeDamage" and "Die".
/// </summary>
public static class BossModel
{
    /// <summary>
    /// Measured from the root's origin. The body box reaches about 2.85 to its corners on the
    /// ground plane, so the trigger is entered some 6 units before the body is touched.
    /// </summary>
    public const float TriggerRadius = 9f;

    /// <summary>
    /// Built once and given to each boss, so a change to its states or timings shows in all of
    /// them.
    /// </summary>
    private static readonly AnimatorController s_controller = CreateController();

    public static AnimatorController Controller => s_controller;

    /// <summary>The boss at <paramref name="position"/>, facing −Z towards the way the player comes.</summary>
    public static Boss Build(Transform parent, Vector3 position, Color skin, Color belly, Color horns)
    {
        var root = new SceneObject("Boss", parent) { Layer = Layers.Boss };
        root.Transform.LocalPosition = position;
        // The half turn points local +Z along the parent's −Z, so offsets with a positive z, such
        // as the hit effect's 1.8, lie on the side the player comes from.
        root.Transform.LocalRotation = Euler.ToQuaternion(0f, 180f, 0f);
        root.AddComponent<PhysicsBody>().IsKinematic = true;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;

        var solid = new SceneObject("Body Collider", root.Transform) { Layer = Layers.Boss };
        var box = solid.AddComponent<BoxCollider>();
        box.Size = new Vector3(4.5f, 6f, 3.5f);
        // Centred at half its height, the box spans y 0 to 6 and stands on the root's origin.
        box.Center = new Vector3(0f, 3f, 0f);

        var model = new SceneObject("Model", root.Transform);
        BuildBody(model.Transform, skin, belly, horns);
        model.AddComponent<Animator>().controller = s_controller;
        var outline = model.AddComponent<Outline>();
        outline.color = new Color(1f, 0.25f, 0.75f);
        outline.width = 0.12f;

        // Added after the model is complete: Boss.OnCreate looks up the Animator and Outline and
        // skips whichever is missing, so a boss without them would neither animate nor light up.
        var boss = root.AddComponent<Boss>();
        boss.glowFX = EffectTemplates.Child(root.Transform, "Glow FX", ParticlePresets.BossGlow, 2.2f, new Vector3(0f, 3f, 0f));
        boss.hitFX = EffectTemplates.Child(root.Transform, "Hit FX", ParticlePresets.BossHit, 2f, new Vector3(0f, 3.5f, 1.8f));
        return boss;
    }

    /// <summary>
    /// Head, belly and arms hang from the body and move with it, while the legs hang from the model
    /// and stay planted.
    /// </summary>
    private static void BuildBody(Transform model, Color skin, Color belly, Color horns)
    {
        // Goes 35% of the way to black, so a skin channel of 0.8 becomes 0.52.
        var dark = Color.Lerp(skin, Color.Black, 0.35f);
        var body = ModelParts.Add(model, "Body", PrimitiveMesh.Sphere, new Vector3(0, 2.6f, 0), new Vector3(4f, 4.2f, 3.2f), skin);
        ModelParts.Add(body, "Belly", PrimitiveMesh.Sphere, new Vector3(0, -0.3f, 1.1f), new Vector3(2.8f, 3f, 1.4f), belly);
        var head = ModelParts.Add(body, "Head", PrimitiveMesh.Sphere, new Vector3(0, 2.4f, 0.4f), new Vector3(2.6f, 2.2f, 2.4f), skin);
        ModelParts.Add(head, "Eyes", PrimitiveMesh.Cube, new Vector3(0, 0.35f, 1.05f), new Vector3(1.5f, 0.35f, 0.2f), new Color(1f, 0.95f, 0.3f));
        ModelParts.Add(head, "HornL", PrimitiveMesh.Cone, new Vector3(-0.85f, 1f, 0), new Vector3(0.5f, 1.2f, 0.5f), horns);
        ModelParts.Add(head, "HornR", PrimitiveMesh.Cone, new Vector3(0.85f, 1f, 0), new Vector3(0.5f, 1.2f, 0.5f), horns);
        var jaw = ModelParts.Add(head, "Jaw", PrimitiveMesh.Cube, new Vector3(0, -0.7f, 0.6f), new Vector3(1.8f, 0.5f, 1.2f), dark);
        ModelParts.Add(jaw, "Teeth", PrimitiveMesh.Cube, new Vector3(0, 0.3f, 0.45f), new Vector3(1.5f, 0.2f, 0.2f), Color.White);
        ModelParts.Add(body, "ArmL", PrimitiveMesh.Capsule, new Vector3(-2.2f, 0.6f, 0.2f), new Vector3(0.9f, 2.4f, 0.9f), dark, new Vector3(0, -0.9f, 0));
        ModelParts.Add(body, "ArmR", PrimitiveMesh.Capsule, new Vector3(2.2f, 0.6f, 0.2f), new Vector3(0.9f, 2.4f, 0.9f), dark, new Vector3(0, -0.9f, 0));
        ModelParts.Add(model, "LegL", PrimitiveMesh.Cylinder, new Vector3(-1f, 0.6f, 0), new Vector3(1.1f, 1.2f, 1.1f), dark);
        ModelParts.Add(model, "LegR", PrimitiveMesh.Cylinder, new Vector3(1f, 0.6f, 0), new Vector3(1.1f, 1.2f, 1.1f), dark);
    }

    /// <summary>
    /// Idle → Roar while "Roar"; Idle → Attack while "Attack"; any state → Hit on "TakeDamage" (back to Idle when
    /// played, which attacks again once "Attack" is set); any state → Death on "Die".
    /// </summary>
    private static AnimatorController CreateController()
    {
        var c = new AnimatorController { Name = "Boss" }.AddBool("Roar").AddBool("Attack").AddTrigger("TakeDamage").AddTrigger("Die");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", 1.6f, loop: true, new ProceduralClip(ClipKind.IdleBreathing) { height = 0.12f });
        idle.AddTransition("Roar").When("Roar", AnimatorConditionMode.If).WithDuration(0.15f);
        // Boss.Attack clears "Roar" and sets "Attack" together, so a roaring boss passes through
        // Idle on its way to attacking.
        idle.AddTransition("Attack").When("Attack", AnimatorConditionMode.If).WithDuration(0.1f);
        layer.AddState("Roar", 0.8f, loop: true, new ProceduralClip(ClipKind.Roar))
            .AddTransition("Idle").When("Roar", AnimatorConditionMode.IfNot).WithDuration(0.15f);
        layer.AddState("Attack", 0.5f, loop: true, new ProceduralClip(ClipKind.Chomp) { cycles = 1f })
            .AddTransition("Idle").When("Attack", AnimatorConditionMode.IfNot).WithDuration(0.1f);
        // Needs no parameter to end: Hit returns to Idle after its 0.3 s, before Boss sets
        // "Attack" again 0.5 s after the last hit.
        layer.AddState("Hit", 0.3f, loop: false, new ProceduralClip(ClipKind.Hit))
            .AddTransition("Idle").WithExitTime(1f).WithDuration(0.05f);
        // Has no transition of its own, yet the any-state Hit could still leave it;
        // Boss.takeDamage prevents new hits by returning once the boss has died.
        layer.AddState("Death", 2f, loop: false, new ProceduralClip(ClipKind.Death));
        var hit = layer.AddAnyStateTransition("Hit").When("TakeDamage", AnimatorConditionMode.If);
        // Lets a hit landing within the 0.3 s of the previous one restart the reel.
        hit.canTransitionToSelf = true;
        layer.AddAnyStateTransition("Death").When("Die", AnimatorConditionMode.If);
        return c;
    }
}
