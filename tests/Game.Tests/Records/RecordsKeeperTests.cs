/*
 * Checks how play turns into stored records: the running totals, the best time of each level, the
 * records.save file and the title panel that shows them. Most tests start a GameFixture, step it,
 * play a level through PlayLevel and read the outcome through the static Keeper and Totals.
 * Restart acts as a new launch on the same data folder, so totals read after it have been through
 * the disk. Only the best-time test works on a bare LevelRecord without a game.
 */
using Vantric.Engine;

namespace Game.Tests.Records;

public class RecordsKeeperTests
{
    /// <summary>
    /// Looked up on every use, so a test that restarts the game reads the keeper registered at that
    /// moment and not one held from before.
    /// </summary>
    private static RecordsKeeper Keeper => RecordsKeeper.instance ?? throw new InvalidOperationException("No records keeper is registered.");
    private static RecordTotals Totals => Keeper.Records!.Totals;

    /// <summary>Plays the title's level for <paramref name="seconds"/>, eats <paramref name="eaten"/> enemies and completes it, the boss beaten.</summary>
    private static void PlayLevel(GameFixture game, float seconds, int eaten)
    {
        // The enemies are eaten before any time is stepped and the boss dies right before the
        // completion, so the stepped seconds are the play time that the best time is checked
        // against.
        game.Game.Play();
        for (int i = 0; i < eaten; i++) Player.instance!.EatEnemy();
        game.StepSeconds(seconds);
        game.Game.LoadedLevel!.Boss!.Die();
        game.Game.LevelComplete();
    }

    [Fact]
    public void A_completed_level_counts_the_level_the_boss_the_enemies_and_the_time_and_a_new_launch_counts_on()
    {
        using var game = new GameFixture();
        game.Step();

        PlayLevel(game, 2f, eaten: 3);

        Assert.Equal((1, 3, 1), (Totals.levelsCompleted, Totals.enemiesEaten, Totals.bossesBeaten));
        // One decimal is compared, which leaves room for the time being built up from frames.
        Assert.Equal(2f, Keeper.Records!.ForLevel("meadow")!.bestTime, 1);
        Assert.True(File.Exists(Path.Combine(game.DataPath, "records.save")));

        game.Restart();
        game.Step();
        Assert.Equal((1, 3, 1), (Totals.levelsCompleted, Totals.enemiesEaten, Totals.bossesBeaten));
        PlayLevel(game, 1f, eaten: 2);
        Assert.Equal((2, 5, 2), (Totals.levelsCompleted, Totals.enemiesEaten, Totals.bossesBeaten));
        // Completing meadow moved the game on, so the second run is played in canyon and its time
        // goes into that level's own record.
        Assert.Equal(1f, Keeper.Records!.ForLevel("canyon")!.bestTime, 1);
    }

    [Fact]
    public void Totals_at_the_largest_number_stay_there_instead_of_wrapping_round()
    {
        using var game = new GameFixture();
        game.Step();
        (Totals.levelsCompleted, Totals.enemiesEaten, Totals.bossesBeaten) = (int.MaxValue, int.MaxValue, int.MaxValue);

        // Plain addition of 1 level, 2 enemies and 1 boss to int.MaxValue would wrap to negative
        // numbers.
        PlayLevel(game, 1f, eaten: 2);

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (Totals.levelsCompleted, Totals.enemiesEaten, Totals.bossesBeaten));
    }

    [Fact]
    public void Only_a_faster_completion_replaces_a_best_time()
    {
        var record = new LevelRecord("meadow");
        Assert.True(record.Offer(30f));
        Assert.False(record.Offer(31f));
        Assert.True(record.Offer(29f));
        // Zero and NaN are refused as times. Zero is below 29, so a bare comparison would accept
        // it and no later run could beat it.
        Assert.False(record.Offer(0f));
        Assert.False(record.Offer(float.NaN));
        Assert.Equal(29f, record.bestTime);
    }

    [Fact]
    public void Enemies_eaten_in_a_level_left_unfinished_are_kept_when_the_game_quits()
    {
        using var game = new GameFixture();
        game.Step();
        game.Game.Play();
        Player.instance!.EatEnemy();

        // LevelComplete has not been called here, so the one enemy survives only if quitting saves
        // the totals.
        game.Restart();

        Assert.Equal((0, 1), (Totals.levelsCompleted, Totals.enemiesEaten));
    }

    [Theory]
    [InlineData("garbage, not JSON")]
    [InlineData("{\"datas\":[{\"guid\":\"totals\",\"val")]     // torn by a crash in the middle of a write
    [InlineData("[\"wrong\",\"shape\"]")]
    [InlineData("")]
    public void A_corrupt_records_file_gives_one_warning_is_set_aside_and_the_records_start_empty(string content)
    {
        using var game = new GameFixture();
        var path = Path.Combine(game.DataPath, PlayerRecords.SAVE_NAME + ".save");
        File.WriteAllText(path, content);
        // The level reached is kept in the preferences, apart from the records file; level 1 is
        // stored so the last assertion can tell kept progress from a reset to 0.
        game.World.Preferences.SetInt(GameManager.LEVEL, 1);
        game.World.Preferences.Save();
        var warnings = new List<string>();

        // The listener is attached through Restart's callback so that it hears what is logged
        // while the new game loads the broken file.
        game.Restart(world => world.Log.MessageLogged += entry => { if (entry.Level != LogLevel.Information) warnings.Add(entry.Message); });
        game.Step();

        Assert.Contains("records.save", Assert.Single(warnings));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        Assert.Equal((0, 0, 0), (Totals.levelsCompleted, Totals.enemiesEaten, Totals.bossesBeaten));
        Assert.Equal(1, game.Game.Level);
    }

    [Fact]
    public void The_title_panel_shows_the_totals_and_the_best_time_of_the_level_about_to_be_played()
    {
        using var game = new GameFixture();
        game.Step();
        var panel = game.World.Scenes.FindFirst<RecordsPanel>()!;
        Assert.Equal(("0", RecordsPanel.NO_TIME), (panel.levelsText!.Content, panel.bestTimeText!.Content));

        PlayLevel(game, 1.5f, eaten: 1200);
        game.Restart();
        game.Step();
        // Restart replaces the scenes, so the panel has to be found again. It now stands before
        // canyon, which has no time yet.
        panel = game.World.Scenes.FindFirst<RecordsPanel>()!;
        Assert.Equal(("1", "1.20K", "1", RecordsPanel.NO_TIME), (panel.levelsText!.Content, panel.enemiesText!.Content, panel.bossesText!.Content, panel.bestTimeText!.Content));

        // Going back to level 0 selects meadow again, and the panel shows the 1.5 seconds played
        // there.
        game.World.Preferences.SetInt(GameManager.LEVEL, 0);
        game.World.Preferences.Save();
        game.Restart();
        game.Step();
        Assert.Equal("1.5 s", game.World.Scenes.FindFirst<RecordsPanel>()!.bestTimeText!.Content);
    }
}
