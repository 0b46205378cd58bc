namespace VantricTools.Core.BuildHelpers;

/// <summary>Marks what the build tooling fills from the build settings' JSON.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class SetupBuildSettingJSONAttribute : Attribute;
