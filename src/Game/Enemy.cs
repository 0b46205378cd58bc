using Engine;

namespace Game;

/// <summary>Small prey that patrols, flees from the player and is eaten. (Outline; filled in with the enemies.)</summary>
public sealed class Enemy : Behaviour
{
    public bool died { get; private set; }

    public void Play() { }
    public void Die() { }
}
