/*
 * Runs the game as a separate process and judges its ads by what it leaves behind: printed output,
 * the events.jsonl journal or a screenshot. Each headless run gets a new temporary data directory,
 * so the journal holds that run's events alone.
 */
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class AdsRunTests
{
    [Fact]
    public void The_headless_bot_plays_three_levels_through_the_ads_and_the_journal_holds_their_events()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-ads-").FullName;
        var result = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--levels", "3", "--data-dir", dataDir);
        // The exit code is checked first, with the captured output as its message, so a failed run
        // explains itself before the journal is read.
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Equal(3, result.Output.Split('\n').Count(line => line.StartsWith("completed level ")));

        var journal = File.ReadAllText(Path.Combine(dataDir, "events.jsonl"));
        Assert.Contains("\"event\":\"AdsEstimation:Banner:Show\"", journal);
        Assert.Contains("\"event\":\"AdsEstimation:Interstitial:Placement:LevelComplete:Show\"", journal);
        Assert.Contains("\"event\":\"AdsEstimation:Interstitial:Placement:LevelComplete:Completed\"", journal);
        Assert.Contains("\"event\":\"AdsEstimation:Rewarded:Placement:SkipLevel:Propose\"", journal);
    }

    [Fact]
    public void Without_ads_the_same_run_sends_no_ad_events()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-noads-").FullName;
        var result = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--levels", "2", "--no-ads", "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        // ReadAllText throws when the file is missing, so a run that wrote no journal fails here
        // instead of passing.
        Assert.DoesNotContain("AdsEstimation", File.ReadAllText(Path.Combine(dataDir, "events.jsonl")));
        Assert.DoesNotContain("[EasyTarvoAdvertisement]", result.Output);
    }

    [SkippableFact]
    public void In_a_window_the_banner_strip_shows_along_the_bottom_after_its_delay()
    {
        var image = GameProcess.Screenshot("--frames", "420");
        var (r, g, b) = image[270, image.Height - 20];
        Assert.True(r > 220 && g > 220 && b > 225, $"no light banner strip at the bottom ({r}, {g}, {b})");
        // A light pixel 20 rows above the bottom and a darker one 200 rows above it bound the
        // strip's height.
        var (hr, hg, hb) = image[270, image.Height - 200];
        Assert.False(hr > 220 && hg > 220 && hb > 225, "the strip is taller than the banner");
    }
}
