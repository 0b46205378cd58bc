/*
 * Runs each editor frame in a fixed order: keys, pointer, camera, a rebuild if the design's
 * version differs from the one last built, then the panel and the status log. Edits from keys,
 * panel and mouse end in calls on the session's editor, and the version comparison is how OnFrame
 * learns of them. For the mouse, Down decides what a press means and leaves _drag, _waypoint and
 * _grab for Held, until release resets _drag. Session, view and panel must be set before the first
 * frame, where the panel's callbacks are wired.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using Game.Content.Levels;

namespace Game.LevelEditor;

/// <summary>
/// The editor in the window: reads the mouse and keys over the top-down view and turns them into the document's
/// edits (select, drag, place, turn, delete, undo, redo, save, play), keeps the view's camera over the part of the
/// level being edited, and builds the level again whenever the design changed. Each edit is logged as an
/// "[Editor]" line.
/// </summary>
public sealed partial class LevelEditorScreen : Behaviour
{
    /// <summary>
    /// DragThreshold is pointer travel in pixels and KeyScrollSpeed is distance per second: at 60
    /// frames a second a held key moves the view 0.5 each frame.
    /// </summary>
    private const float TurnStep = 15f, ScrollStep = 6f, KeyScrollSpeed = 30f, DragThreshold = 6f;

    [NonSerializedData] public LevelEditorSession? session;
    [NonSerializedData] public Camera? view;
    [NonSerializedData] public LevelEditorPanel? panel;
    [NonSerializedData] private LevelKind? _placing;
    [NonSerializedData] private Drag _drag;
    [NonSerializedData] private int _waypoint = -1;
    [NonSerializedData] private Vector2 _grab, _downAt;
    [NonSerializedData] private string _loggedStatus = "";

    /// <summary>
    /// Pending is a press that hit something but has not yet moved far enough to edit it.
    /// </summary>
    private enum Drag { None, Pending, Piece, Waypoint }

    private LevelEditor Editor => session!.Editor;

    protected override void OnFirstFrame()
    {
        if (session == null || view == null || panel == null) return;
        panel.onKind = Choose;
        panel.onValue = (name, text) => Editor.SetValue(name, text);
        panel.onButton = Press;
        // The session outlives this screen, so a status left from before a play is not logged
        // again.
        _loggedStatus = Editor.Status;
        PlaceCamera();
        Rebuild();
        panel.Show(Editor, _placing);
        World.Log.Info($"[Editor] Level editor ready: {Path.GetFileName(Editor.FilePath)}");
    }

    protected override void OnFrame()
    {
        if (session == null || view == null || panel == null) return;
        var input = World.Input;
        // While a text field is selected, letters and Delete belong to it, not to the shortcuts.
        if (World.Ui.Selected is not InputField) Keys(input);
        // Runs before PlaceCamera, so the pointer is projected through the camera position set
        // last frame, not this frame's scroll.
        Pointer(input);
        PlaceCamera();
        if (Editor.Version != _builtVersion) Rebuild();
        panel.Show(Editor, _placing);
        // An empty status is remembered but not logged, so the same message logs again once the
        // status has been cleared in between.
        if (Editor.Status != _loggedStatus && (_loggedStatus = Editor.Status).Length > 0) World.Log.Info($"[Editor] {_loggedStatus}");
    }

    private void Keys(Input input)
    {
        bool control = input.GetKey(Key.LeftControl);
        if (control && input.GetKeyDown(Key.Z)) Editor.Undo();
        else if (control && input.GetKeyDown(Key.Y)) Editor.Redo();
        else if (control && input.GetKeyDown(Key.S)) Editor.Save();
        else if (input.GetKeyDown(Key.Q)) Editor.Turn(-TurnStep);
        else if (input.GetKeyDown(Key.E)) Editor.Turn(TurnStep);
        else if (input.GetKeyDown(Key.Delete) || input.GetKeyDown(Key.Backspace)) Editor.Delete();
        else if (input.GetKeyDown(Key.Escape)) { _placing = null; Editor.Select(-1); }
        else if (input.GetKeyDown(EditorReturnKey.ReturnKey)) Press(LevelEditorPanel.Play);
        // Keeps Ctrl+S from also scrolling the view down through the S key.
        if (control) return;
        float scroll = input.ScrollDelta * ScrollStep;
        if (input.GetKey(Key.Up) || input.GetKey(Key.W) || input.GetKey(Key.PageUp)) scroll += KeyScrollSpeed * Time.UnscaledDeltaTime;
        if (input.GetKey(Key.Down) || input.GetKey(Key.S) || input.GetKey(Key.PageDown)) scroll -= KeyScrollSpeed * Time.UnscaledDeltaTime;
        session!.ViewZ = Math.Clamp(session.ViewZ + scroll, LevelKit.StartZ + 20f, LevelKit.EndZ - 20f);
    }

    private void Pointer(Input input)
    {
        var at = Floor(input.PointerPosition);
        // A press over the panel leaves _drag at None, so sliding from there onto the floor moves
        // nothing.
        if (input.PointerDown && !World.Ui.IsPointerOverUI()) Down(input, at);
        else if (input.PointerHeld && _drag != Drag.None) Held(input.PointerPosition, at);
        if (input.PointerUp) _drag = Drag.None;
    }

    private void Down(Input input, Vector2 at)
    {
        _downAt = input.PointerPosition;
        if (_placing is { } kind)
        {
            Editor.Place(kind, at);
            _placing = null;
            return;
        }
        // Without a selected enemy that has a path, a shift-press falls through and picks as
        // usual.
        if (input.GetKey(Key.LeftShift) && Editor.Selection is { Kind.HasPath: true })
        {
            Editor.AddWaypoint(at);
            return;
        }
        // Waypoints are tried before pieces, so a handle lying over a piece can still be grabbed.
        _waypoint = Editor.PickWaypoint(at);
        if (_waypoint >= 0) { _drag = Drag.Pending; return; }
        int picked = Editor.Pick(at);
        Editor.Select(picked);
        if (picked < 0) return;
        // Keeps the piece from jumping to the pointer: grabbed 0.5 right of its centre, it stays
        // 0.5 left of the pointer throughout the drag.
        _grab = at - Editor.Selection!.At;
        _drag = Drag.Pending;
    }

    /// <summary>A press becomes a drag once the pointer has moved a few pixels, so a click to select is no edit.</summary>
    private void Held(Vector2 pointer, Vector2 at)
    {
        if (_drag == Drag.Pending)
        {
            if (Vector2.Distance(pointer, _downAt) < DragThreshold) return;
            // Reached once per drag, because _drag leaves Pending here; moving back within the
            // threshold does not cancel it.
            Editor.BeginDrag();
            _drag = _waypoint >= 0 ? Drag.Waypoint : Drag.Piece;
        }
        if (_drag == Drag.Waypoint) Editor.DragWaypoint(_waypoint, at);
        else Editor.DragTo(at - _grab);
    }

    /// <summary>A palette button: the next click on the floor places one of its kind (pressed again: no more).</summary>
    private void Choose(LevelKind kind)
    {
        _placing = _placing == kind ? null : kind;
        if (_placing != null) World.Log.Info($"[Editor] Placing {kind.WithArticle}: click the floor");
    }

    /// <summary>
    /// Shared by the panel's buttons and the keyboard's play key; an unknown name does nothing.
    /// </summary>
    private void Press(string button)
    {
        switch (button)
        {
            case LevelEditorPanel.Undo: Editor.Undo(); break;
            case LevelEditorPanel.Redo: Editor.Redo(); break;
            case LevelEditorPanel.Delete: Editor.Delete(); break;
            case LevelEditorPanel.TurnLeft: Editor.Turn(-TurnStep); break;
            case LevelEditorPanel.TurnRight: Editor.Turn(TurnStep); break;
            case LevelEditorPanel.Reload: Editor.Reload(); break;
            case LevelEditorPanel.Save: Editor.Save(); break;
            case LevelEditorPanel.Play: session!.Play(World); break;
        }
    }

    private Vector2 Floor(Vector2 pointer) =>
        LevelEditorScene.FloorPoint(view!, pointer, new Vector2(World.Screen.Width, World.Screen.Height));
}
