using Game.Autoplay;
using VantricTools.LevelManager;
using Xunit.Abstractions;

namespace Game.Tests.Autoplay;

public class SteadyPlayAllocationTests(ITestOutputHelper output)
{
    /// <summary>Every shipped level once: lists and pools grow to the largest level's needs the first time it is played.</summary>
    private const int WarmUpLevels = 12;
    private const int MeasuredFrames = 80_000;

    /// <summary>
    /// Frames of the title and of play, from the tap that starts a level to the blow that beats the boss, played by
    /// the bot once every kind of event has happened (pools filled, animators bound, physics pairs seen). Left out:
    /// a level load (the frame that copies the level and the next, where its objects have their first frame) and
    /// the end screen, where records are saved, the completion is journaled and an ad may be asked for.
    /// Pools and lists that grow with a crowd (blood splashes, playing sounds, routines) are reserved at the load, so a
    /// first-time high mid-play allocates nothing either.
    /// </summary>
    [Fact]
    public void Bot_play_allocates_in_no_frame_outside_level_loads_and_the_end_screen()
    {
        using var game = new GameFixture(autoplay: true);
        var bot = new AutoplayBot(game.World);
        int completed = 0;
        bot.LevelCompleted += (_, _) => completed++;
        game.World.Input.Source = bot;
        Assert.True(game.Host.StepUntil(() => completed == WarmUpLevels, WarmUpLevels * 300 * 60), bot.Activity);

        var levels = LevelManager.Instance!;
        var allocating = new List<string>();
        int loadFramesLeft = 0;
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            var level = levels.ActiveLevelData;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (levels.ActiveLevelData != level) loadFramesLeft = 2;
            bool steady = loadFramesLeft-- <= 0 && game.Game.state is GameState.Title or GameState.InGame;
            if (steady && bytes > 0) allocating.Add($"frame {frame}: {bytes} B, {game.Game.state}, the bot {bot.Activity}");
        }

        foreach (var line in allocating) output.WriteLine(line);
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {MeasuredFrames} frames allocate, the first: {string.Join("; ", allocating.Take(5))}");
    }
}
