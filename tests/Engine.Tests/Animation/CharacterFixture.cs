/*
 * Supplies the animation tests with a seven-part character and a controller to run it. Build makes
 * the object tree through Part, attaches an Animator and assigns the controller; Bone then finds a
 * part again by name through FindDeep. Parts, states and parameters are tied together by plain
 * strings, so a rename here must be repeated in the tests that use the name.
 */
using System.Numerics;
using Vantric.Engine.Animation;

namespace Vantric.Engine.Tests.Animation;

/// <summary>A character of named parts under an animator, and a controller shaped like the game's form skins.</summary>
internal static class CharacterFixture
{
    /// <summary>
    /// Must match the names given in Build, since the pose snapshots look up each entry as a bone.
    /// </summary>
    public static readonly string[] PartNames = ["Body", "Head", "Jaw", "ArmL", "ArmR", "LegL", "LegR"];

    public static Animator Build(AnimatorController controller, Transform? parent = null)
    {
        var root = parent == null ? new SceneObject("Character") : new SceneObject("Character", parent);
        // Positions are relative to the parent. The legs hang from the root and not the body, so a
        // moving body does not carry them along.
        var body = Part("Body", root.Transform, new Vector3(0, 1, 0));
        var head = Part("Head", body, new Vector3(0, 0.8f, 0));
        Part("Jaw", head, new Vector3(0, -0.2f, 0.3f));
        Part("ArmL", body, new Vector3(-0.6f, 0.3f, 0));
        Part("ArmR", body, new Vector3(0.6f, 0.3f, 0));
        Part("LegL", root.Transform, new Vector3(-0.3f, 0.5f, 0));
        Part("LegR", root.Transform, new Vector3(0.3f, 0.5f, 0));
        var animator = root.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    /// <summary>
    /// The null check is suppressed, so a misspelt name comes back as null and fails only where the
    /// caller uses it.
    /// </summary>
    public static Transform Bone(Animator animator, string name) => FindDeep(animator.Transform, name)!;

    /// <summary>Base layer: Idle ⇄ Walk on "Speed", any state → Roar while "Roar", any state → Death on "Die".
    /// "Upper Body" layer (weight 0): Empty → Attack on "Attack", back on exit time.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController { Name = "Form" }
            .AddFloat("Speed").AddInt("Combo").AddBool("Roar").AddTrigger("Attack").AddTrigger("Die");
        var base_ = c.AddLayer("Base");
        // Both comparisons with 0.1 are strict, so a Speed of exactly 0.1 keeps whichever of Idle
        // and Walk is current.
        base_.AddState("Idle", 1f, loop: true, new ProceduralClip(ClipKind.IdleBreathing))
            .AddTransition("Walk").When("Speed", AnimatorConditionMode.Greater, 0.1f);
        base_.AddState("Walk", 1f, loop: true, new ProceduralClip(ClipKind.Walk))
            .AddTransition("Idle").When("Speed", AnimatorConditionMode.Less, 0.1f);
        base_.AddState("Roar", 1f, loop: true, new ProceduralClip(ClipKind.Roar))
            .AddTransition("Idle").When("Roar", AnimatorConditionMode.IfNot);
        // Death has no transition of its own; only an any-state one can leave it.
        base_.AddState("Death", 2f, loop: false, new ProceduralClip(ClipKind.Death));
        base_.AddAnyStateTransition("Roar").When("Roar", AnimatorConditionMode.If);
        base_.AddAnyStateTransition("Death").When("Die", AnimatorConditionMode.If);

        var upper = c.AddLayer("Upper Body", defaultWeight: 0f);
        // Has no clip, so the layer has nothing to pose while it waits here.
        upper.AddState("Empty", 1f, loop: true);
        // Exit time 1 means one full play, 0.5 s for this state.
        upper.AddState("Attack", 0.5f, loop: false, new ProceduralClip(ClipKind.Chomp))
            .AddTransition("Empty").WithExitTime(1f);
        // Index 0 is Empty only because it was added first, so adding a state before it would move
        // this transition.
        upper.states[0].AddTransition("Attack").When("Attack", AnimatorConditionMode.If);
        return c;
    }

    private static Transform Part(string name, Transform parent, Vector3 position)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.AddComponent<MeshRenderer>().mesh = PrimitiveMesh.Cube;
        return part.Transform;
    }

    /// <summary>
    /// Searches depth first and returns the first match. The starting transform itself is not
    /// tested, only its descendants.
    /// </summary>
    private static Transform? FindDeep(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.Name == name) return child;
            var found = FindDeep(child, name);
            if (found != null) return found;
        }
        return null;
    }
}
