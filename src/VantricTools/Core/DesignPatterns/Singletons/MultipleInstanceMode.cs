namespace VantricTools.Core.DesignPatterns;

/// <summary>What happens when a second instance of a singleton class appears.</summary>
public enum MultipleInstanceMode
{
    /// <summary>The newcomer wins: the registered instance is destroyed.</summary>
    Replace = 0,
    /// <summary>The registered instance stays: the newcomer is destroyed.</summary>
    Ignore = 1,
}
