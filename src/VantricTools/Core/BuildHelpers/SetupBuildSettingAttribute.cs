namespace VantricTools.Core.BuildHelpers;

/// <summary>Marks what the build tooling fills from the build settings.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class SetupBuildSettingAttribute : Attribute;
