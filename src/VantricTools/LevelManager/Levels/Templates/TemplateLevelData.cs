using Vantric.Engine;

namespace VantricTools.LevelManager;

/// <summary>A level made by copying an object template under the level manager; loading and unloading finish within the call.</summary>
public class TemplateLevelData : LevelData
{
    [SerializeField] private TemplateLevel? m_levelRef;

    /// <summary>The object template of the level, by the component on its root.</summary>
    public TemplateLevel? LevelRef
    {
        get => m_levelRef;
        init => m_levelRef = value;
    }

    protected override void Load(Action<float>? _onProgressLoadCallback, Action? _onFinishLoadCallback)
    {
        var template = m_levelRef ?? throw new InvalidOperationException($"Template level '{Id}' has no object template.");
        var manager = LevelManager.Instance ?? throw new InvalidOperationException($"Template level '{Id}' needs a LevelManager to be placed under.");
        var copy = manager.RecycleLevelCopies
            ? SceneObject.InstantiateRecycled(template, manager.Transform, keepLocalPlacement: true)
            : SceneObject.Instantiate(template, manager.Transform, keepLocalPlacement: true);
        Activate(copy);
        _onFinishLoadCallback?.Invoke();
        CurrentWorld.Log.Info("Load TemplateLevel of " + Id);
    }

    protected override void Unload(Action? _onFinishUnloadCallback)
    {
        CurrentWorld.Log.Info("Destroy TemplateLevel of " + Id);
        if (Level.IsAlive())
        {
            Level!.SceneObject.SetActive(false);
            Level.SceneObject.Destroy();
        }
        _onFinishUnloadCallback?.Invoke();
    }
}
