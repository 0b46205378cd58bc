namespace VantricTools.LevelManager;

/// <summary>The component that marks the level inside a scene level's scene.</summary>
public abstract class SceneLevel : Level;
