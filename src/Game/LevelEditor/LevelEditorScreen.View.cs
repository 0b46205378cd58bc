using System.Numerics;
using Vantric.Engine;
using Game.Content.Levels;
using static Game.Content.Characters.ModelParts;

namespace Game.LevelEditor;

// The view: the camera over the level beside the panel, the level built again after each change, and the marks
// drawn over it (every enemy's path, the selected enemy's waypoint handles, a disc under the selection).
public sealed partial class LevelEditorScreen
{
    /// <summary>Half the width the view shows across the level, in metres: the floor, its walls and a little ground.</summary>
    private const float HalfWidthShown = 12.5f;
    private static readonly Color PathColor = new(1f, 1f, 1f), SelectedPath = new(1f, 0.6f, 0.1f), SelectionColor = new(1f, 0.9f, 0.2f);

    [NonSerializedData] private int _builtVersion = -1;
    [NonSerializedData] private SceneObject? _preview, _marks;

    /// <summary>Straight above the level, high enough that its width fills the part of the window left of the panel.</summary>
    private void PlaceCamera()
    {
        float width = World.Screen.Width, height = World.Screen.Height;
        float share = Math.Clamp(panel!.RectTransform.WorldRect.Width / width, 0f, 0.8f);
        float halfWidth = HalfWidthShown / (1f - share);
        float tan = MathF.Tan(view!.fieldOfView * MathF.PI / 360f);
        float above = halfWidth / (tan * width / height);
        view.Transform.LocalPosition = new Vector3(share * halfWidth, above, session!.ViewZ);
    }

    private void Rebuild()
    {
        _builtVersion = Editor.Version;
        _preview?.Destroy();
        _marks?.Destroy();
        var level = LevelBuilder.Build(Editor.Design, session!.Blood);
        _preview = SceneObject.Instantiate(level.LevelRef!.SceneObject);
        _preview.Name = "Level Preview";
        view!.backgroundColor = Editor.Design.Theme.Outside;
        _marks = new SceneObject("Editor Marks");
        for (int i = 0; i < Editor.Design.Items.Count; i++)
            if (Editor.Design.Items[i].Kind.HasPath) PathMarks(Editor.Design.Items[i], i == Editor.Selected);
        if (Editor.Selection is { } selected) SelectionMark(selected);
    }

    private void PathMarks(LevelItem enemy, bool selected)
    {
        var color = selected ? SelectedPath : PathColor;
        float handle = selected ? 0.9f : 0.45f;
        for (int i = 0; i < enemy.Path.Count; i++)
        {
            Mark(PrimitiveMesh.Sphere, Ground(enemy.Path[i], 2.6f), new Vector3(handle), color);
            if (enemy.Path.Count < 2) continue;
            var from = enemy.Path[i];
            var to = enemy.Path[(i + 1) % enemy.Path.Count];
            var along = to - from;
            if (along.LengthSquared() < 1e-4f) continue;
            var segment = Mark(PrimitiveMesh.Cube, Ground((from + to) / 2f, 2.5f), new Vector3(0.15f, 0.05f, along.Length()), color);
            segment.Transform.LocalRotation = Euler.ToQuaternion(0, MathF.Atan2(along.X, along.Y) * 180f / MathF.PI, 0);
        }
    }

    private void SelectionMark(LevelItem item)
    {
        float reach = item.Kind == LevelKinds.CrossWall ? item.Number("width") / 2f : item.Kind == LevelKinds.Patch || item.Kind == LevelKinds.Wall
            ? MathF.Max(item.Size2("size").X, item.Size2("size").Y) / 2f : item.Kind.Reach(item);
        Mark(PrimitiveMesh.Cylinder, Ground(item.At, 0.04f), new Vector3(reach * 2f + 0.8f, 0.04f, reach * 2f + 0.8f), SelectionColor);
        Mark(PrimitiveMesh.Cone, Ground(item.At, 9f), new Vector3(1.2f, 1.6f, 1.2f), SelectionColor, new Vector3(180f, 0, 0));
    }

    private MeshRenderer Mark(PrimitiveMesh mesh, Vector3 at, Vector3 scale, Color color, Vector3 euler = default)
    {
        var mark = Mesh(_marks!.Transform, "Mark", mesh, at, scale, color, euler);
        mark.unlit = true;
        return mark;
    }

    private static Vector3 Ground(Vector2 at, float height) => new(at.X, height, at.Y);
}
