using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game.LevelEditor;

/// <summary>The editor's scene: a camera looking straight down on the level, the sun without fog, the side panel and the screen that ties them.</summary>
public static class LevelEditorScene
{
    public const float FieldOfView = 40f;

    public static void Build(Scene scene, LevelEditorSession session)
    {
        var look = scene.World.RenderSettings;
        look.Fog = false;
        look.AmbientColor = new Color(0.55f, 0.55f, 0.6f);
        look.SunColor = new Color(1f, 0.96f, 0.9f);

        var root = new SceneObject("Level Editor");
        root.SetActive(false);
        var camera = new SceneObject("Editor Camera", root.Transform).AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.farClip = 400f;
        camera.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        camera.backgroundColor = session.Editor.Design.Theme.Outside;

        var canvas = UiFactory.CreateCanvas("Editor Canvas", sortingOrder: 10);
        var panel = LevelEditorPanel.Build(canvas.Transform, session.Editor);

        var screen = root.AddComponent<LevelEditorScreen>();
        screen.session = session;
        screen.view = camera;
        screen.panel = panel;
        root.SetActive(true);
    }

    /// <summary>Where the pointer at <paramref name="screen"/> (pixels from the bottom left) meets the floor, through <paramref name="camera"/>.</summary>
    public static Vector2 FloorPoint(Camera camera, Vector2 screen, Vector2 screenSize)
    {
        float tan = MathF.Tan(camera.fieldOfView * MathF.PI / 360f), aspect = screenSize.X / screenSize.Y;
        var ndc = screen / screenSize * 2f - Vector2.One;
        var direction = Vector3.Transform(new Vector3(ndc.X * tan * aspect, ndc.Y * tan, 1f), camera.Transform.Rotation);
        var eye = camera.Transform.Position;
        float along = direction.Y < -1e-4f ? -eye.Y / direction.Y : 0f;
        var hit = eye + direction * along;
        return new Vector2(hit.X, hit.Z);
    }
}
