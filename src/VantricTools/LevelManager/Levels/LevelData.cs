using Vantric.Engine;

namespace VantricTools.LevelManager;

/// <summary>
/// The descriptor of a level: an id, and how to bring the level into the world and remove it. A designer asset;
/// the level manager loads copies of it.
/// </summary>
public abstract class LevelData : DataAsset
{
    [SerializeField] private string m_id = "";

    public string Id
    {
        get => m_id;
        init => m_id = value;
    }

    /// <summary>
    /// The level component this descriptor put in the world: none until loaded (a copy starts with none), kept
    /// after unloading until the level is destroyed, so the manager's list of loaded descriptors never keeps
    /// destroyed levels alive.
    /// </summary>
    [field: NonSerializedData]
    public Level? Level { get; protected set; }

    public void LoadLevel(Action<float>? _onProgressLoadCallback, Action? _onFinishLoadCallback) => Load(_onProgressLoadCallback, _onFinishLoadCallback);

    public void UnloadLevel(Action? _onFinishUnloadCallback) => Unload(_onFinishUnloadCallback);

    protected abstract void Load(Action<float>? _onProgressLoadCallback, Action? _onFinishLoadCallback);

    protected abstract void Unload(Action? _onFinishUnloadCallback);

    /// <summary>The world levels load into: the level manager's, else the running one.</summary>
    protected static World CurrentWorld =>
        LevelManager.Instance?.SceneObject.World ?? World.Current ?? throw new InvalidOperationException("No world is running.");

    /// <summary>A copy is a descriptor of its own: it starts with no level, whatever the copied one had loaded.</summary>
    protected override void OnEnable() => Level = null;

    /// <summary>Called by a level as it is destroyed.</summary>
    internal void Forget(Level _level)
    {
        if (ReferenceEquals(Level, _level)) Level = null;
    }

    /// <summary>Records the loaded level on both sides and makes this descriptor the manager's active level data.</summary>
    protected void Activate(Level _level)
    {
        Level = _level;
        _level.LevelData = this;
        var manager = LevelManager.Instance;
        if (manager != null) manager.ActiveLevelData = this;
    }
}
