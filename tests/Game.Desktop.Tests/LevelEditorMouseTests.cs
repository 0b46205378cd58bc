/*
 * Drives the level editor in a real window with mouse and keyboard, then loads the saved file to
 * see whether the new enemy is in it. Each input waits for the log line that confirms the one
 * before, because a click sent too early would meet the wrong state. The position the editor logs
 * is the link between the click and the file.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Game.Content.Levels;
using Game.Desktop.Tests.Support;
using Game.LevelEditor;

namespace Game.Desktop.Tests;

public class LevelEditorMouseTests
{
    [SkippableFact]
    public void An_enemy_placed_with_mouse_clicks_and_saved_with_ctrl_s_is_in_the_level_file()
    {
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the level editor mouse test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-editor-").FullName;
        var file = Path.Combine(folder, "meadow.json");
        // The editor saves over the file it was given, so it gets a copy of the shipped level.
        File.Copy(Path.Combine(LevelCatalog.ShippedFolder, "meadow.json"), file);
        int enemiesBefore = LevelFile.Load(file).Items.Count(item => item.Kind == LevelKinds.Enemy);
        using var editor = WindowedGame.Start("--editor", file, "--size", "540x960", "--data-dir", folder);
        editor.WaitForLine("[Editor] Level editor ready: meadow.json");

        // The panel is drawn at half its 1080 × 1920 reference size in a 540 × 960 window.
        var enemyButton = LevelEditorPanel.PaletteButtonCentre(LevelKinds.All.ToList().IndexOf(LevelKinds.Enemy)) / 2f;
        // The button's X is measured from the window's right edge, hence the subtraction from 540.
        WindowDriver.Click(editor.Window, 540 - (int)enemyButton.X, (int)enemyButton.Y);
        editor.WaitForLine("[Editor] Placing an enemy: click the floor");
        WindowDriver.Click(editor.Window, 170, 400);
        var placed = Regex.Match(editor.WaitForLine("[Editor] Placed an enemy at"), @"\((-?[0-9.]+), (-?[0-9.]+)\)");
        WindowDriver.PressKey(editor.Window, "ctrl+s");
        editor.WaitForLine("[Editor] Saved meadow.json");
        editor.Quit();

        // The invariant culture keeps "1.5" from being misread where the decimal sign is a comma.
        var at = new Vector2(float.Parse(placed.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(placed.Groups[2].Value, CultureInfo.InvariantCulture));
        var enemies = LevelFile.Load(file).Items.Where(item => item.Kind == LevelKinds.Enemy).ToList();
        Assert.Equal(enemiesBefore + 1, enemies.Count);
        // Exact equality: the logged coordinates must parse to the very floats that the file
        // yields.
        Assert.Contains(enemies, enemy => enemy.At == at);
        Assert.InRange(at.X, -LevelKit.HalfWidth, LevelKit.HalfWidth);
    }
}
