namespace Vantric.Internal.Configuration;

/// <summary>A range of engine versions the build tooling warns about.</summary>
public sealed class EngineVersionRange
{
    public string Minimum { get; set; } = "";
    public string Maximum { get; set; } = "";
}
