using Vantric.Engine;

namespace Vantric.Internal.Configuration;

/// <summary>The game's SDK settings, the resource "VantricSettings": names, publishing state and each platform's services.</summary>
public sealed class GameInfos : DataAsset
{
    public const string ResourceName = "VantricSettings";

    public string StudioName { get; set; } = "";
    public string GameName { get; set; } = "";
    public int GameId { get; set; }
    public GameConfiguration IosConfiguration { get; set; } = new();
    public GameConfiguration AndroidConfiguration { get; set; } = new();
    /// <summary>The publishing state, a <see cref="GameStateDto"/> value.</summary>
    public int GameState { get; set; }

    // Used by the build tooling only.
    public List<string> SKAdNetworksId { get; set; } = new();
    public List<EngineVersionRange> UnRecommendedEngineVersions { get; set; } = new();
    public float BannerHeight { get; set; } = 180f;

    /// <summary>A copy with every platform's secrets masked (<see cref="GameConfiguration.WithSecretsMasked"/>).</summary>
    public GameInfos WithSecretsMasked()
    {
        var copy = (GameInfos)MemberwiseClone();
        copy.IosConfiguration = IosConfiguration.WithSecretsMasked();
        copy.AndroidConfiguration = AndroidConfiguration.WithSecretsMasked();
        return copy;
    }

    /// <summary>The Android configuration on Android, the iOS one everywhere else.</summary>
    public GameConfiguration GetConfigurationForCurrentPlatform() =>
        OperatingSystem.IsAndroid() ? AndroidConfiguration : IosConfiguration;

    /// <summary>The section <see cref="GetConfigurationForCurrentPlatform"/> reads, by name: "Android" or "iOS".</summary>
    public static string CurrentPlatformSection => OperatingSystem.IsAndroid() ? "Android" : "iOS";
}
