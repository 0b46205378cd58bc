using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;
using Vantric.Engine.Physics;

namespace Game.Content.Characters;

/// <summary>
/// The prey's look and body: a round little critter with a head, eyes, arms and feet, a sphere body on the
/// enemies layer, and an animator that idles, walks on "Walking" and runs on "Running".
/// </summary>
public static class EnemyModel
{
    public const float Radius = 0.5f;

    private static readonly AnimatorController s_controller = CreateController();

    public static AnimatorController Controller => s_controller;

    /// <summary>A rotation-locked dynamic body with its model; the caller sets the designer fields of the returned enemy.</summary>
    public static Enemy Build(Transform parent, string name, Color skin)
    {
        var root = new SceneObject(name, parent) { Layer = Layers.Enemies };
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 1f;
        body.FreezeRotation = true;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = Radius;
        sphere.Center = new Vector3(0f, Radius, 0f);

        var dark = Color.Lerp(skin, Color.Black, 0.35f);
        var torso = ModelParts.Add(root.Transform, "Body", PrimitiveMesh.Sphere, new Vector3(0, 0.55f, 0), new Vector3(0.8f, 0.75f, 0.7f), skin);
        var head = ModelParts.Add(torso, "Head", PrimitiveMesh.Sphere, new Vector3(0, 0.62f, 0.05f), new Vector3(0.75f, 0.75f, 0.75f), skin);
        ModelParts.Add(head, "Eyes", PrimitiveMesh.Cube, new Vector3(0, 0.08f, 0.33f), new Vector3(0.55f, 0.2f, 0.1f), new Color(1f, 1f, 1f));
        ModelParts.Add(torso, "ArmL", PrimitiveMesh.Sphere, new Vector3(-0.45f, 0.05f, 0), new Vector3(0.22f, 0.4f, 0.22f), dark);
        ModelParts.Add(torso, "ArmR", PrimitiveMesh.Sphere, new Vector3(0.45f, 0.05f, 0), new Vector3(0.22f, 0.4f, 0.22f), dark);
        ModelParts.Add(root.Transform, "LegL", PrimitiveMesh.Cube, new Vector3(-0.2f, 0.12f, 0.05f), new Vector3(0.22f, 0.24f, 0.32f), dark);
        ModelParts.Add(root.Transform, "LegR", PrimitiveMesh.Cube, new Vector3(0.2f, 0.12f, 0.05f), new Vector3(0.22f, 0.24f, 0.32f), dark);

        root.AddComponent<Animator>().controller = s_controller;
        return root.AddComponent<Enemy>();
    }

    /// <summary>Idle ⇄ Walk on "Walking"; any state → Run while "Running", back to Idle when it clears.</summary>
    private static AnimatorController CreateController()
    {
        var c = new AnimatorController { Name = "Enemy" }.AddBool("Walking").AddBool("Running");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", 1.2f, loop: true, new ProceduralClip(ClipKind.IdleBreathing))
            .AddTransition("Walk").When("Walking", AnimatorConditionMode.If).WithDuration(0.1f);
        layer.AddState("Walk", 0.6f, loop: true, new ProceduralClip(ClipKind.Walk))
            .AddTransition("Idle").When("Walking", AnimatorConditionMode.IfNot).WithDuration(0.1f);
        layer.AddState("Run", 0.35f, loop: true, new ProceduralClip(ClipKind.Run) { cycles = 1f })
            .AddTransition("Idle").When("Running", AnimatorConditionMode.IfNot).WithDuration(0.1f);
        layer.AddAnyStateTransition("Run").When("Running", AnimatorConditionMode.If).WithDuration(0.1f);
        return c;
    }
}
