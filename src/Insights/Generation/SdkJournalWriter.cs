using Vantric.Engine;
using Vantric.Internal.Journal;
using Vantric.Internal.Services;

namespace Insights.Generation;

/// <summary>
/// Writes one player's journal through the SDK's own journal and service clients, so every line is the line the SDK
/// would write for the same event at the same time. Each method sends what the game and the SDK send for one step of
/// play, in their order; <see cref="Clock"/> says when.
/// </summary>
public sealed class SdkJournalWriter : IDisposable
{
    // The journal's queue is bounded; waiting for the writer this often keeps a fast generator from overrunning it.
    private const int FlushEvery = 4_096;
    private static readonly Dictionary<string, string> InstallValues = new() { ["af_install"] = "" };
    private static readonly Dictionary<string, string> SessionValues = new() { ["af_session"] = "" };

    private readonly EventJournal _journal;
    private readonly OutsideServices _services;
    private int _sinceFlush;

    public ManualWallClock Clock { get; }
    public long Lines { get; private set; }

    public SdkJournalWriter(string path, DateTime start)
    {
        Clock = new ManualWallClock(start);
        _journal = new EventJournal(path, Clock, new Log());
        _services = OutsideServices.Journaled(_journal, []);
    }

    private IProductAnalyticsClient ProductAnalytics => _services.ProductAnalytics;
    private IAttributionClient Attribution => _services.Attribution;

    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>A launch of the game: the SDK's start-up, with the install events on the first launch.</summary>
    public void Launch(int session)
    {
        ProductAnalytics.Initialize("", "");
        Attribution.Initialize("", "", this);
        Attribution.Start();
        if (session == 1)
        {
            ProductAnalytics.AddDesignEvent("FirstAppLaunch");
            Attribution.SendEvent("af_app_install2", InstallValues);
        }
        ProductAnalytics.AddDesignEvent("AppLaunch", session);
        Attribution.SendEvent("af_app_session", SessionValues);
        _services.Social.Initialize(static () => { });
        _services.Social.ActivateApp();
        Counted(session == 1 ? 9 : 7);
    }

    public void LevelStarted(int level)
    {
        ProductAnalytics.AddProgressionEvent(ProgressionStatus.Start, LevelKey(level));
        Counted(1);
    }

    public void LevelCompleted(int level, float seconds) => LevelEnded(ProgressionStatus.Complete, level, seconds);

    public void LevelFailed(int level, float seconds) => LevelEnded(ProgressionStatus.Fail, level, seconds);

    /// <summary>The banner requested and shown: the game's estimate, then the ad service's impression.</summary>
    public void BannerShown()
    {
        ProductAnalytics.AddDesignEvent("AdsEstimation:Banner:Show");
        ProductAnalytics.AddAdEvent(AdAction.Show, AdType.Banner, "default", "default");
        Attribution.SendEvent("af_ads_banner_watched", Placement("BANNER"));
        Counted(3);
    }

    public void RewardedOffered(string placement) => Estimation("Rewarded", placement, "Propose");

    /// <summary>An interstitial that plays for <paramref name="seconds"/>, then is closed.</summary>
    public void Interstitial(string placement, double seconds)
    {
        Estimation("Interstitial", placement, "Show");
        Wait(seconds);
        ProductAnalytics.AddAdEvent(AdAction.Show, AdType.Interstitial, "default", "default");
        Attribution.SendEvent("af_ads_watched", Placement("INTERSTITIAL"));
        Counted(2);
        Estimation("Interstitial", placement, "Completed");
    }

    /// <summary>A rewarded video that plays for <paramref name="seconds"/>; watched to the end it earns the reward.</summary>
    public void RewardedVideo(string placement, double seconds, bool watched)
    {
        Estimation("Rewarded", placement, "Show");
        Wait(seconds);
        if (watched)
        {
            ProductAnalytics.AddAdEvent(AdAction.Show, AdType.RewardedVideo, "default", "default");
            Attribution.SendEvent("af_ads_watched", Placement("REWARD_VIDEO"));
            Counted(2);
        }
        Estimation("Rewarded", placement, watched ? "Completed" : "Cancelled");
    }

    /// <summary>"Level_" and the level index in at least four digits, as the SDK keys a level.</summary>
    public static string LevelKey(int level) => "Level_" + level.ToString("0000", System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose() => _journal.Dispose();

    private void LevelEnded(ProgressionStatus status, int level, float seconds)
    {
        var key = LevelKey(level);
        ProductAnalytics.AddProgressionEvent(status, key);
        ProductAnalytics.AddDesignEvent("Time:" + key, seconds);
        Counted(2);
    }

    private void Estimation(string kind, string placement, string step)
    {
        ProductAnalytics.AddDesignEvent($"AdsEstimation:{kind}:{step}");
        ProductAnalytics.AddDesignEvent($"AdsEstimation:{kind}:Placement:{placement}:{step}");
        Counted(2);
    }

    private static Dictionary<string, string> Placement(string placement) => new() { ["af_placement"] = placement };

    private void Counted(int lines)
    {
        Lines += lines;
        _sinceFlush += lines;
        if (_sinceFlush < FlushEvery) return;
        _sinceFlush = 0;
        _journal.Flush();
    }
}
