using Vantric.Engine;

namespace VantricTools.LevelManager;

/// <summary>The component on the root of a level in the world; it points back to the descriptor that loaded it.</summary>
public abstract class Level : Behaviour
{
    /// <summary>The descriptor that loaded this level; none until loaded.</summary>
    [field: NonSerializedData]
    public LevelData? LevelData { get; internal set; }

    /// <summary>The root objects of a scene level's scene; empty for template levels.</summary>
    [field: NonSerializedData]
    public SceneObject[] RootSceneObjects { get; internal set; } = [];

    [field: NonSerializedData]
    public bool IsActivated { get; private set; }

    /// <summary>A level class that overrides this calls it: the descriptor lets go of the destroyed level here.</summary>
    protected override void OnDestroy()
    {
        LevelData?.Forget(this);
        RootSceneObjects = [];
    }

    /// <summary>Activates or deactivates the recorded root objects, in order, then records the state.</summary>
    public void SetActive(bool value)
    {
        foreach (var root in RootSceneObjects) root.SetActive(value);
        IsActivated = value;
    }
}
