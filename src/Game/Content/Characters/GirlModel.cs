/*
 * Builds the girl as a tree of joints with primitive meshes hung on them, then gives her colliders
 * and an animator. The legs and body are separate children of the root, while the arms and head
 * belong to the body and follow it. Mesh positions are relative to their joint, so moving a joint
 * carries its whole limb along. Controller supplies the state machine, driven by a speed number
 * and an angry flag.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;
using static Game.Content.Characters.SkinParts;

namespace Game.Content.Characters;

/// <summary>
/// The girl the player is before play starts: a little figure in a pink dress with pigtails, who stamps her
/// feet when "Angry" is set, just before she turns into the first monster.
/// </summary>
public static class GirlModel
{
    /// <summary>
    /// Whatever drives the animator must use these two names, since the transitions below test the
    /// same parameters.
    /// </summary>
    public const string SPEED = "Speed";
    public const string ANGRY = "Angry";

    private static readonly Color Skin = new(1f, 0.8f, 0.66f);
    private static readonly Color Dress = new(0.96f, 0.42f, 0.62f);
    private static readonly Color DressTrim = new(1f, 0.85f, 0.9f);
    private static readonly Color Hair = new(0.35f, 0.2f, 0.12f);
    private static readonly Color Shoes = new(0.55f, 0.15f, 0.3f);

    public static SceneObject Build(Transform parent)
    {
        var girl = new SceneObject("Girl", parent);
        var root = girl.Transform;

        foreach (var (name, x) in Sides("Leg"))
        {
            // The hip sits at 0.55 and the shoe 0.52 below it, which brings the sole close to the
            // root's ground level. The body joint starts at the same height, so the dress meets
            // the legs.
            var leg = Joint(name, root, new Vector3(0.11f * x, 0.55f, 0f));
            Mesh(leg, PrimitiveMesh.Capsule, new Vector3(0f, -0.27f, 0f), new Vector3(0.12f, 0.52f, 0.12f), Skin);
            Mesh(leg, PrimitiveMesh.Cube, new Vector3(0f, -0.52f, 0.04f), new Vector3(0.14f, 0.07f, 0.22f), Shoes);
        }

        var body = Joint("Body", root, new Vector3(0f, 0.55f, 0f));
        Mesh(body, PrimitiveMesh.Cone, new Vector3(0f, 0.16f, 0f), new Vector3(0.62f, 0.5f, 0.62f), Dress);
        Mesh(body, PrimitiveMesh.Cylinder, new Vector3(0f, -0.07f, 0f), new Vector3(0.6f, 0.04f, 0.6f), DressTrim);
        Mesh(body, PrimitiveMesh.Capsule, new Vector3(0f, 0.45f, 0f), new Vector3(0.28f, 0.36f, 0.22f), Dress);

        foreach (var (name, side) in Sides("Arm"))
        {
            float x = 0.17f * side;
            var arm = Joint(name, body, new Vector3(x, 0.56f, 0f));
            // The side's sign is already in x, so the mesh shifts outwards on both arms (0.17 ×
            // 0.2 = 0.034); the 12 degree tilt needs the factor again to be mirrored.
            Mesh(arm, PrimitiveMesh.Capsule, new Vector3(x * 0.2f, -0.18f, 0f), new Vector3(0.09f, 0.38f, 0.09f), Skin, new Vector3(0f, 0f, 12f * side));
        }

        var head = Joint("Head", body, new Vector3(0f, 0.66f, 0f));
        Mesh(head, PrimitiveMesh.Sphere, new Vector3(0f, 0.19f, 0f), new Vector3(0.4f), Skin);
        // Slightly larger than the head but set 0.05 back, so hair covers the top and rear while
        // the face shows in front.
        Mesh(head, PrimitiveMesh.Sphere, new Vector3(0f, 0.25f, -0.05f), new Vector3(0.43f, 0.4f, 0.42f), Hair);
        Pair(head, PrimitiveMesh.Sphere, new Vector3(0.23f, 0.2f, -0.04f), new Vector3(0.16f), Hair);
        Pair(head, PrimitiveMesh.Sphere, new Vector3(0.18f, 0.25f, -0.02f), new Vector3(0.08f), Dress);
        Pair(head, PrimitiveMesh.Sphere, new Vector3(0.075f, 0.2f, 0.175f), new Vector3(0.065f), Ink);
        Pair(head, PrimitiveMesh.Sphere, new Vector3(0.11f, 0.13f, 0.16f), new Vector3(0.06f, 0.035f, 0.02f), new Color(1f, 0.55f, 0.6f));
        Mesh(head, PrimitiveMesh.Cube, new Vector3(0f, 0.1f, 0.19f), new Vector3(0.07f, 0.02f, 0.02f), MouthRed);

        Colliders(girl, radius: 0.3f, height: 1.5f, reach: 0.3f);
        Animate(girl, Controller());
        return girl;
    }

    /// <summary>Idle ⇄ walk by "Speed"; any state → an angry stamping hop while "Angry".</summary>
    public static AnimatorController Controller()
    {
        // Made anew on each call, so two girls do not share a controller.
        var controller = new AnimatorController { Name = "Girl" }.AddFloat(SPEED).AddBool(ANGRY);
        var layer = controller.AddLayer("Base");
        // Both directions use the same threshold: a speed of 0.2 starts the walk and 0.05 ends it,
        // while exactly 0.1 meets neither condition and keeps the current state.
        layer.AddState("Idle", 2f, loop: true, new ProceduralClip(ClipKind.IdleBreathing))
            .AddTransition("Walk").When(SPEED, AnimatorConditionMode.Greater, 0.1f).WithDuration(0.15f);
        layer.AddState("Walk", 0.8f, loop: true, new ProceduralClip(ClipKind.Walk))
            .AddTransition("Idle").When(SPEED, AnimatorConditionMode.Less, 0.1f).WithDuration(0.15f);
        // Loops until the flag is cleared, then goes to Idle even if she is moving; a speed above
        // 0.1 leads on from there to Walk.
        layer.AddState("Angry", 0.5f, loop: true, new ProceduralClip(ClipKind.Bounce) { height = 0.12f, angle = 60f, cycles = 2f })
            .AddTransition("Idle").When(ANGRY, AnimatorConditionMode.IfNot).WithDuration(0.2f);
        // Starting from any state lets the anger cut into a walk without passing through Idle.
        layer.AddAnyStateTransition("Angry").When(ANGRY, AnimatorConditionMode.If).WithDuration(0.1f);
        return controller;
    }
}
