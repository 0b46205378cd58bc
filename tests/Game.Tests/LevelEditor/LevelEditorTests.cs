/*
 * Tests the level editor without its window, by calling its operations and reading its design,
 * selection and status. Every test opens a file in a temporary folder, mostly a copy of the
 * shipped meadow, so saving never touches the shipped level. The operations table pairs an action
 * with a check, and one theory runs them all and then builds the resulting design. The other tests
 * cover saving, reloading, starting a new file and picking a piece by position. Item numbers refer
 * to the order of content in meadow.json.
 */
using System.Numerics;
using Game.Content.Effects;
using Game.Content.Levels;
using Game.Tests.Level;
using Editor = Game.LevelEditor.LevelEditor;

namespace Game.Tests.LevelEditor;

public class LevelEditorTests
{
    private static readonly string Meadow = Path.Combine(LevelCatalog.ShippedFolder, "meadow.json");

    /// <summary>An editor on a copy of the meadow's file in a folder of its own.</summary>
    private static Editor OpenCopy()
    {
        // A new folder for each call keeps tests that write the file from meeting each other's
        // copies.
        var folder = Directory.CreateTempSubdirectory("vantric-editor-").FullName;
        var file = Path.Combine(folder, "meadow.json");
        File.Copy(Meadow, file);
        return Editor.Open(file);
    }

    private static int Count(Editor editor, LevelKind kind) => editor.Design.Items.Count(item => item.Kind == kind);

    /// <summary>An operation on the meadow (content 2 is an enemy from (-6, 12) to (-6, 22), 15 the stone pillar, 19 the boss, 36 a crate), and what it must leave.</summary>
    public static TheoryData<string, Action<Editor>, Action<Editor>> Operations => new()
    {
        { "place a crate", e => e.Place(LevelKinds.Crate, new(3, 5)),
            e => { Assert.Equal(LevelKinds.Crate, e.Selection!.Kind); Assert.Equal(new Vector2(3, 5), e.Selection.At); Assert.Equal(4, Count(e, LevelKinds.Crate)); } },
        { "place an enemy: it walks to a second waypoint", e => e.Place(LevelKinds.Enemy, new(2, 20)),
            e => Assert.Equal([new(2, 20), new(2, 23)], e.Selection!.Path) },
        { "a new door goes among the doors by its place", e => e.Place(LevelKinds.CrossWall, new(0, 45)),
            e => Assert.Equal([30f, 45f, 62f], e.Design.Items.Where(i => i.Kind == LevelKinds.CrossWall).Select(i => i.At.Y)) },
        { "move an enemy: its path goes with it", e => { e.Select(2); e.Move(new(-4, 14)); },
            e => Assert.Equal([new(-4, 14), new(-4, 24)], e.Design.Items[2].Path) },
        { "a move stays on the floor", e => { e.Select(36); e.Move(new(40, 500)); },
            e => Assert.Equal(new Vector2(LevelKit.HalfWidth, LevelKit.EndZ), e.Design.Items[36].At) },
        { "drag a waypoint", e => { e.Select(2); e.BeginDrag(); e.DragWaypoint(1, new(-2, 25)); },
            e => Assert.Equal([new(-6, 12), new(-2, 25)], e.Design.Items[2].Path) },
        { "add and remove waypoints", e => { e.Select(2); e.AddWaypoint(new(-8, 16)); e.RemoveWaypoint(0); },
            e => { Assert.Equal([new(-6, 22), new(-8, 16)], e.Design.Items[2].Path); Assert.Equal(new Vector2(-6, 22), e.Design.Items[2].At); } },
        { "turn", e => { e.Select(36); e.Turn(15); e.Turn(170); },
            e => Assert.Equal(-160f, e.Design.Items[36].Yaw) },
        { "a cross wall does not turn", e => { e.Select(8); e.Turn(15); },
            e => { Assert.Equal(0f, e.Design.Items[8].Yaw); Assert.Contains("does not turn", e.Status); Assert.False(e.CanUndo); } },
        { "delete", e => { e.Select(36); e.Delete(); },
            e => { Assert.Equal(2, Count(e, LevelKinds.Crate)); Assert.Null(e.Selection); } },
        { "undo a delete", e => { e.Select(36); e.Delete(); e.Undo(); },
            e => { Assert.Equal(3, Count(e, LevelKinds.Crate)); Assert.Equal(new Vector2(4, 4), e.Design.Items[36].At); Assert.True(e.CanRedo); } },
        { "redo it", e => { e.Select(36); e.Delete(); e.Undo(); e.Redo(); },
            e => { Assert.Equal(2, Count(e, LevelKinds.Crate)); Assert.False(e.CanRedo); } },
        { "a drag is one step to undo", e => { e.Select(36); e.BeginDrag(); e.DragTo(new(1, 1)); e.DragTo(new(2, 2)); e.DragTo(new(3, 3)); e.Undo(); },
            e => { Assert.Equal(new Vector2(4, 4), e.Design.Items[36].At); Assert.False(e.CanUndo); } },
        { "a new edit forgets what could be redone", e => { e.Select(36); e.Delete(); e.Undo(); e.Place(LevelKinds.Rock, new(0, 10)); },
            e => Assert.False(e.CanRedo) },
        { "set a breakable's required form", e => { e.Select(15); e.SetValue("requires", "Big"); },
            e => Assert.Equal(Transformations.Big, e.Design.Items[15].Form("requires")) },
        { "set a door's width", e => { e.Select(8); e.SetValue("width", "8"); },
            e => Assert.Equal(8f, e.Design.Items[8].Number("width")) },
        { "a value out of range is refused and says why", e => { e.Select(15); e.SetValue("mass", "500"); },
            e => { Assert.Equal(10.5f, e.Design.Items[15].Number("mass")); Assert.Equal("mass: 500 is out of range (0.1 to 100)", e.Status); } },
        { "a colour back to the theme's", e => { e.Select(15); e.SetValue("color", "theme"); },
            e => { Assert.Null(e.Design.Items[15].Color("color")); Assert.Equal("theme", e.ValueText("color")); } },
        { "a level without its boss has a problem", e => { e.Select(19); e.Delete(); },
            e => Assert.Equal("$.content: no boss: a level needs one \"boss\"", e.Problem.ToString()) },
    };

