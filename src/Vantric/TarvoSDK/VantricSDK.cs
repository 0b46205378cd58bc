using Vantric.Engine;
using Vantric.Internal;
using Vantric.TarvoSDK.Analytics;

namespace Vantric.TarvoSDK;

/// <summary>
/// The game's entry to the publishing SDK, on the persistent object "VantricSDK" that <see cref="SDKSetup"/>
/// creates: <see cref="Advertisement"/> (interstitials, rewarded videos, the banner), <see cref="Analytics"/>
/// (level and custom events) and <see cref="CrossPromo"/>. Reading a manager before the SDK is set up throws.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class VantricSDK : Behaviour
{
    private static VantricSDK? _instance;
    private static AdvertisementManager? _advertisement;
    private static AnalyticsManager? _analytics;
    private static CrossPromoManager? _crossPromo;

    static VantricSDK() => SdkStatics.Track(static () => (_instance, _advertisement, _analytics, _crossPromo) = (null, null, null, null));

    /// <summary>Whether the SDK has been set up in this process.</summary>
    public static bool IsSetUp => _instance != null;

    public static VantricSDK Instance => _instance ?? throw NotSetUp();
    public static AdvertisementManager Advertisement => _advertisement ?? throw NotSetUp();
    public static AnalyticsManager Analytics => _analytics ?? throw NotSetUp();
    public static CrossPromoManager CrossPromo => _crossPromo ?? throw NotSetUp();

    protected override void OnCreate()
    {
        var crossPromo = AddComponent<CrossPromoManager>();
        var advertisement = AddComponent<AdvertisementManager>();
        var analytics = AddComponent<AnalyticsManager>();
        (_crossPromo, _advertisement, _analytics, _instance) = (crossPromo, advertisement, analytics, this);
        advertisement.Initialize();
        analytics.Initialize();
    }

    private static InvalidOperationException NotSetUp() =>
        new("The publishing SDK is not set up: SDKSetup.SetupSDK runs once at start-up, before the first scene.");
}
