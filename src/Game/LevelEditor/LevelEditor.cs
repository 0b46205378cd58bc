using System.Numerics;
using Vantric.Engine;
using Game.Content.Levels;

namespace Game.LevelEditor;

/// <summary>
/// The level editor's document: the design being edited, its file, the selection, and undo and redo. Every edit
/// keeps a copy of the design from before it, so undo gives back exactly what was there (a drag is one edit).
/// Saving writes the file atomically and only a level that passes <see cref="LevelRules"/>; otherwise
/// <see cref="Status"/> says why. The window's editor screen drives it with the mouse; tests drive it directly.
/// </summary>
public sealed partial class LevelEditor
{
    private const int MaxUndo = 200;
    /// <summary>Places and drags land on this grid, in metres, so a file keeps short numbers.</summary>
    public const float Snap = 0.1f;
    private readonly List<LevelDesign> _undo = new();
    private readonly List<LevelDesign> _redo = new();
    private LevelProblem? _problem;

    /// <summary>The level file the editor saves to.</summary>
    public string FilePath { get; }
    public LevelDesign Design { get; private set; }
    /// <summary>Index in the design's content of the selected piece, or -1.</summary>
    public int Selected { get; private set; } = -1;
    public LevelItem? Selection => Selected >= 0 && Selected < Design.Items.Count ? Design.Items[Selected] : null;
    /// <summary>Grows with every change to the design, so a view knows when to build the level again.</summary>
    public int Version { get; private set; }
    /// <summary>Why the level could not be played (and so cannot be saved), or null.</summary>
    public LevelProblem? Problem => _problem;
    /// <summary>What happened last, in a line for the panel: saved, refused and why, undone…</summary>
    public string Status { get; private set; } = "";
    /// <summary>Changes not yet saved.</summary>
    public bool IsDirty { get; private set; }
    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    private LevelEditor(string path, LevelDesign design, string status)
    {
        FilePath = path;
        Design = design;
        Status = status;
        Changed();
        IsDirty = false;
    }

    /// <summary>The level in <paramref name="path"/>, or a new one to be saved there when no file is there yet.</summary>
    public static LevelEditor Open(string path)
    {
        if (!File.Exists(path)) return new LevelEditor(path, Starter(Path.GetFileNameWithoutExtension(path)), $"New level: {Path.GetFileName(path)}");
        return new LevelEditor(path, LevelFile.Load(path, check: false), $"Opened {Path.GetFileName(path)}");
    }

    /// <summary>Adds a piece of <paramref name="kind"/> at <paramref name="at"/> and selects it.</summary>
    public LevelItem Place(LevelKind kind, Vector2 at)
    {
        Edit();
        var item = new LevelItem(kind, Clamp(at));
        if (kind.HasPath) item.SetPath([item.At, Clamp(item.At + new Vector2(0, 3f))]);
        // Doors unlock in content order: a new door goes where its place along the way puts it among the others.
        Design.Items.Insert(kind == LevelKinds.CrossWall ? DoorSlot(at.Y) : Design.Items.Count, item);
        Selected = Design.Items.IndexOf(item);
        Changed($"Placed {kind.WithArticle} at ({LevelFile.Number(item.At.X)}, {LevelFile.Number(item.At.Y)})");
        return item;
    }

    public void Select(int index)
    {
        Selected = index >= 0 && index < Design.Items.Count ? index : -1;
        Status = Selection is { } item ? $"Selected {Describe(Selected)}" : "";
    }

    /// <summary>Starts a drag of the selection: the whole drag is one edit to undo.</summary>
    public void BeginDrag()
    {
        if (Selection != null) Edit();
    }

    /// <summary>Moves the selection to <paramref name="at"/> during a drag (its path goes with it).</summary>
    public void DragTo(Vector2 at)
    {
        if (Selection is not { } item) return;
        item.MoveTo(Clamp(at));
        Changed(null);
    }

    /// <summary>Moves waypoint <paramref name="waypoint"/> of the selected enemy during a drag.</summary>
    public void DragWaypoint(int waypoint, Vector2 at)
    {
        if (Selection is not { } item || waypoint < 0 || waypoint >= item.Path.Count) return;
        item.MoveWaypoint(waypoint, Clamp(at));
        Changed(null);
    }

    /// <summary>A move as one edit: what a short drag does.</summary>
    public void Move(Vector2 at)
    {
        BeginDrag();
        DragTo(at);
        Status = Selection != null ? $"Moved {Describe(Selected)}" : Status;
    }

