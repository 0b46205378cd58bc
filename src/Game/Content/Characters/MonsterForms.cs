/*
 * Builds three player skins as templates out of primitive meshes, together with the animator
 * controller that drives each. Little, Medium and Big follow the same path: create a template,
 * hang joints below its root, hang meshes on the joints, then add colliders and an animator and
 * set the root scale. PlayerBuilder.Forms calls the three builders and keeps the templates in the
 * player's transformation data. Joint names such as "Body", "Head" and "Jaw" are what the clips go
 * by, and the parameter constants are what Controller declares, so renaming one side alone breaks
 * the animation.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;
using static Game.Content.Characters.SkinParts;

namespace Game.Content.Characters;

/// <summary>
/// Skin templates of the three monster forms, each modelled at about two units tall and sized by the scale
/// of its root (the size the form grows to): a round purple chomper, a horned green beast with long arms and
/// a huge spiked red ogre. Every one shares the form controller's parameters and its "Upper Body" chomp.
/// </summary>
public static class MonsterForms
{
    /// <summary>
    /// Parameter names that Controller declares; code setting a parameter must use the same text.
    /// The Base layer's state names are separate literals, so changing LOOP_ATTACK or ROAR leaves
    /// the states' names as they are.
    /// </summary>
    public const string SPEED = "Speed";
    /// <summary>
    /// Names both the trigger and the upper layer's bite state, so a change here renames the two
    /// together.
    /// </summary>
    public const string ATTACK = "Attack";
    public const string ROAR = "Roar";
    public const string LOOP_ATTACK = "LoopAttack";
    public const string UPPER_BODY = "Upper Body";
    /// <summary>
    /// Length of the one-shot bite and of one round of the looping chomp; changing it retimes both.
    /// </summary>
    public const float ATTACK_LENGTH = 0.5f;

    /// <summary>
    /// Root scales, which multiply the meshes and the colliders alike: Big's 2.1 high capsule
    /// becomes 2.1 × 2.2 = 4.62 high in the world under an unscaled parent.
    /// </summary>
    public const float LittleScale = 1f;
    public const float MediumScale = 1.5f;
    public const float BigScale = 2.2f;

    /// <summary>
    /// The three purples dress Little, the greens and Lime dress Medium, and Red to Spike dress
    /// Big; the shared ink, white, ivory and mouth colours come from SkinParts.
    /// </summary>
    private static readonly Color Purple = new(0.56f, 0.3f, 0.86f);
    private static readonly Color DeepPurple = new(0.36f, 0.16f, 0.6f);
    private static readonly Color Lavender = new(0.8f, 0.66f, 0.98f);
    private static readonly Color Green = new(0.3f, 0.72f, 0.3f);
    private static readonly Color DarkGreen = new(0.16f, 0.45f, 0.2f);
    private static readonly Color Lime = new(0.78f, 0.9f, 0.45f);
    private static readonly Color Red = new(0.88f, 0.24f, 0.12f);
    private static readonly Color DarkRed = new(0.55f, 0.1f, 0.08f);
    private static readonly Color Orange = new(1f, 0.6f, 0.22f);
    private static readonly Color Spike = new(1f, 0.86f, 0.3f);

    /// <summary>A small round blob that is nearly all mouth: huge eyes, a wide jaw, stubby feet.</summary>
    public static SceneObject Little()
    {
        var skin = SceneObject.CreateTemplate("Little");
        var root = skin.Transform;
        // Legs hang from the root and not from the body, so a clip that moves or turns the body
        // leaves the feet where they are. Arms and head hang from the body and follow it.
        foreach (var (name, x) in Sides("Leg"))
        {
            var leg = Joint(name, root, new Vector3(0.3f * x, 0.32f, 0f));
            Mesh(leg, PrimitiveMesh.Sphere, new Vector3(0f, -0.17f, 0.06f), new Vector3(0.34f, 0.3f, 0.44f), DeepPurple);
        }
        var body = Joint("Body", root, new Vector3(0f, 0.78f, 0f));
        Mesh(body, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(1.2f, 1.05f, 1.1f), Purple);
        Mesh(body, PrimitiveMesh.Sphere, new Vector3(0f, -0.16f, 0.3f), new Vector3(0.78f, 0.62f, 0.55f), Lavender);
        foreach (var (name, x) in Sides("Arm"))
        {
            var arm = Joint(name, body, new Vector3(0.56f * x, -0.05f, 0.05f));
            Mesh(arm, PrimitiveMesh.Sphere, new Vector3(0.08f * x, -0.08f, 0f), new Vector3(0.24f, 0.3f, 0.24f), DeepPurple);
        }
        var head = Joint("Head", body, new Vector3(0f, 0.1f, 0.05f));
        Eyes(head, new Vector3(0.22f, 0.26f, 0.4f), 0.34f, Ink);
        Mesh(head, PrimitiveMesh.Cone, new Vector3(0f, 0.55f, -0.05f), new Vector3(0.22f, 0.3f, 0.22f), DeepPurple, new Vector3(-15f, 0f, 0f));
        // The inside of the mouth belongs to the head, so it stays in place and comes into view
        // when the jaw swings open.
        Mesh(head, PrimitiveMesh.Cube, new Vector3(0f, -0.16f, 0.42f), new Vector3(0.6f, 0.14f, 0.3f), MouthRed);
        Teeth(head, new Vector3(0f, -0.1f, 0.5f), 0.5f, 4, 0.09f, down: true);
        // The jaw is its own joint below the head. Its teeth hang from it while the upper row
        // hangs from the head, so turning this joint parts the two rows.
        var jaw = Joint("Jaw", head, new Vector3(0f, -0.2f, 0.12f));
        Mesh(jaw, PrimitiveMesh.Sphere, new Vector3(0f, -0.06f, 0.22f), new Vector3(0.8f, 0.26f, 0.6f), DeepPurple);
        Teeth(jaw, new Vector3(0f, 0.05f, 0.42f), 0.46f, 3, 0.08f, down: false);
        // Sizes are given before the root scale. Here the solid capsule is centred at height 0.65,
        // and the eating trigger gets radius 0.6 × 1.25 = 0.75 and a centre 0.45 ahead, so it
        // reaches 1.2 forward against the capsule's 0.6.
        Colliders(skin, radius: 0.6f, height: 1.3f, reach: 0.45f);
        // The same clip kind serves as walk and run; the two gaits then differ in the length of
        // their states.
        Animate(skin, Controller("Little form", ClipKind.Bounce, ClipKind.Bounce));
        root.LocalScale = new Vector3(LittleScale);
        return skin;
    }

    /// <summary>A hunched green beast with curled horns, a heavy jaw and long arms ending in fists.</summary>
    public static SceneObject Medium()
    {
        var skin = SceneObject.CreateTemplate("Medium");
        var root = skin.Transform;
        foreach (var (name, x) in Sides("Leg"))
        {
            var leg = Joint(name, root, new Vector3(0.3f * x, 0.7f, 0f));
            Mesh(leg, PrimitiveMesh.Capsule, new Vector3(0f, -0.33f, 0f), new Vector3(0.34f, 0.72f, 0.34f), DarkGreen);
            Mesh(leg, PrimitiveMesh.Cube, new Vector3(0f, -0.64f, 0.12f), new Vector3(0.36f, 0.14f, 0.52f), DarkGreen);
            // Turned 90 degrees about X, the cones lie flat with their tips towards +Z, the way
            // the character faces.
            Pair(leg, PrimitiveMesh.Cone, new Vector3(0.09f, -0.64f, 0.4f), new Vector3(0.08f, 0.14f, 0.08f), Ivory, new Vector3(90f, 0f, 0f));
        }
        // The body joint sits at hip height, level with the leg joints, so the torso leans from
        // the hips instead of turning about its middle.
        var body = Joint("Body", root, new Vector3(0f, 0.7f, 0f));
        Mesh(body, PrimitiveMesh.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(1.05f, 1.15f, 0.85f), Green);
        Mesh(body, PrimitiveMesh.Sphere, new Vector3(0f, 0.35f, 0.28f), new Vector3(0.72f, 0.8f, 0.4f), Lime);
        foreach (var (name, x) in Sides("Arm"))
        {
            var arm = Joint(name, body, new Vector3(0.56f * x, 0.8f, 0f));
            // Multiplying the angle by the side mirrors the tilt: 8 degrees on the right and -8 on
            // the left both swing the lower end outwards, towards the fist.
            Mesh(arm, PrimitiveMesh.Capsule, new Vector3(0.06f * x, -0.36f, 0.05f), new Vector3(0.26f, 0.8f, 0.26f), Green, new Vector3(0f, 0f, 8f * x));
            Mesh(arm, PrimitiveMesh.Sphere, new Vector3(0.12f * x, -0.78f, 0.08f), new Vector3(0.34f), DarkGreen);
        }
        var head = Joint("Head", body, new Vector3(0f, 1.02f, 0.12f));
        Mesh(head, PrimitiveMesh.Sphere, new Vector3(0f, 0.14f, 0.08f), new Vector3(0.72f, 0.56f, 0.66f), Green);
        // Each horn is two cones: the lower leans outwards by 28 degrees, the upper leans 20 back
        // inwards, which gives the curl. Pair negates the Z angle for the left side.
        Pair(head, PrimitiveMesh.Cone, new Vector3(0.26f, 0.48f, -0.02f), new Vector3(0.15f, 0.42f, 0.15f), Ivory, new Vector3(0f, 0f, -28f));
        Pair(head, PrimitiveMesh.Cone, new Vector3(0.4f, 0.72f, -0.02f), new Vector3(0.09f, 0.2f, 0.09f), Ivory, new Vector3(0f, 0f, 20f));
        Eyes(head, new Vector3(0.15f, 0.24f, 0.36f), 0.17f, Ink);
        Pair(head, PrimitiveMesh.Cube, new Vector3(0.15f, 0.35f, 0.38f), new Vector3(0.2f, 0.05f, 0.06f), DarkGreen, new Vector3(0f, 0f, -18f));
        Teeth(head, new Vector3(0f, -0.12f, 0.4f), 0.4f, 4, 0.08f, down: true);
        var jaw = Joint("Jaw", head, new Vector3(0f, -0.14f, 0.14f));
        Mesh(jaw, PrimitiveMesh.Cube, new Vector3(0f, -0.1f, 0.18f), new Vector3(0.62f, 0.18f, 0.46f), DarkGreen);
        Pair(jaw, PrimitiveMesh.Cone, new Vector3(0.2f, 0.04f, 0.36f), new Vector3(0.08f, 0.16f, 0.08f), White);
        // Scaled by 1.5, the capsule is 3 high and the trigger's radius is 0.66 × 1.25 × 1.5 =
        // 1.2375.
        Colliders(skin, radius: 0.66f, height: 2f, reach: 0.5f);
        Animate(skin, Controller("Medium form", ClipKind.Walk, ClipKind.Run));
        root.LocalScale = new Vector3(MediumScale);
        return skin;
    }

    /// <summary>A huge red ogre: broad shoulders, a spiked back and forearms, tusks and glowing eyes.</summary>
    public static SceneObject Big()
    {
        var skin = SceneObject.CreateTemplate("Big");
        var root = skin.Transform;
        foreach (var (name, x) in Sides("Leg"))
        {
            var leg = Joint(name, root, new Vector3(0.38f * x, 0.62f, 0f));
            Mesh(leg, PrimitiveMesh.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.44f, 0.62f, 0.44f), DarkRed);
            Mesh(leg, PrimitiveMesh.Cube, new Vector3(0f, -0.58f, 0.1f), new Vector3(0.5f, 0.14f, 0.62f), DarkRed);
        }
        var body = Joint("Body", root, new Vector3(0f, 0.62f, 0f));
        Mesh(body, PrimitiveMesh.Sphere, new Vector3(0f, 0.55f, 0f), new Vector3(1.55f, 1.3f, 1.1f), Red);
        Mesh(body, PrimitiveMesh.Sphere, new Vector3(0f, 0.42f, 0.36f), new Vector3(1f, 0.86f, 0.42f), Orange);
        // Spikes run down the back: from height 1.1 and depth -0.48 for the first to height 0.35
        // and depth -0.36 for the fourth, keeping close to the rounded torso.
        for (int i = 0; i < 4; i++)
            Mesh(body, PrimitiveMesh.Cone, new Vector3(0f, 1.1f - 0.25f * i, -0.48f + 0.04f * i), new Vector3(0.22f, 0.4f, 0.22f), Spike, new Vector3(-55f, 0f, 0f));
        Pair(body, PrimitiveMesh.Cone, new Vector3(0.6f, 1.12f, -0.05f), new Vector3(0.2f, 0.38f, 0.2f), Spike, new Vector3(0f, 0f, -30f));
        foreach (var (name, x) in Sides("Arm"))
        {
            var arm = Joint(name, body, new Vector3(0.82f * x, 0.95f, 0f));
            Mesh(arm, PrimitiveMesh.Capsule, new Vector3(0.05f * x, -0.42f, 0.05f), new Vector3(0.4f, 0.95f, 0.4f), Red, new Vector3(0f, 0f, 6f * x));
            Mesh(arm, PrimitiveMesh.Sphere, new Vector3(0.1f * x, -0.92f, 0.1f), new Vector3(0.5f), DarkRed);
            // The side's sign flips the angle, so the spike points away from the body on both
            // arms.
            Mesh(arm, PrimitiveMesh.Cone, new Vector3(0.25f * x, -0.5f, 0f), new Vector3(0.12f, 0.3f, 0.12f), Spike, new Vector3(0f, 0f, -80f * x));
        }
        var head = Joint("Head", body, new Vector3(0f, 1.18f, 0.18f));
        Mesh(head, PrimitiveMesh.Cube, new Vector3(0f, 0.14f, 0.08f), new Vector3(0.78f, 0.56f, 0.66f), Red);
        Pair(head, PrimitiveMesh.Cone, new Vector3(0.38f, 0.46f, 0f), new Vector3(0.18f, 0.5f, 0.18f), Ivory, new Vector3(0f, 0f, -34f));
        Mesh(head, PrimitiveMesh.Cube, new Vector3(0f, 0.32f, 0.42f), new Vector3(0.66f, 0.1f, 0.1f), DarkRed);
        // Unlit, so the eyes glow in any light.
        var (eye, otherEye) = Pair(head, PrimitiveMesh.Sphere, new Vector3(0.18f, 0.22f, 0.42f), new Vector3(0.14f), new Color(1f, 0.95f, 0.3f));
        eye.unlit = otherEye.unlit = true;
        Teeth(head, new Vector3(0f, -0.14f, 0.4f), 0.5f, 5, 0.08f, down: true);
        var jaw = Joint("Jaw", head, new Vector3(0f, -0.1f, 0.16f));
        Mesh(jaw, PrimitiveMesh.Cube, new Vector3(0f, -0.1f, 0.2f), new Vector3(0.76f, 0.22f, 0.54f), DarkRed);
        Pair(jaw, PrimitiveMesh.Cone, new Vector3(0.26f, 0.1f, 0.4f), new Vector3(0.11f, 0.3f, 0.11f), Ivory);
        Colliders(skin, radius: 0.72f, height: 2.1f, reach: 0.55f);
        Animate(skin, Controller("Big form", ClipKind.Walk, ClipKind.Run));
        root.LocalScale = new Vector3(BigScale);
        return skin;
    }

    /// <summary>
    /// Base layer: idle → walk → run as "Speed" rises, a roar while "Roar", a looping chomp while "LoopAttack"
    /// (which wins over the roar). "Upper Body" (weight 0 until a bite): a one-shot chomp on "Attack".
    /// </summary>
    public static AnimatorController Controller(string name, ClipKind walk, ClipKind run)
    {
        // Transitions name their target by text, and some do so before that state is added ("Idle"
        // names "Walk"), so a misspelt target is not caught by the compiler.
        var controller = new AnimatorController { Name = name }
            .AddFloat(SPEED).AddTrigger(ATTACK).AddBool(ROAR).AddBool(LOOP_ATTACK);
        var layer = controller.AddLayer("Base");
        const float fade = 0.15f;
        // Both comparisons at 0.1 are strict, so a speed of exactly 0.1 keeps the current state;
        // the same holds at 0.6 between walk and run.
        layer.AddState("Idle", 1.6f, loop: true, new ProceduralClip(ClipKind.IdleBreathing))
            .AddTransition("Walk").When(SPEED, AnimatorConditionMode.Greater, 0.1f).WithDuration(fade);
        // A bounce fits two cycles into the state's length, so Little's 0.8 walk hops every 0.4; a
        // stepping clip keeps one cycle. The state is held in a variable because two transitions
        // leave it.
        var walkState = layer.AddState("Walk", 0.8f, loop: true, new ProceduralClip(walk) { cycles = walk == ClipKind.Bounce ? 2f : 1f });
        walkState.AddTransition("Idle").When(SPEED, AnimatorConditionMode.Less, 0.1f).WithDuration(fade);
        walkState.AddTransition("Run").When(SPEED, AnimatorConditionMode.Greater, 0.6f).WithDuration(fade);
        // Run leads back to Walk alone, so a sudden stop passes through Walk on its way to Idle.
        layer.AddState("Run", 0.55f, loop: true, new ProceduralClip(run) { cycles = run == ClipKind.Bounce ? 2f : 1f })
            .AddTransition("Walk").When(SPEED, AnimatorConditionMode.Less, 0.6f).WithDuration(fade);
        // Ending the roar goes to Idle whatever the speed; a moving monster then continues to Walk
        // by Idle's own transition.
        layer.AddState("Roar", 1f, loop: true, new ProceduralClip(ClipKind.Roar))
            .AddTransition("Idle").When(ROAR, AnimatorConditionMode.IfNot).WithDuration(fade);
        layer.AddState("LoopAttack", ATTACK_LENGTH, loop: true, new ProceduralClip(ClipKind.Chomp))
            .AddTransition("Idle").When(LOOP_ATTACK, AnimatorConditionMode.IfNot).WithDuration(fade);
        // Reachable from any state, the roar included, which is how the chomp interrupts it.
        layer.AddAnyStateTransition("LoopAttack").When(LOOP_ATTACK, AnimatorConditionMode.If).WithDuration(0.1f);
        // The second condition keeps the two any-state transitions from matching together. Without
        // it, Roar and LoopAttack both being on would let the states pull against each other. Once
        // the chomp ends with Roar still on, this one matches again.
        layer.AddAnyStateTransition("Roar").When(ROAR, AnimatorConditionMode.If).When(LOOP_ATTACK, AnimatorConditionMode.IfNot).WithDuration(fade);

        var upper = controller.AddLayer(UPPER_BODY, defaultWeight: 0f);
        // A state without a clip, where the layer rests between bites.
        upper.AddState("Empty", 1f, loop: true);
        // No condition here: exit time 1 means the bite plays through its whole length once and
        // then returns to "Empty".
        upper.AddState(ATTACK, ATTACK_LENGTH, loop: false, new ProceduralClip(ClipKind.Chomp))
            .AddTransition("Empty").WithExitTime(1f);
        var bite = upper.AddAnyStateTransition(ATTACK).When(ATTACK, AnimatorConditionMode.If);
        // Lets a new trigger restart the bite while one is still playing, so quick successive
        // bites each show.
        bite.canTransitionToSelf = true;
        return controller;
    }

    /// <summary>A row of small cones across the mouth, pointing down from the upper lip or up from the jaw.</summary>
    private static void Teeth(Transform parent, Vector3 centre, float width, int count, float size, bool down)
    {
        for (int i = 0; i < count; i++)
        {
            // Spreads the cones evenly from edge to edge: width 0.5 with 4 teeth gives about
            // -0.25, -0.083, 0.083 and 0.25. A single tooth is centred separately, since count - 1
            // would be zero and the division would yield NaN.
            float x = count == 1 ? 0f : -width * 0.5f + width * i / (count - 1);
            Mesh(parent, PrimitiveMesh.Cone, centre + new Vector3(x, 0f, 0f), new Vector3(size, size * 1.5f, size), White, new Vector3(down ? 180f : 0f, 0f, 0f));
        }
    }
}
