using Engine;
using Game.Autoplay;

namespace Game.Tests.Autoplay;

public class AutoplayTests
{
    private const int FramesPerLevelAtMost = 300 * 60;

    [Fact]
    public void The_bot_completes_three_levels_in_a_row_and_the_progress_survives_a_restart()
    {
        using var game = new GameFixture();
        var bot = new AutoplayBot(game.World);
        var completed = new List<int>();
        bot.LevelCompleted += (level, _) => completed.Add(level);
        game.World.Input.Source = bot;

        bool done = game.Host.StepUntil(() => completed.Count == 3, 3 * FramesPerLevelAtMost);

        Assert.True(done, $"completed {completed.Count} levels; the bot was {bot.Activity}");
        Assert.Equal([1, 2, 3], completed);
        var stored = new World(new WorldOptions { DataPath = game.DataPath }).Preferences;
        Assert.Equal(3, stored.GetInt(GameManager.LEVEL));
        Assert.Equal(4, stored.GetInt(GameManager.EVENT_LEVEL));

        game.Restart();
        game.Step();
        Assert.Equal("LEVEL 4", UIManager.instance!.currentLevelText!.Content);
    }
}
