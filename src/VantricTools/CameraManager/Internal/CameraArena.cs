/*
 * Sets up what the showcase films, all of it under the root passed in. RenderingCamera makes the
 * viewing object, while Build lays out the solids through Solid, adds the runner and returns its
 * Transform. The showcase hands that Transform to ShowcaseCameras, so the runner and its Animator
 * must exist before the managed cameras are built.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;
using Vantric.Engine.Cameras;
using Vantric.Engine.Physics;

namespace VantricTools.CameraManager.Internal;

/// <summary>Builds the showcase's arena: ground, pillars that block sight lines, the runner and the rendering camera.</summary>
internal static class CameraArena
{
    public static readonly Color Ground = new(0.42f, 0.7f, 0.4f);
    public static readonly Color Stone = new(0.72f, 0.68f, 0.62f);
    public static readonly Color Runner = new(1f, 0.55f, 0.2f);

    /// <summary>The rendering camera with its brain and the camera manager, the first thing built so every managed camera finds the manager.</summary>
    public static CameraManager RenderingCamera(Transform root)
    {
        var main = new SceneObject("Main Camera", root);
        main.Transform.Position = new Vector3(0f, 6f, -14f);
        main.AddComponent<Camera>().backgroundColor = new Color(0.55f, 0.75f, 0.95f);
        main.AddComponent<CameraBrain>();
        // Added last because the manager's OnCreate looks for the Camera and the CameraBrain on
        // this same object.
        return main.AddComponent<CameraManager>();
    }

    public static Transform Build(Transform root)
    {
        Solid("Ground", root, PrimitiveMesh.Cube, new Vector3(0f, -0.25f, 0f), new Vector3(30f, 0.5f, 30f), Ground);
        for (int i = 0; i < 4; i++)
        {
            // Steps of 90° from 45° put the pillars at about (±4.24, ±4.24), on the diagonals
            // along which the clear-shot cameras look in.
            float angle = MathF.PI / 4f + i * MathF.PI / 2f;
            Solid($"Pillar {i + 1}", root, PrimitiveMesh.Cube, new Vector3(MathF.Cos(angle) * 6f, 1.5f, MathF.Sin(angle) * 6f), new Vector3(1.6f, 3f, 1.6f), Stone);
        }
        Solid("Wall", root, PrimitiveMesh.Cube, new Vector3(0f, 1.5f, 12f), new Vector3(10f, 3f, 0.8f), Stone);

        var runner = new SceneObject("Runner", root);
        // The height is half the scale of 1.5, and ArenaRunner keeps the same 0.75 when it moves
        // the object.
        runner.Transform.Position = new Vector3(0f, 0.75f, 0f);
        runner.Transform.LocalScale = new Vector3(1.5f);
        var body = runner.AddComponent<MeshRenderer>();
        (body.mesh, body.color) = (PrimitiveMesh.Sphere, Runner);
        runner.AddComponent<SphereCollider>();
        // ArenaRunner plays its states on this Animator, and the state-driven camera watches it.
        runner.AddComponent<Animator>().controller = ArenaRunner.Controller();
        runner.AddComponent<ArenaRunner>();
        return runner.Transform;
    }

    private static void Solid(string name, Transform root, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var solid = new SceneObject(name, root);
        solid.Transform.Position = position;
        solid.Transform.LocalScale = scale;
        var renderer = solid.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.color) = (mesh, color);
        solid.AddComponent<BoxCollider>();
    }
}
