using Insights.Generation;
using Vantric.Engine;
using Vantric.Internal;
using Vantric.TarvoSDK;
using LevelAnalytics = VantricTools.TarvoManager.Analytics;

namespace Insights.Tests.Generation;

/// <summary>
/// The generator's lines against the SDK's own: the same launches, level events and ad steps, at the same times,
/// once through the real SDK set up in a headless world and once through <see cref="SdkJournalWriter"/>.
/// </summary>
public sealed class SdkJournalWriterTests : IDisposable
{
    private static readonly DateTime Start = new(2027, 1, 2, 9, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = Directory.CreateTempSubdirectory("analytics-writer").FullName;

    public void Dispose()
    {
        SdkStatics.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_generator_writes_the_lines_the_sdk_writes_for_the_same_events()
    {
        var sdk = Path.Combine(_folder, "sdk");
        var clock = new ManualWallClock(Start);
        PlayThroughSdk(sdk, clock);
        PlayThroughSdk(sdk, clock);

        var generated = Path.Combine(_folder, "generated");
        Directory.CreateDirectory(generated);
        using (var writer = new SdkJournalWriter(TestJournals.JournalOf(generated), Start))
        {
            for (int session = 1; session <= 2; session++)
            {
                writer.Launch(session);
                writer.Wait(5);
                writer.BannerShown();
                writer.LevelStarted(7);
                writer.Wait(12.25);
                writer.LevelCompleted(7, 0f);
                writer.Interstitial("LevelComplete", 3);
                writer.Wait(3_600);
            }
        }

        var expected = File.ReadAllLines(TestJournals.JournalOf(sdk));
        Assert.Equal(21 + 19, expected.Length);   // the first launch adds the install events
        Assert.Equal(expected, File.ReadAllLines(TestJournals.JournalOf(generated)));
    }

    /// <summary>One launch of the SDK as the game makes it, and what the game and the ad service send in play.</summary>
    private static void PlayThroughSdk(string folder, ManualWallClock clock)
    {
        SdkStatics.ResetAll();
        var host = new HeadlessHost(new WorldOptions { DataPath = folder, WallClock = clock });
        SDKSetup.SetupSDK(host.World, new SDKSetupOptions { Ads = false });
        var services = VantricInternal.Services.ProductAnalytics;

        clock.Advance(TimeSpan.FromSeconds(5));
        services.AddDesignEvent("AdsEstimation:Banner:Show");
        VantricInternal.Analytics.BannerLoaded("", "", "", "");

        var level = LevelAnalytics.GetLevel(7, "");
        level.ProgressionStart();
        clock.Advance(TimeSpan.FromSeconds(12.25));
        level.ProgressionComplete();   // no play-time clock runs here: the level time is 0

        services.AddDesignEvent("AdsEstimation:Interstitial:Show");
        services.AddDesignEvent("AdsEstimation:Interstitial:Placement:LevelComplete:Show");
        clock.Advance(TimeSpan.FromSeconds(3));
        VantricInternal.Analytics.InterstitialShowed("", "", "", "");
        services.AddDesignEvent("AdsEstimation:Interstitial:Completed");
        services.AddDesignEvent("AdsEstimation:Interstitial:Placement:LevelComplete:Completed");

        host.Quit();
        VantricInternal.Journal?.Flush();
        clock.Advance(TimeSpan.FromSeconds(3_600));
    }
}
