namespace VantricTools.Core.BuildHelpers;

/// <summary>The values of a <see cref="BuildSetting"/> as plain texts, for exchanging them as JSON with the build tooling.</summary>
[SetupBuildSettingJSON]
public sealed record BuildSettingJSON
{
    public string Platform { get; init; } = "iOs";
    public string BuildType { get; init; } = "Development";
    public string VersionNumber { get; init; } = "0.0.0";
    public string BuildNumber { get; init; } = "0";
}