    /// <summary>
    /// Some expected values are worked out. Moving the enemy from (-6, 12) to (-4, 14) shifts its
    /// path by (2, 2), so the second waypoint goes from (-6, 22) to (-4, 24). After waypoint 0 is
    /// removed, the item's place is that of the new first waypoint. The turn ends at -160, which is
    /// 200 less a full turn. Three DragTo calls after one BeginDrag undo together, back to (4, 4),
    /// because the step is recorded once for the drag.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void An_editor_operation_changes_the_design_as_a_designer_expects_and_the_level_still_builds(string operation, Action<Editor> act, Action<Editor> check)
    {
        // Building creates scene objects, which need a live world; disposing the fixture quits it
        // before the next case.
        using var fixture = new LevelFixture();
        var editor = OpenCopy();
        act(editor);
        // Checked before the build, so the check sees the design just as the operation left it.
        check(editor);
        // The row that deletes the boss comes through here too, so Build has to accept a design
        // whose Problem is set; only saving insists on the rules.
        var level = LevelBuilder.Build(editor.Design, EffectTemplates.Blood());
        Assert.NotNull(level.LevelRef);
        Assert.False(string.IsNullOrEmpty(operation));
    }

    [Fact]
    public void Save_writes_the_level_atomically_and_reload_reads_what_is_on_disk()
    {
        var editor = OpenCopy();
        editor.Place(LevelKinds.Mushroom, new(-2, 9));
        // The status is passed as the failure message, so a refused save shows its reason in the
        // test's result.
        Assert.True(editor.Save(), editor.Status);
        Assert.False(editor.IsDirty);
        // No temporary neighbour may be left once the save has succeeded.
        Assert.False(File.Exists(editor.FilePath + ".tmp"));
        // Read from disk by the loader, not taken from the editor, so this proves what was
        // written.
        var saved = LevelFile.Load(editor.FilePath);
        // Single holds because the meadow has no mushroom of its own; adding one to the shipped
        // file would break this test.
        Assert.Equal(new Vector2(-2, 9), saved.Items.Single(item => item.Kind == LevelKinds.Mushroom).At);

        // Plays the part of a text editor changing the file outside. The replacement matches the
        // writer's exact spacing and property order; if that format changes, nothing is replaced
        // and the next assertion fails.
        File.WriteAllText(editor.FilePath, File.ReadAllText(editor.FilePath).Replace("\"kind\": \"mushroom\", \"at\": [-2, 9]", "\"kind\": \"mushroom\", \"at\": [5, 9]"));
        editor.Reload();
        Assert.Equal(new Vector2(5, 9), editor.Design.Items.Single(item => item.Kind == LevelKinds.Mushroom).At);
        // Reloading is itself a step to undo, so the design from before it, with the mushroom at
        // (-2, 9), comes back.
        editor.Undo();
        Assert.Equal(new Vector2(-2, 9), editor.Design.Items.Single(item => item.Kind == LevelKinds.Mushroom).At);
    }

