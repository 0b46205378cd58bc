using Vantric.Engine;

namespace Game;

/// <summary>
/// The game's own scene singletons: the first instance created registers itself; a later one is destroyed
/// with its whole object. The registration is cleared when the registered instance is destroyed.
/// </summary>
public abstract class GameSingleton<T> : Behaviour where T : GameSingleton<T>
{
    protected static T? _instance;

    public static T? instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Whether this is the registered instance; a rejected newcomer only waits for its object's destruction.</summary>
    protected bool IsRegistered => ReferenceEquals(_instance, this);

    /// <summary>Registers this instance, or destroys its object when another one is registered already.</summary>
    protected void InitSingleton()
    {
        if (_instance.IsAlive() && !IsRegistered)
        {
            SceneObject.Destroy();
            return;
        }
        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (IsRegistered) _instance = null;
    }
}
