/*
 * Runs the core showcase twice on one data folder and reads its "[core]" log lines. The long first
 * run must show the light cycle, the spinner and ball reuse; the short second run shows that the
 * visit count was kept on disk.
 */
using System.Text.RegularExpressions;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class CoreShowcaseRunTests
{
    [Fact]
    public void The_core_showcase_cycles_its_lamps_reuses_pooled_balls_and_counts_its_visits_in_a_store()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-core-").FullName;

        var first = GameProcess.RunWithoutDisplay("--headless", "--showcase", "core", "--frames", "400", "--data-dir", dataDir);
        var second = GameProcess.RunWithoutDisplay("--headless", "--showcase", "core", "--frames", "10", "--data-dir", dataDir);

        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}\n{first.Output}\n{first.Errors}");
        var lights = Regex.Matches(first.Output, @"\[core\] light: (\w+)").Select(m => m.Groups[1].Value).ToList();
        // The fourth light proves that the cycle wraps round to Go.
        Assert.Equal(["Go", "Slow", "Stop", "Go"], lights.Take(4));
        Assert.Contains("[core] spinner: spin", first.Output);
        var pool = Regex.Matches(first.Output, @"\[core\] pool: (\d+) balls thrown from (\d+) copies").Last();
        // With 8 copies, for example, at least 25 balls must have been thrown, which needs reuse.
        Assert.True(int.Parse(pool.Groups[1].Value) > 3 * int.Parse(pool.Groups[2].Value), pool.Value);
        Assert.Contains("[core] store: saved core-showcase.save, read back 1 visit(s)", first.Output);
        Assert.Contains("[core] store: saved core-showcase.save, read back 2 visit(s)", second.Output);
    }
}
