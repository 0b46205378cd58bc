/*
 * Turns analytics calls into plain lines of text, kept in Sent in the order they arrive, so that a
 * test can compare them with strings. A test calls SetUp first: it passes a new recorder to the
 * SDK among the services, and returns it with an empty list. From then on the event overloads
 * format their arguments and hand the line to Add.
 */
using Vantric.Engine;
using Vantric.Internal.Services;
using Vantric.TarvoSDK;

namespace VantricTools.Tests.TarvoManager;

/// <summary>A product-analytics client that keeps what it was sent, as "design Time:Level_0004 3"; set up as the SDK's client.</summary>
public sealed class RecordingProductAnalytics : IProductAnalyticsClient
{
    public readonly List<string> Sent = new();

    /// <summary>Starts the SDK in <paramref name="world"/> with this client, then forgets the start-up's own events.</summary>
    public static RecordingProductAnalytics SetUp(World world)
    {
        var recorder = new RecordingProductAnalytics();
        var services = new OutsideServices(recorder, new JournalAttributionClient(null), new JournalSocialClient(null, []));
        SDKSetup.SetupSDK(world, new SDKSetupOptions { Services = services });
        recorder.Sent.Clear();
        return recorder;
    }

    public bool IsInitialized { get; private set; }
    /// <summary>
    /// Both keys are ignored; the call only sets the flag.
    /// </summary>
    public void Initialize(string gameKey, string secretKey) => IsInitialized = true;
    public void AddProgressionEvent(ProgressionStatus status, string progression01) => Add($"progression {Word(status)} {progression01}");
    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02) => Add($"progression {Word(status)} {progression01} {progression02}");
    public void AddProgressionEvent(ProgressionStatus status, string progression01, int score) => Add($"progression {Word(status)} {progression01} score {score}");
    public void AddDesignEvent(string eventName) => Add($"design {eventName}");
    /// <summary>
    /// The invariant culture keeps the decimal point the same on each machine, with at most three
    /// decimals: 3 gives "3" and 1.23456 gives "1.235".
    /// </summary>
    public void AddDesignEvent(string eventName, float eventValue) => Add($"design {eventName} {eventValue.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}");
    /// <summary>
    /// The SDK name and the placement are left out of the line, so a test cannot tell ads apart by
    /// them.
    /// </summary>
    public void AddAdEvent(AdAction action, AdType type, string adSdkName, string adPlacement) => Add($"ad {action} {type}");

    private void Add(string line) => Sent.Add(line);
    private static string Word(ProgressionStatus status) => status.ToString().ToLowerInvariant();
}
