using VantricTools.Core.DesignPatterns;

namespace VantricTools.Core.BuildHelpers;

/// <summary>
/// The platform, build type, version and build number that the build tooling writes for the running application,
/// read at start-up from the resource "BuildHelpersSetting" (a JSON file in the resources folder beside the
/// program). Missing fields keep their defaults; a missing file leaves <c>Instance</c> none.
/// </summary>
[SingletonAsset("BuildHelpersSetting")]
[SetupBuildSetting]
public sealed class BuildSetting : SingletonAsset<BuildSetting>
{
    /// <summary>The prefix of the compile-time symbols the build tooling derives from these settings.</summary>
    public const string SymbolPrefix = "VANTRIC_";

    public Platforms Platform { get; init; } = Platforms.iOs;
    public BuildTypes BuildType { get; init; } = BuildTypes.Development;
    public string VersionNumber { get; init; } = "0.0.0";
    public string BuildNumber { get; init; } = "0";

    /// <summary>The same values as texts, for exchanging them as JSON.</summary>
    public BuildSettingJSON ToJSON() => new()
    {
        Platform = Platform.ToString(),
        BuildType = BuildType.ToString(),
        VersionNumber = VersionNumber,
        BuildNumber = BuildNumber,
    };
}
