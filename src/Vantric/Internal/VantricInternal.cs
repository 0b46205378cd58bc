using Vantric.Engine;
using Vantric.Internal.Analytics;
using Vantric.Internal.Configuration;
using Vantric.Internal.CrossPromo;
using Vantric.Internal.Journal;
using Vantric.Internal.Services;
using Vantric.TarvoSDK;
using AdService = Vantric.Internal.Advertisement.AdvertisementManager;
using DebugAdImplementation = Vantric.Internal.Advertisement.DebugAdvertisementManager;

namespace Vantric.Internal;

/// <summary>
/// The SDK's service locator: the game's SDK settings and constants, the outside services' clients with the
/// event journal behind them, the internal analytics manager, the internal ad service and the cross-promotion
/// component. Filled once by <see cref="SDKSetup"/>; forgotten with the SDK's other statics.
/// </summary>
public static class VantricInternal
{
    private static readonly OutsideServices Unset = OutsideServices.Journaled(null, []);
    private static AnalyticsManager? _analytics;
    private static AdService? _advertisement;
    private static GameInfos? _configuration;
    private static VantricCustomConstants? _constants;
    private static OutsideServices? _services;
    private static EventJournal? _journal;

    static VantricInternal() => SdkStatics.Track(Forget);

    public static bool IsLoaded => _analytics != null;

    public static AnalyticsManager Analytics => _analytics ?? throw NotSetUp();
    public static AdService Advertisement => _advertisement ?? throw NotSetUp();
    /// <summary>The settings "VantricSettings" (with the data folder's override); defaults until the SDK is set up.</summary>
    public static GameInfos ConfigurationObject => _configuration ??= new GameInfos();
    /// <summary>The constants "VantricConstants"; defaults when missing.</summary>
    public static VantricCustomConstants ConfigurationConstants => _constants ??= new VantricCustomConstants();
    public static CrossPromotion? CrossPromo { get; internal set; }
    /// <summary>The outside services' clients; clients that send nothing until the SDK is set up.</summary>
    public static OutsideServices Services => _services ?? Unset;
    /// <summary>The event journal of the data folder, or none when the world keeps its data in memory.</summary>
    public static EventJournal? Journal => _journal;

    internal static void Load(World world, SDKSetupOptions options)
    {
        var dataFolder = world.Preferences.FilePath is { } preferences ? Path.GetDirectoryName(preferences) : null;
        _configuration = SettingsLoader.Load<GameInfos>(world, GameInfos.ResourceName, dataFolder);
        _constants = SettingsLoader.Load<VantricCustomConstants>(world, VantricCustomConstants.ResourceName, dataFolder).RejectImpossible(world.Log, world.Screen.Height);
        if (options.Services == null && dataFolder != null && world.Application.WritesData)
            _journal = new EventJournal(EventJournal.PathIn(dataFolder), world.Time.WallClock, world.Log);
        _services = options.Services ?? OutsideServices.Journaled(_journal, SocialAppIds(_configuration));
        SdkTemplates.RegisterDefaults(world);
        _analytics = new AnalyticsManager(world, _services);
        _advertisement = new AdService(options.Advertisement ?? (options.Ads ? new DebugAdImplementation(world) : null), world.Time, world.Log);
    }

    private static string[] SocialAppIds(GameInfos configuration)
    {
        var id = configuration.GetConfigurationForCurrentPlatform().SocialAppId;
        return id.Length == 0 ? [] : [id];
    }

    private static InvalidOperationException NotSetUp() =>
        new("The publishing SDK is not set up: SDKSetup.SetupSDK runs once at start-up, before the first scene.");

    private static void Forget()
    {
        _journal?.Dispose();
        (_analytics, _advertisement, _configuration, _constants, _services, _journal) = (null, null, null, null, null, null);
        CrossPromo = null;
    }
}
