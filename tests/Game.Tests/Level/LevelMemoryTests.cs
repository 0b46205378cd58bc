using VantricTools.LevelManager;
using Xunit.Abstractions;

namespace Game.Tests.Level;

public class LevelMemoryTests(ITestOutputHelper output)
{
    /// <summary>Live managed bytes after a full collection.</summary>
    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    [Fact]
    public void A_thousand_levels_played_one_after_another_keep_the_live_heap_flat()
    {
        using var game = new GameFixture();
        game.Step();
        var levels = LevelManager.Instance!;
        void Play(int count)
        {
            for (int i = 0; i < count; i++)
            {
                levels.LoadLevel(i, null, null, null, true);
                game.Step();
            }
        }

        Play(200);
        long warm = LiveHeap();
        Play(800);
        long after = LiveHeap();

        // The manager keeps each loaded descriptor (a few hundred bytes); a destroyed level's objects must not stay behind it.
        long perLevel = (after - warm) / 800;
        output.WriteLine($"live heap: {warm} bytes after 200 levels, {after} after 1,000 ({perLevel} per level)");
        Assert.True(perLevel < 1024, $"{perLevel} bytes per level stay live ({warm} bytes after 200 levels, {after} after 1,000)");
        Assert.Equal(1 + 1000, levels.LoadedLevelDataCount);
    }
}
