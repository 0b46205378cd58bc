using Vantric.Engine;
using Vantric.Engine.Effects;

namespace Game;

/// <summary>A barrier that the player breaks once it has been unlocked; a locked door ignores the player.</summary>
public sealed class Door : Behaviour
{
    public ParticleEffect? unlockedFX;
    /// <summary>Normally a child of the door; moved out of it when the door breaks, so the blast outlives the door.</summary>
    public ParticleEffect? explosionFX;

    public bool destroyable { get; private set; }

    public void Unlock()
    {
        destroyable = true;
        unlockedFX?.Play();
    }

    public void Break()
    {
        if (!destroyable) return;
        if (explosionFX != null)
        {
            explosionFX.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            explosionFX.Play();
        }
        SceneObject.Destroy();
        GameManager.instance?.Vibrate(HapticType.LightImpact);
    }
}