    /// <summary>Turns the selection by <paramref name="degrees"/> about the vertical axis, within -180 to 180.</summary>
    public void Turn(float degrees)
    {
        if (Selection is not { } item) return;
        if (!item.Kind.Turns) { Status = $"{Capital(item.Kind.WithArticle)} spans the level and does not turn"; return; }
        Edit();
        float yaw = item.Yaw + degrees;
        item.Yaw = yaw > 180f ? yaw - 360f : yaw < -180f ? yaw + 360f : yaw;
        Changed($"Turned {Describe(Selected)} to {LevelFile.Number(item.Yaw)}°");
    }

    public void Delete()
    {
        if (Selection is not { } item) return;
        Edit();
        Design.Items.RemoveAt(Selected);
        Selected = -1;
        Changed($"Deleted {item.Kind.WithArticle}");
    }

    /// <summary>Adds a waypoint at the end of the selected enemy's path.</summary>
    public void AddWaypoint(Vector2 at)
    {
        if (Selection is not { Kind.HasPath: true } item) return;
        Edit();
        item.Path.Add(Clamp(at));
        Changed($"Added waypoint {item.Path.Count} to {Describe(Selected)}");
    }

    /// <summary>Removes a waypoint of the selected enemy; the first and last one stay.</summary>
    public void RemoveWaypoint(int waypoint)
    {
        if (Selection is not { Kind.HasPath: true } item || item.Path.Count <= 1 || waypoint < 0 || waypoint >= item.Path.Count) return;
        Edit();
        var points = new List<Vector2>(item.Path);
        points.RemoveAt(waypoint);
        item.SetPath(points);
        Changed($"Removed waypoint {waypoint + 1} of {Describe(Selected)}");
    }

    public void Undo()
    {
        if (_undo.Count == 0) { Status = "Nothing to undo"; return; }
        _redo.Add(Design);
        Design = _undo[^1];
        _undo.RemoveAt(_undo.Count - 1);
        KeepSelection();
        Changed("Undone");
    }

    public void Redo()
    {
        if (_redo.Count == 0) { Status = "Nothing to redo"; return; }
        _undo.Add(Design);
        Design = _redo[^1];
        _redo.RemoveAt(_redo.Count - 1);
        KeepSelection();
        Changed("Redone");
    }

    /// <summary>Writes the level to its file (a temporary file renamed over it) when the check passes; false, and why in <see cref="Status"/>, when not.</summary>
    public bool Save()
    {
        if (_problem is { } problem)
        {
            Status = $"Not saved: {problem}";
            return false;
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, LevelFile.Write(Design));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Status = $"Not saved: {error.Message}";
            return false;
        }
        IsDirty = false;
        Status = $"Saved {Path.GetFileName(FilePath)}";
        return true;
    }

    /// <summary>Reads the file again, throwing away what was not saved (undo brings it back).</summary>
    public void Reload()
    {
        LevelDesign read;
        try
        {
            read = LevelFile.Load(FilePath, check: false);
        }
        catch (LevelFileException refused)
        {
            Status = $"Not reloaded: {refused.Message}";
            return;
        }
        Edit();
        Design = read;
        KeepSelection();
        Changed($"Reloaded {Path.GetFileName(FilePath)}");
        IsDirty = false;
    }

    /// <summary>A short name of a piece for the panel: its kind and its number in the content.</summary>
    public string Describe(int index) => index >= 0 && index < Design.Items.Count ? $"{Design.Items[index].Kind.Name} #{index}" : "nothing";

    private void Edit()
    {
        _undo.Add(Design.Clone());
        if (_undo.Count > MaxUndo) _undo.RemoveAt(0);
        _redo.Clear();
    }

    private void Changed(string? status = null)
    {
        Version++;
        IsDirty = true;
        _problem = LevelRules.FirstProblem(Design);
        if (status != null) Status = status;
    }

    private void KeepSelection()
    {
        if (Selected >= Design.Items.Count) Selected = -1;
    }

    private int DoorSlot(float z)
    {
        for (int i = 0; i < Design.Items.Count; i++)
            if (Design.Items[i].Kind == LevelKinds.CrossWall && Design.Items[i].At.Y > z) return i;
        return Design.Items.Count;
    }

    /// <summary>Snapped to a grid of <see cref="Snap"/> metres, and kept on the floor.</summary>
    private static Vector2 Clamp(Vector2 at) =>
        new(Math.Clamp(Snapped(at.X), -LevelKit.HalfWidth, LevelKit.HalfWidth), Math.Clamp(Snapped(at.Y), LevelKit.StartZ, LevelKit.EndZ));

    private static float Snapped(float value) => MathF.Round(value / Snap) * Snap is var snapped && snapped == 0f ? 0f : snapped;

    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
