namespace VantricTools.Core.DesignPatterns;

/// <summary>What destroying a singleton instance takes with it.</summary>
public enum DestroyMode
{
    /// <summary>Only the singleton component.</summary>
    Component = 0,
    /// <summary>The whole scene object that carries it.</summary>
    SceneObject = 1,
}
