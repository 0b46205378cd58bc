/*
 * Lets an AutoplayBot play the real game as the world's input source and checks what comes of it:
 * levels completed, counters stored, tap rate and a won boss battle. Each test boots a
 * GameFixture, installs the bot and steps the host until a condition holds or a frame budget runs
 * out. The boss tests change Host.Delta after the battle has begun, so the approach is played at
 * the fixture's own step and the battle at the rate under test.
 */
using Vantric.Engine;
using Game.Autoplay;

namespace Game.Tests.Autoplay;

public class AutoplayTests
{
    /// <summary>
    /// 18,000 frames, five minutes at 60 a second; the bound makes a stuck bot fail an assertion
    /// instead of looping forever.
    /// </summary>
    private const int FramesPerLevelAtMost = 300 * 60;

    [Fact]
    public void The_bot_completes_three_levels_in_a_row_and_the_progress_survives_a_restart()
    {
        using var game = new GameFixture();
        var bot = new AutoplayBot(game.World);
        var completed = new List<int>();
        bot.LevelCompleted += (level, _) => completed.Add(level);
        game.World.Input.Source = bot;
        int pauses = 0;
        game.World.Log.MessageLogged += entry => { if (entry.Message.StartsWith("Game paused", StringComparison.Ordinal)) pauses++; };

        bool done = game.Host.StepUntil(() => completed.Count == 3, 3 * FramesPerLevelAtMost);

        Assert.True(done, $"completed {completed.Count} levels; the bot was {bot.Activity}");
        Assert.Equal(0, pauses);  // none of its taps lands on the pause button
        Assert.Equal([1, 2, 3], completed);
        // A second World on the same data path reads what reached storage, not what the running
        // game holds in memory.
        var stored = new World(new WorldOptions { DataPath = game.DataPath }).Preferences;
        Assert.Equal(3, stored.GetInt(GameManager.LEVEL));
        Assert.Equal(4, stored.GetInt(GameManager.EVENT_LEVEL));

        game.Restart();
        game.Step();
        Assert.Equal("LEVEL 4", UIManager.instance!.currentLevelText!.Content);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void In_the_boss_battle_the_bot_taps_about_twelve_times_a_second_at_any_frame_rate(int framesPerSecond)
    {
        using var game = new GameFixture();
        game.World.Input.Source = new AutoplayBot(game.World);
        Assert.True(game.Host.StepUntil(() => Player.instance is { IsInBossBattle: true }, FramesPerLevelAtMost));
        game.Host.Delta = 1f / framesPerSecond;
        // Stops on a tap so the window opens with one: at twelve a second taps fall near 0, 0.08,
        // 0.17 and 0.25 s, four in all, and the range allows one either way.
        Assert.True(game.Host.StepUntil(() => game.World.Input.PointerDown, framesPerSecond * 2));

        int taps = 0;
        for (int frame = 0; frame < framesPerSecond * 3 / 10; frame++)   // 0.3 s from the first tap
        {
            if (game.World.Input.PointerDown) taps++;
            game.Step();
        }

        Assert.InRange(taps, 3, 5);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(2000)]
    public void The_bot_wins_the_boss_battle_however_fast_frames_come(int framesPerSecond)
    {
        using var game = new GameFixture();
        game.World.Input.Source = new AutoplayBot(game.World);
        Assert.True(game.Host.StepUntil(() => Player.instance is { IsInBossBattle: true }, FramesPerLevelAtMost));
        game.Host.Delta = 1f / framesPerSecond;

        // Ten game seconds is several times what the battle takes at a person's pace.
        Assert.True(game.Host.StepUntil(() => GameManager.instance!.state == GameState.LevelComplete, framesPerSecond * 10),
            $"the gauge stood at {Player.instance!.BossBattlePower:F2}");
    }
}
