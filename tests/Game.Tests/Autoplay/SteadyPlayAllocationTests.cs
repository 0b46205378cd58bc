using Game.Autoplay;
using VantricTools.LevelManager;
using Xunit.Abstractions;

namespace Game.Tests.Autoplay;

public class SteadyPlayAllocationTests(ITestOutputHelper output)
{
    private const int WarmUpLevels = 3;
    private const int MeasuredFrames = 20_000;

    // Still allocating, 13 frames here, none of them in the physics: the first blood of each level (about 1.6 KB:
    // the pooled effect is handed out under the level's root, whose copied child list holds its children exactly,
    // so that list grows once per level), and a tween or a door's glow at a new high of live ones (120-488 B, once
    // or twice a run). The bounds catch any new source, a breaking structure among them (13 KB before its pieces'
    // bodies were made at the level load); the aim stays at none.
    private const int MostAllocatingFrames = 15;
    private const int MostBytesInAFrame = 2048;

    /// <summary>
    /// Frames of the title and of play, from the tap that starts a level to the blow that beats the boss, played by
    /// the bot once every kind of event has happened (pools filled, animators bound, physics pairs seen). Left out:
    /// a level load (the frame that copies the level and the next, where its objects have their first frame) and
    /// the end screen, where records are saved, the completion is journaled and an ad may be asked for.
    /// </summary>
    [Fact]
    public void Bot_play_allocates_in_almost_no_frame_outside_level_loads_and_the_end_screen()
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
        long mostBytes = 0;
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            var level = levels.ActiveLevelData;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (levels.ActiveLevelData != level) loadFramesLeft = 2;
            bool steady = loadFramesLeft-- <= 0 && game.Game.state is GameState.Title or GameState.InGame;
            if (!steady || bytes == 0) continue;
            allocating.Add($"frame {frame}: {bytes} B, {game.Game.state}, the bot {bot.Activity}");
            mostBytes = Math.Max(mostBytes, bytes);
        }

        foreach (var line in allocating) output.WriteLine(line);
        Assert.True(allocating.Count <= MostAllocatingFrames, $"{allocating.Count} of {MeasuredFrames} frames allocate, the first: {string.Join("; ", allocating.Take(5))}");
        Assert.True(mostBytes <= MostBytesInAFrame, $"A frame allocates {mostBytes} B: {string.Join("; ", allocating)}");
    }
}