    [Fact]
    public void A_level_the_loader_would_refuse_is_not_saved_and_the_status_says_why()
    {
        var editor = OpenCopy();
        var before = File.ReadAllText(editor.FilePath);
        // Index 2 each time, since every delete moves the next enemy down into it. Six enemies
        // stand before the first door; three are left, one fewer than the four the growth needs,
        // and the door slides from 8 to 5.
        for (int i = 0; i < 3; i++) { editor.Select(2); editor.Delete(); }

        Assert.False(editor.Save());
        Assert.Equal("Not saved: $.content[5]: fewer enemies than the forms need: 3 before this door, and growing to open it takes 4", editor.Status);
        // The refusal has to come before anything is written, so the file on disk keeps its old
        // text.
        Assert.Equal(before, File.ReadAllText(editor.FilePath));
    }

    [Fact]
    public void A_new_file_starts_as_a_level_that_can_be_saved_and_played()
    {
        // The file does not exist yet, which is what makes Open start a new level instead of
        // reading one.
        var file = Path.Combine(Directory.CreateTempSubdirectory("vantric-editor-").FullName, "my-level.json");
        var editor = Editor.Open(file);
        Assert.Null(editor.Problem);
        Assert.True(editor.Save(), editor.Status);
        // The id comes from the file's name without its extension.
        Assert.Equal("my-level", LevelFile.Load(file).Id);
    }

    /// <summary>
    /// The number expected is the item's index, or -1 when nothing is hit. The first point lies 0.3
    /// from the enemy's place at (-6, 12), and the door point 0.4 past the wall at z 30, so a near
    /// miss still picks. Index 0 is the patch on the floor, which gives way to the pillar standing
    /// on it and is picked only where nothing else is near.
    /// </summary>
    [Theory]
    [InlineData(-6f, 12.3f, 2)]     // on an enemy
    [InlineData(-4f, 36.5f, 15)]    // on the stone pillar, which stands on the path patch
    [InlineData(0f, 60f, 0)]        // the path patch alone
    [InlineData(2f, 30.4f, 8)]      // on the first door
    [InlineData(-10.5f, 100f, -1)]  // nothing
    public void Picking_takes_the_nearest_piece_under_the_pointer_before_the_floor_patch(float x, float z, int expected)
    {
        var editor = OpenCopy();
        Assert.Equal(expected, editor.Pick(new Vector2(x, z)));
    }
}
