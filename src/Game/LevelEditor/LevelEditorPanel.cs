/*
 * Builds the side panel's widgets once and then keeps them in step with the document. Build
 * creates the background and attaches the component, and Lay fills it from top to bottom with the
 * palette, a fixed set of value rows, the buttons and the message lines. Presses and finished
 * edits leave through three callbacks, and nothing here changes the document. Show is the way
 * back: it compares the editor with the last shown state and rewrites the value rows only when the
 * version or the selection differs.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using Game.Content.Levels;

namespace Game.LevelEditor;

/// <summary>
/// The editor's side panel, on the right of the view: the palette of kinds to place, the selection's values as
/// fields, the buttons (undo, redo, turn, delete, save, play) and the status line that says what happened or why
/// the level cannot be saved. It shows the document; the screen acts on what is pressed.
/// </summary>
public sealed class LevelEditorPanel : Behaviour
{
    /// <summary>The panel's width in the canvas's 1080 × 1920 reference units.</summary>
    public const float Width = 400f;
    public const int PaletteColumns = 3;
    public const float Margin = 16f, PaletteTop = 150f, PaletteButtonHeight = 60f, RowGap = 8f;
    /// <summary>
    /// Rows are made once and reused, so this caps how many names from ValueNames can appear; later
    /// ones get no row.
    /// </summary>
    private const int MaxRows = 8;
    private static readonly Color Back = new(0.1f, 0.12f, 0.16f, 0.88f), Field = new(0.22f, 0.25f, 0.32f),
        Kind = new(0.25f, 0.45f, 0.7f), Chosen = new(0.95f, 0.6f, 0.2f), Action = new(0.3f, 0.55f, 0.4f);

    /// <summary>
    /// The three callbacks are read at the moment of a press, so they can be assigned after Build;
    /// while one is null its presses do nothing.
    /// </summary>
    [NonSerializedData] public Action<LevelKind>? onKind;
    [NonSerializedData] public Action<string, string>? onValue;
    [NonSerializedData] public Action<string>? onButton;
    [NonSerializedData] private readonly List<(LevelKind Kind, Image Image)> _palette = new();
    [NonSerializedData] private readonly List<(Text Label, InputField Field)> _rows = new();
    /// <summary>
    /// Runs parallel to _rows: entry i is the value that row i edits at present, rewritten by Show
    /// when the selection changes.
    /// </summary>
    [NonSerializedData] private readonly List<string> _rowNames = new();
    [NonSerializedData] private Text _title = null!, _selection = null!, _status = null!, _problem = null!;
    /// <summary>
    /// The editor's Version is at least 1 once constructed and Selected is never below -1, so these
    /// starting values make the first Show fill the rows.
    /// </summary>
    [NonSerializedData] private int _shownVersion = -1, _shownSelection = -2;
    [NonSerializedData] private string _shownStatus = "";
    [NonSerializedData] private LevelProblem? _shownProblem;

    /// <summary>
    /// Each string is both the caption and the argument given to onButton, so rewording one also
    /// changes what the handler must compare with.
    /// </summary>
    public const string Undo = "UNDO", Redo = "REDO", TurnLeft = "TURN -15", TurnRight = "TURN +15", Delete = "DELETE", Save = "SAVE", Play = "PLAY", Reload = "RELOAD";
    private static readonly string[] Buttons = [Undo, Redo, Delete, TurnLeft, TurnRight, Reload, Save, Play];

    /// <summary>The centre of a palette button in reference units from the canvas's top-right corner (x to the left, y down), for scripts and tests.</summary>
    public static Vector2 PaletteButtonCentre(int index)
    {
        // With a cell of 368 / 3, about 122.67, index 4 is column 1, row 1: x = 400 - 16 - 184 =
        // 200 and y = 150 + 68 + 30 = 248. Column 0 has the largest x because x is measured from
        // the right.
        float cell = (Width - Margin * 2) / PaletteColumns;
        int column = index % PaletteColumns, row = index / PaletteColumns;
        return new Vector2(Width - Margin - cell * (column + 0.5f), PaletteTop + row * (PaletteButtonHeight + RowGap) + PaletteButtonHeight / 2f);
    }

    public static LevelEditorPanel Build(Transform canvas, LevelEditor editor)
    {
        var back = UiFactory.CreateImage("Editor Panel", canvas, null, Back);
        var rect = back.RectTransform;
        // Anchors and pivot at x = 1 hold the panel to the right edge; anchors from y 0 to 1
        // stretch it over the full height, hence the zero height in SizeDelta.
        rect.AnchorMin = new Vector2(1, 0);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(Width, 0);
        rect.AnchoredPosition = Vector2.Zero;
        var panel = back.AddComponent<LevelEditorPanel>();
        panel.Lay(rect.Transform, editor);
        return panel;
    }

    /// <summary>
    /// Must run once per panel, since it appends to the palette and row lists. Here y grows
    /// downwards from the panel's top and is negated for UiFactory.Place.
    /// </summary>
    private void Lay(Transform panel, LevelEditor editor)
    {
        float inner = Width - Margin * 2, y = 20f;
        _title = Label(panel, "LEVEL EDITOR", y, 44f, 50f, bold: true);
        Label(panel, Path.GetFileName(editor.FilePath), y + 56f, 28f, 40f);
        float cell = inner / PaletteColumns;
        for (int i = 0; i < LevelKinds.All.Count; i++)
        {
            var kind = LevelKinds.All[i];
            var centre = PaletteButtonCentre(i);
            var button = UiFactory.CreateButton($"Place {kind.Name}", panel, kind.Name, Kind, 24f);
            // Converts the centre, measured from the right, to a top-left corner measured from the
            // left. For index 0 that is 400 - 322.67 - 58.33 = 19, and -150 down; the 6 units
            // taken off the cell leave a gap between buttons.
            UiFactory.Place(button.RectTransform, new Vector2(0, 1), new Vector2(Width - centre.X - (cell - 6f) / 2f, -(centre.Y - PaletteButtonHeight / 2f)), new Vector2(cell - 6f, PaletteButtonHeight));
            button.onClick.AddListener(() => onKind?.Invoke(kind));
            _palette.Add((kind, button.GetComponent<Image>()!));
        }
        // Adding PaletteColumns - 1 rounds the row count up, so a partly filled last row still
        // gets its space: 7 kinds take 3 rows.
        y = PaletteTop + (LevelKinds.All.Count + PaletteColumns - 1) / PaletteColumns * (PaletteButtonHeight + RowGap) + 12f;
        _selection = Label(panel, "", y, 32f, 44f, bold: true);
        y += 52f;
        for (int i = 0; i < MaxRows; i++, y += 64f)
        {
            var label = Label(panel, "", y, 28f, 56f, width: 130f);
            var field = UiFactory.CreateInputField($"Value {i}", panel, "", Field, 28f);
            UiFactory.Place(field.RectTransform, new Vector2(0, 1), new Vector2(Margin + 136f, -y), new Vector2(inner - 136f, 56f));
            // The handler needs its own copy, because the loop variable is shared and would equal
            // MaxRows by the time an edit ends. The name is looked up only then, as the row may
            // serve another value by that time.
            int row = i;
            field.onEndEdit.AddListener(text => onValue?.Invoke(_rowNames[row], text));
            _rows.Add((label, field));
            _rowNames.Add("");
        }
        y += 8f;
        float buttonWidth = (inner - 2 * 6f) / 3f;
        for (int i = 0; i < Buttons.Length; i++)
        {
            string name = Buttons[i];
            var button = UiFactory.CreateButton(name, panel, name, name is Save or Play ? Chosen : Action, 24f);
            UiFactory.Place(button.RectTransform, new Vector2(0, 1), new Vector2(Margin + i % 3 * (buttonWidth + 6f), -(y + i / 3 * 68f)), new Vector2(buttonWidth, 60f));
            button.onClick.AddListener(() => onButton?.Invoke(name));
        }
        // Rounds up to whole rows again: 8 buttons make (8 + 2) / 3 = 3 rows, or 204 units, plus a
        // gap of 8.
        y += (Buttons.Length + 2) / 3 * 68f + 8f;
        _status = Label(panel, "", y, 26f, 130f);
        _problem = Label(panel, "", y + 136f, 24f, 150f);
        _problem.Color = new Color(1f, 0.65f, 0.5f);
        Label(panel, "click: select, drag: move   shift+click: add waypoint\nQ / E: turn   Del: delete   Ctrl+Z / Ctrl+Y: undo, redo\nCtrl+S: save   F5: play (F5 again: back)   wheel, up / down: scroll", y + 300f, 20f, 110f);
    }

    /// <summary>Shows what the document holds now; texts and rows are made again only when what they show changed.</summary>
    public void Show(LevelEditor editor, LevelKind? placing)
    {
        // The palette, status and title are refreshed ahead of the early return below because they
        // can change while Version stays the same: saving, for one, alters only Status and
        // IsDirty.
        foreach (var (kind, image) in _palette) image.Color = kind == placing ? Chosen : Kind;
        if (editor.Status != _shownStatus) _status.Content = _shownStatus = editor.Status;
        _title.Content = editor.IsDirty ? "LEVEL EDITOR *" : "LEVEL EDITOR";
        if (editor.Problem != _shownProblem)
        {
            _shownProblem = editor.Problem;
            _problem.Content = _shownProblem is { } problem ? $"Cannot be played yet: {problem}" : "";
        }
        // A refused value raises no version, so this return leaves the typed text in its field for
        // the user to correct.
        if (editor.Version == _shownVersion && editor.Selected == _shownSelection) return;
        _shownVersion = editor.Version;
        _shownSelection = editor.Selected;
        _selection.Content = editor.Selection == null ? "Nothing selected" : editor.Describe(editor.Selected);
        var names = editor.ValueNames();
        for (int i = 0; i < _rows.Count; i++)
        {
            bool shown = i < names.Count;
            _rows[i].Label.SceneObject.SetActive(shown);
            _rows[i].Field.SceneObject.SetActive(shown);
            if (!shown) continue;
            _rowNames[i] = names[i];
            _rows[i].Label.Content = names[i];
            // A field being typed in is left alone so that the refresh does not overwrite
            // unfinished input.
            if (!_rows[i].Field.IsFocused) _rows[i].Field.SetTextWithoutNotify(editor.ValueText(names[i]));
        }
    }

    private Text Label(Transform panel, string content, float y, float size, float height, bool bold = false, float width = Width - Margin * 2)
    {
        var text = UiFactory.CreateText("Label", panel, content, size, Color.White, TextAlignment.MiddleLeft);
        text.Bold = bold;
        // Keeps the text from taking pointer hits meant for what lies around it.
        text.RaycastTarget = false;
        UiFactory.Place(text.RectTransform, new Vector2(0, 1), new Vector2(Margin, -y), new Vector2(width, height));
        return text;
    }
}
