/*
 * Boots the whole game headless on a temporary copy of the meadow level, edits that file and
 * checks which version the next title shows. Save changes the file, NextTitle makes the game look
 * at it again, and the log lines tell whether it was taken or refused.
 */
using Vantric.Engine;
using Game.Content.Levels;
using VantricTools.Core.DesignPatterns.Internal;

namespace Game.Tests.Level;

public class LevelFileReloadTests
{
    [Fact]
    public void A_level_file_changed_on_disk_is_built_again_at_the_next_title_and_a_refused_change_keeps_the_last_good_one()
    {
        // The game is reached through static instances, so leftovers of earlier tests are cleared
        // before the host is made.
        SingletonStatics.ResetAll();
        Vantric.Internal.SdkStatics.ResetAll();
        var folder = Directory.CreateTempSubdirectory("vantric-reload-").FullName;
        var file = Path.Combine(folder, "mine.json");
        var text = File.ReadAllText(Path.Combine(LevelCatalog.ShippedFolder, "meadow.json"));
        File.WriteAllText(file, text);
        var host = new HeadlessHost(new WorldOptions { DataPath = folder, ProductName = GameBoot.ProductName });
        var lines = new List<string>();
        host.World.Log.MessageLogged += entry => lines.Add(entry.Message);
        try
        {
            GameBoot.Start(host.World, new GameBootOptions { LevelFile = file, ReloadLevels = true, Ads = false });
            host.Step();
            Assert.Equal("Meadow", GameManager.instance!.LoadedLevel!.LevelData!.Name);

            Save(file, text.Replace("\"name\": \"Meadow\"", "\"name\": \"Meadow Edited\""), seconds: 10);
            Assert.Equal("Meadow", GameManager.instance.LoadedLevel!.LevelData!.Name);   // nothing is read between titles
            NextTitle(host);
            Assert.Equal("Meadow Edited", GameManager.instance.LoadedLevel!.LevelData!.Name);
            Assert.Contains("Level file reloaded: mine.json (Meadow Edited)", lines);

            // Made from the original text, whose name is "Meadow". Had this version been loaded
            // the name would have changed back, so "Meadow Edited" below shows that the last good
            // level was kept.
            Save(file, text.Replace("\"kind\": \"boss\"", "\"kind\": \"bos\""), seconds: 20);
            NextTitle(host);
            Assert.Equal("Meadow Edited", GameManager.instance.LoadedLevel!.LevelData!.Name);
            // The index 19 is the boss's place in the content list of the shipped meadow file;
            // adding or removing entries before it changes this message.
            Assert.Contains(lines, line => line.StartsWith("Level file refused: mine.json: $.content[19].kind: unknown kind 'bos'", StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion fails, so the host does not stay up for later tests.
            GameFixture.Shutdown(host);
        }
    }

    /// <summary>Writes the file with a modification time later than the last, as an editor's save would give.</summary>
    private static void Save(string file, string text, int seconds)
    {
        File.WriteAllText(file, text);
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(seconds));
    }

    private static void NextTitle(HeadlessHost host)
    {
        GameManager.instance!.Reset();
        host.StepSeconds(2f);   // through the fade to black
    }
}
