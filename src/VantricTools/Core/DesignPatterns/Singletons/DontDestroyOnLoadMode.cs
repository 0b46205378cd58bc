namespace VantricTools.Core.DesignPatterns;

/// <summary>Whether a singleton's scene object survives scene loads.</summary>
public enum DontDestroyOnLoadMode
{
    Enable = 0,
    Disable = 1,
}
