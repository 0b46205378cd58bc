namespace VantricTools.Core.DesignPatterns;

/// <summary>Whether reading <c>Instance</c> creates an instance when none can be found.</summary>
public enum AutoCreateMode
{
    Enable = 0,
    Disable = 1,
}
