/*
 * Builds a demo scene in one pass and leaves the moving parts to the components it attaches. Build
 * makes sure the singletons are up, places camera and ground, then creates three text lines and
 * hands one to each demo: index 0 to the traffic light, 1 to the fountain, 2 to the store. The
 * first two keep their label for later use, while the store demo finishes inside Build and only
 * its result text is shown.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Core.DesignPatterns;
using VantricTools.Core.Internal;

namespace VantricTools.Core;

/// <summary>
/// The <c>--showcase core</c> screen: a state machine of lamps cycling, an enumeration machine spinning a cube,
/// a fountain of pooled balls reused as they come back, and a saveable store counting the visits, saved and
/// read back at once. Each reports what it does as "[core]" log lines.
/// </summary>
public sealed class CoreShowcase : Showcase
{
    public override string Name => "core";
    public override string Summary => "state machines cycling, pooled objects reused, a store saved and read back";

    public override void Build(World world)
    {
        // Boots the singletons only when no state machine updater exists yet, so a world that
        // already has one is not booted a second time. This comes before any machine is added.
        if (StateMachineUpdater.Instance == null) SingletonBoot.Run(world);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 4.5f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        camera.backgroundColor = new Color(0.16f, 0.14f, 0.3f);
        Mesh("Ground", PrimitiveMesh.Plane, Vector3.Zero, new Vector3(14, 1, 14), new Color(0.3f, 0.32f, 0.5f));

        // The labels must exist before the builders below, which store them in their components.
        var labels = Labels();
        BuildTrafficLight(labels[0]);
        Mesh("Spinner", PrimitiveMesh.Cube, new Vector3(2.3f, 0.7f, 1f), new Vector3(1.1f), new Color(0.55f, 0.45f, 0.95f)).SceneObject.AddComponent<Spinner>();
        BuildFountain(labels[1]);
        labels[2].Content = VisitAndReadBack(world);
    }

    private static void BuildTrafficLight(Text label)
    {
        var post = Mesh("Traffic Light", PrimitiveMesh.Cylinder, new Vector3(-2.3f, 1.2f, 1f), new Vector3(0.3f, 2.4f, 0.3f), new Color(0.2f, 0.2f, 0.25f)).SceneObject;
        // The post stays inactive while its states, lamp and label are attached, so the machine
        // does not become active with those references still null.
        post.SetActive(false);
        post.AddComponent<GoLamp>();
        post.AddComponent<SlowLamp>();
        post.AddComponent<StopLamp>();
        var machine = post.AddComponent<TrafficLight>();
        machine.lamp = Mesh("Lamp", PrimitiveMesh.Sphere, new Vector3(-2.3f, 2.9f, 1f), new Vector3(1.1f), Color.White);
        machine.label = label;
        post.SetActive(true);
    }

    private static void BuildFountain(Text label)
    {
        var template = SceneObject.CreateTemplate("Ball");
        template.Transform.LocalScale = new Vector3(0.35f);
        template.AddComponent<MeshRenderer>().mesh = PrimitiveMesh.Sphere;
        var fountain = new SceneObject("Fountain");
        // Inactive for the same reason as the post: template and label are set before the fountain
        // goes live.
        fountain.SetActive(false);
        fountain.Transform.Position = new Vector3(0f, 0.3f, 0f);
        var thrower = fountain.AddComponent<Fountain>();
        thrower.template = template.AddComponent<Ball>();
        thrower.label = label;
        fountain.SetActive(true);
    }

    /// <summary>Counts this visit in the store, saves it, and reads the file back into a second store.</summary>
    private static string VisitAndReadBack(World world)
    {
        var store = new ShowcaseVisits();
        store.Initialize();
        store.Counter.visits++;
        bool saved = store.Save();
        // A second instance shares no counter with the first, so the number it reports comes from
        // its own Initialize and not from the increment above. If the save failed, the line says
        // so and still shows what was read.
        var reread = new ShowcaseVisits();
        reread.Initialize();
        var line = $"Store: {(saved ? "saved" : "could not save")} {ShowcaseVisits.SAVE_NAME}.save, read back {reread.Counter.visits} visit(s)";
        world.Log.Info("[core] " + line.ToLowerInvariant());
        return line;
    }

    private static Text[] Labels()
    {
        var canvas = UiFactory.CreateCanvas("Core Showcase");
        var title = UiFactory.CreateText("Title", canvas.Transform, "CORE FRAMEWORK", 72, new Color(1f, 0.84f, 0.25f));
        title.Bold = true;
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(1000, 100));
        var labels = new Text[3];
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i] = UiFactory.CreateText("Line " + i, canvas.Transform, "", 40, Color.White);
            // Lines stack downwards from the bottom anchor: i = 0, 1, 2 gives y = 320, 240, 160.
            UiFactory.Place(labels[i].RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 320 - i * 80), new Vector2(1000, 70));
        }
        labels[1].Content = "Pool: warming up";
        return labels;
    }

    /// <summary>
    /// Returns the renderer, so callers can keep it as a reference or go through its SceneObject to
    /// add components.
    /// </summary>
    private static MeshRenderer Mesh(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color colour)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.Position = position;
        sceneObject.Transform.LocalScale = scale;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.color = colour;
        return renderer;
    }
}
