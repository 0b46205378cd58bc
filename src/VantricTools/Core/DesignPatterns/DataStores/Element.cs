using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// One entry of a <see cref="Store{T}"/>: a designer asset with a stable identifier and a display name.
/// Code that needs the element ready queues itself with <see cref="AfterInitialization"/>.
/// </summary>
public class Element : DataAsset
{
    [SerializeField] protected string guid = Seeds.NewGuid().ToString();
    [SerializeField] protected string _name = "Unnamed";
    [NonSerializedData] protected bool initialized;

    /// <summary>Callbacks waiting for <see cref="Initialize"/>; each runs once.</summary>
    public event Action? OnInitialize;

    /// <summary>The stable identifier: a random UUID when the element is made, then kept with the asset.</summary>
    public string Guid { get => guid; init => guid = value; }

    /// <summary>The display name (the asset's own name stays <see cref="DataAsset.Name"/> of the base).</summary>
    public new string Name { get => _name; init => _name = value; }

    public bool Initialized => initialized;

    public virtual void Initialize()
    {
        initialized = true;
        var waiting = OnInitialize;
        OnInitialize = null;
        waiting?.Invoke();
    }

    /// <summary>Runs <paramref name="_OnInitialize"/> now if the element is ready, else when it becomes ready.</summary>
    public void AfterInitialization(Action _OnInitialize)
    {
        if (initialized) _OnInitialize();
        else OnInitialize += _OnInitialize;
    }

    public override string ToString() => $"{GetType().Name} '{_name}' ({guid})";
}
