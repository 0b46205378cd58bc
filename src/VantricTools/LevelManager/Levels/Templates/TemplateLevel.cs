namespace VantricTools.LevelManager;

/// <summary>The root component of a level copied from an object template.</summary>
public abstract class TemplateLevel : Level;
